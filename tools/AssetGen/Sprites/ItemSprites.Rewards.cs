/*
 * Paints the reward pictures of ItemSprites: a chest, closed or open, and a ranked medal. Each
 * picture method creates its own canvas, fills distance-based shapes onto it from back to front
 * and returns it, so no state carries over between calls. Later fills cover earlier ones, which
 * makes the order of statements part of the picture. Medal takes its number from Digit, which only
 * builds a shape and leaves the painting to its caller.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;
using static BlockPuzzle.Tools.AssetGen.Imaging.Shapes;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

public static partial class ItemSprites
{
    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>A wooden chest with gold bands, 192 pixels square; the open one glows from inside.</summary>
    private static Canvas Chest(bool open)
    {
        var c = new Canvas(192, 192);
        var wood = ColorF.Hex("#B66A2E");
        var band = Palette.Gold;
        var body = RoundedRect(30, 92, 132, 78, 12);
        c.DropShadow(Round(body, 4), P(0, 6), 6, ColorF.Black.WithAlpha(0.35f));

        if (open)
        {
            // The lid stands up behind the box, showing its darker inside.
            var lidBack = Round(Polygon(P(36, 40), P(156, 40), P(162, 96), P(30, 96)), 10);
            c.Fill(Round(lidBack, 4), wood.Adjust(lightness: 0.45f));
            c.Fill(lidBack, Paints.Vertical(40, 96, wood.Adjust(lightness: 0.7f), wood.Adjust(lightness: 0.5f)));
            var glow = Ellipse(P(96, 94), P(70, 40));
            // The distance d is negative inside the shape, so -d / 50 climbs from 0 at the rim to
            // 1 at 50 pixels deep. Opacity follows it: 0 at the edge, 0.275 at 25 pixels in, 0.55
            // from 50 on. The glow therefore fades out without a hard border.
            c.Fill(Round(glow, 30), (p, d) => ColorF.Hex("#FFF3A0").WithAlpha(0.55f * Math.Clamp(-d / 50, 0, 1)), 4);
            var treasure = Union(Circle(P(70, 92), 16), Circle(P(96, 86), 18), Circle(P(122, 92), 16));
            c.Fill(treasure, Paints.Bevel(treasure, 5, Paints.Vertical(70, 108, ColorF.Hex("#FFE680"), Palette.GoldDark), 0.5f));
            Effects.Sparkle(c, P(76, 62), 14, ColorF.White);
            Effects.Sparkle(c, P(124, 54), 10, ColorF.White);
        }

        // The box is painted after the lid back, glow and treasure because it has to hide their
        // lower parts: the treasure circles reach down to y = 108, while the box outline already
        // starts at y = 88.
        c.Fill(Round(body, 4), wood.Adjust(lightness: 0.45f));
        c.Fill(body, Paints.Bevel(body, 7, Paints.Vertical(92, 170, wood.Shade(0.1f), wood.Adjust(lightness: 0.78f)), 0.35f));
        foreach (float x in new[] { 48f, 144f })
        {
            var strap = RoundedRect(x - 9, 92, 18, 78, 3);
            c.Fill(strap, Paints.Bevel(strap, 4, Paints.Vertical(92, 170, band.Shade(0.15f), Palette.GoldDark), 0.45f));
        }

        if (!open)
        {
            var lid = Union(RoundedRect(26, 66, 140, 34, 10), Intersect(Ellipse(P(96, 72), P(70, 36)), RoundedRect(0, 0, 192, 80, 0)));
            c.Fill(Round(lid, 4), wood.Adjust(lightness: 0.45f));
            c.Fill(lid, Paints.Bevel(lid, 7, Paints.Vertical(36, 100, wood.Shade(0.2f), wood), 0.4f));
            foreach (float x in new[] { 48f, 144f })
            {
                // Intersecting with the lid trims the strap to the curve of the dome. The centres
                // 48 and 144 repeat those of the box straps, so each band continues in line from
                // lid to box.
                var strap = Intersect(lid, RoundedRect(x - 9, 0, 18, 100, 0));
                c.Fill(strap, Paints.Bevel(strap, 4, Paints.Vertical(36, 100, band.Shade(0.2f), band), 0.45f));
            }
            var seam = RoundedRect(26, 96, 140, 6, 3);
            c.Fill(seam, wood.Adjust(lightness: 0.5f));
        }

        var latch = RoundedRect(82, open ? 96 : 88, 28, 30, 6);
        c.Fill(Round(latch, 2.5f), Palette.GoldDark.Adjust(lightness: 0.65f));
        c.Fill(latch, Paints.Bevel(latch, 5, Paints.Vertical(88, 126, band.Shade(0.3f), Palette.GoldDark), 0.5f));
        c.Fill(Union(Circle(P(96, open ? 107 : 99), 4.5f), RoundedRect(94, open ? 108 : 100, 4, 9, 2)), Palette.GoldDark.Adjust(lightness: 0.45f));
        return c;
    }

    /// <summary>A medal hanging from a ribbon, numbered for the top three ranks.</summary>
    private static Canvas Medal(int rank, ColorF light, ColorF dark)
    {
        var c = new Canvas(128, 128);
        var ribbonColour = rank switch { 1 => ColorF.Hex("#F0465A"), 2 => ColorF.Hex("#3D7BF2"), _ => ColorF.Hex("#46C65A") };
        // The tails mirror each other about x = 64 (34 against 94, 70 against 58) and cross near
        // the bottom. The darker left one is filled first, so the right one lies over it.
        var leftTail = Polygon(P(34, 6), P(56, 6), P(70, 56), P(48, 56));
        var rightTail = Polygon(P(72, 6), P(94, 6), P(80, 56), P(58, 56));
        c.Fill(leftTail, ribbonColour.Adjust(lightness: 0.8f));
        c.Fill(rightTail, ribbonColour);
        var disc = Circle(P(64, 78), 40);
        c.DropShadow(disc, P(0, 3), 4, ColorF.Black.WithAlpha(0.3f));
        c.Fill(Round(disc, 3), dark.Adjust(lightness: 0.7f));
        c.Fill(disc, Paints.Bevel(disc, 8, Paints.Vertical(38, 118, light.Shade(0.25f), dark), 0.5f));
        var inner = Circle(P(64, 78), 29);
        c.Fill(inner, Paints.Bevel(inner, 4, Paints.Vertical(49, 107, light, light.Shade(0.15f)), -0.4f));
        var digit = Digit(rank, P(64, 78), 1f);
        c.Fill(Round(digit, 2.5f), dark.Adjust(lightness: 0.55f));
        c.Fill(digit, ColorF.White);
        var glint = Intersect(disc, Rotate(RoundedBox(P(48, 56), P(18, 5), 5), P(48, 56), -0.7f));
        c.Fill(glint, ColorF.White.WithAlpha(0.45f), 2);
        return c;
    }

    /// <summary>Strokes of a rounded digit 1-3, about 36 pixels tall at scale 1.</summary>
    private static Sdf Digit(int digit, Vector2 centre, float scale)
    {
        // Maps an offset from the digit's middle to canvas coordinates. Stroke widths and arc
        // radii are multiplied by scale separately, so a new stroke must do the same to keep its
        // proportions.
        Vector2 Q(float x, float y) => centre + new Vector2(x, y) * scale;
        float t = 8.5f * scale;
        return digit switch
        {
            1 => Union(Capsule(Q(2, -17), Q(2, 17), t), Capsule(Q(-8, -10), Q(2, -17), t)),
            2 => Union(Arc(Q(0, -7), 10 * scale, t, MathF.PI * 1.0f, MathF.PI * 2.2f), Capsule(Q(7, 0), Q(-10, 17), t), Capsule(Q(-10, 17), Q(11, 17), t)),
            _ => Union(Arc(Q(0, -8), 9.5f * scale, t, MathF.PI * 1.05f, MathF.PI * 2.5f), Arc(Q(0, 8), 10 * scale, t, MathF.PI * 1.5f, MathF.PI * 2.95f)),
        };
    }
}
