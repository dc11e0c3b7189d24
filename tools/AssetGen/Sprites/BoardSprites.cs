/*
 * Draws the board's cell states, the pale overlays for them and the panel behind the board, and
 * saves each under a fixed name. Each method builds its own canvas, fills shapes from the bottom
 * layer up and returns it to Generate. Shapes are signed distance functions, negative inside, so
 * paints that receive d can fade by distance from the edge. The sign of the Bevel strength decides
 * whether a surface looks raised (positive) or sunken (negative).
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>Board squares: empty, wood and crystal states, and the overlays drawn over them.</summary>
public static class BoardSprites
{
    /// <summary>
    /// Taken from the block sprites so that cells and blocks keep the same pixel size.
    /// </summary>
    private const int Size = BlockSprites.Size;

    public static void Generate(SpriteSheet sheet)
    {
        sheet.Save("board", "cell_empty", Empty());
        sheet.Save("board", "cell_wood", Wood());
        sheet.Save("board", "cell_crystal", Crystal());
        sheet.Save("board", "cell_highlight", Highlight());
        sheet.Save("board", "cell_preview", Preview());
        sheet.Save("board", "cell_hint", HintGlow());
        sheet.Save("board", "cell_hint_flow", HintFlow());
        sheet.Save("board", "board_back", BoardBack());
    }

    /// <summary>
    /// The inset applies on all four sides: an inset of 4 gives a 120 px square from 4 to 124.
    /// </summary>
    private static Sdf Square(float inset, float radius) => Shapes.RoundedRect(inset, inset, Size - inset * 2, Size - inset * 2, radius);

    private static Canvas Empty()
    {
        var c = new Canvas(Size, Size);
        var cell = Square(4, 18);
        // A recessed well: the bevel is lit from below, so the top edge sits in shadow.
        var basePaint = Paints.Vertical(4, Size - 4, ColorF.Hex("#0B0F2E").WithAlpha(0.62f), ColorF.Hex("#151A45").WithAlpha(0.5f));
        c.Fill(cell, Paints.Bevel(cell, 10, basePaint, -0.28f));
        c.Fill(Shapes.Outline(cell, 2), ColorF.White.WithAlpha(0.06f));
        return c;
    }

    private static Canvas Wood()
    {
        var c = new Canvas(Size, Size);
        var light = ColorF.Hex("#DDA15E");
        var dark = ColorF.Hex("#9C5F2C");
        var outer = Square(3, 16);
        c.Fill(outer, Paints.Bevel(outer, 9, (p, _) => Grain(p, light.Shade(-0.08f), dark.Shade(-0.12f), 11), 0.5f, 0.35f));

        var panel = Square(19, 8);
        // This darker shape is 2 px larger than the panel painted over it, so what remains visible
        // is a thin groove round the panel.
        c.Fill(Shapes.Round(panel, 2), dark.Shade(-0.35f).WithAlpha(0.8f), 2);
        c.Fill(panel, Paints.Bevel(panel, 6, (p, _) => Grain(p, light, dark, 23), -0.35f));
        // Planks: two seams across the inner panel.
        foreach (float y in new[] { 48f, 80f })
            c.Fill(Shapes.Capsule(new Vector2(22, y), new Vector2(Size - 22, y), 2.2f), dark.Shade(-0.45f).WithAlpha(0.7f));

        // The nails sit 11 px in from each side, midway between the frame's edge at 3 and the
        // panel's at 19.
        foreach (var (x, y) in new[] { (11f, 11f), (117f, 11f), (11f, 117f), (117f, 117f) })
        {
            var nail = Shapes.Circle(new Vector2(x, y), 4.2f);
            c.Fill(nail, Paints.Bevel(nail, 3, Paints.Solid(ColorF.Hex("#8A8F9E")), 0.7f, 0.4f));
        }
        return c;
    }

    private static ColorF Grain(Vector2 p, ColorF light, ColorF dark, int seed)
    {
        float warp = Noise.Fbm(new Vector2(p.X * 0.03f, p.Y * 0.09f), seed) * 9f;
        // Rings repeat about every 11.4 px in y, and the warp bends them by shifting y before the
        // sine.
        float rings = 0.5f + 0.5f * MathF.Sin((p.Y + warp) * 0.55f);
        // Sampling y 40 times faster than x draws the noise out into horizontal fibres; the
        // shifted seed keeps it from repeating the warp pattern.
        float streak = Noise.Fbm(new Vector2(p.X * 0.01f, p.Y * 0.4f), seed + 7);
        float t = Math.Clamp(rings * 0.45f + streak * 0.55f, 0, 1);
        // Squaring favours the light tone: t = 0.5 mixes in 22.5% dark, and even t = 1 stops at
        // 90%.
        return ColorF.Lerp(light, dark, t * t * 0.9f);
    }

    private static Canvas Crystal()
    {
        var c = new Canvas(Size, Size);
        var deep = ColorF.Hex("#2A74E8");
        var mid = ColorF.Hex("#41B8F5");
        var pale = ColorF.Hex("#B8F0FF");
        var outer = Square(3, 18);
        c.Fill(outer, Paints.Bevel(outer, 6, Paints.Vertical(3, Size - 3, mid, deep), 0.5f, 0.35f));

        // a is the outer edge of the facets, b the edge of the table and m the centre, so the
        // table spans 40 to 88.
        float a = 14, b = 40, m = Size / 2f;
        Vector2 P(float x, float y) => new(x, y);
        // Four facets slope from the rim to the flat table in the middle; each catches the light differently.
        var facets = new (Vector2[] Points, ColorF Colour)[]
        {
            ([P(a, a), P(Size - a, a), P(Size - b, b), P(b, b)], pale.Shade(0.25f)),
            ([P(a, a), P(b, b), P(b, Size - b), P(a, Size - a)], ColorF.Lerp(pale, mid, 0.45f)),
            ([P(Size - a, a), P(Size - a, Size - a), P(Size - b, Size - b), P(Size - b, b)], ColorF.Lerp(mid, deep, 0.45f)),
            ([P(a, Size - a), P(b, Size - b), P(Size - b, Size - b), P(Size - a, Size - a)], deep.Shade(-0.15f)),
        };
        // Each facet's gradient runs from points[0] to points[2], which are opposite corners
        // because the points follow the outline. Changing the starting point in the table above
        // therefore turns the shading as well as the shape's listing.
        foreach (var (points, colour) in facets)
        {
            var facet = Shapes.Round(Shapes.Polygon(points), 0);
            c.Fill(facet, Paints.Linear(points[0], points[2], (0, colour.Shade(0.12f)), (1, colour.Shade(-0.06f))));
        }
        var table = Shapes.Polygon(P(b, b), P(Size - b, b), P(Size - b, Size - b), P(b, Size - b));
        c.Fill(table, Paints.Linear(P(b, b), P(Size - b, Size - b), (0, pale.Shade(0.1f)), (0.55f, mid.Shade(0.1f)), (1, mid.Shade(-0.1f))));
        // Facet edges and a diagonal glint.
        foreach (var (p, q) in new[] { (P(a, a), P(b, b)), (P(Size - a, a), P(Size - b, b)), (P(a, Size - a), P(b, Size - b)), (P(Size - a, Size - a), P(Size - b, Size - b)) })
            c.Fill(Shapes.Capsule(p, q, 1.6f), ColorF.White.WithAlpha(0.45f));
        c.Fill(Shapes.Outline(table, 1.6f), ColorF.White.WithAlpha(0.5f));
        // The bar is 80 px long before it is turned by 45 degrees, longer than the 48 px table, so
        // the intersection is what trims its ends. Its centre lies off the pivot, which moves the
        // streak away from the middle.
        var glint = Shapes.Intersect(table, Shapes.Rotate(Shapes.RoundedBox(P(m - 6, m - 6), new Vector2(40, 6), 6), P(m, m), -MathF.PI / 4));
        c.Fill(glint, ColorF.White.WithAlpha(0.35f), 2);
        Effects.Sparkle(c, P(36, 30), 13, ColorF.White);
        Effects.Sparkle(c, P(94, 88), 7, ColorF.White.WithAlpha(0.8f));
        return c;
    }

    private static Canvas Highlight()
    {
        var c = new Canvas(Size, Size);
        var cell = Square(4, 18);
        // Brightest at the rim: alpha is 0.88 at the edge, 0.43 at 8 px inside and a steady 0.28
        // from 16 px inwards.
        c.Fill(cell, (p, d) => ColorF.White.WithAlpha(0.28f + 0.6f * MathF.Pow(Math.Clamp(1 + d / 16, 0, 1), 2)));
        c.Fill(Shapes.Outline(Shapes.Round(cell, -2), 3.5f), ColorF.White.WithAlpha(0.95f));
        return c;
    }

    private static Canvas Preview()
    {
        var c = new Canvas(Size, Size);
        var cell = Square(5, 18);
        c.Fill(cell, ColorF.White.WithAlpha(0.35f));
        c.Fill(Shapes.Outline(Shapes.Round(cell, -3), 5), ColorF.White.WithAlpha(0.85f));
        return c;
    }

    private static Canvas HintGlow()
    {
        var c = new Canvas(Size, Size);
        var cell = Square(12, 16);
        // The shape is grown by 10 px to make room for the glow, so d = -10 falls on the edge of
        // the original square. Alpha peaks there at 0.9 and falls to zero 10 px to either side,
        // leaving the middle clear and the outer rim without a hard edge.
        c.Fill(Shapes.Round(cell, 10), (p, d) => ColorF.White.WithAlpha(MathF.Pow(Math.Clamp(1 - MathF.Abs(d + 10) / 10, 0, 1), 1.6f) * 0.9f), 1);
        return c;
    }

    private static Canvas HintFlow()
    {
        var c = new Canvas(Size, Size);
        var cell = Square(4, 18);
        c.Fill(cell, (p, _) =>
        {
            // A diagonal sheen that the game slides across a square to invite a move.
            float t = (p.X + p.Y) / (Size * 2f);
            // t runs from 0 at the top left corner to 1 at the bottom right, so this broad band
            // lies on the other diagonal. The thin line below follows it at t = 0.64, where the
            // total alpha is about 0.67.
            float band = MathF.Exp(-MathF.Pow((t - 0.5f) / 0.09f, 2));
            float thin = MathF.Exp(-MathF.Pow((t - 0.64f) / 0.025f, 2));
            return ColorF.White.WithAlpha(Math.Clamp(band * 0.75f + thin * 0.6f, 0, 1));
        });
        return c;
    }

    private static Canvas BoardBack()
    {
        // The panel has its own smaller canvas, and this local s is its side length in pixels.
        const int s = 96;
        var c = new Canvas(s, s);
        var panel = Shapes.RoundedRect(2, 2, s - 4, s - 4, 30);
        c.Fill(panel, Paints.Bevel(panel, 6, Paints.Solid(ColorF.Hex("#141838").WithAlpha(0.72f)), -0.3f));
        c.Fill(Shapes.Outline(Shapes.Round(panel, -1.5f), 2.5f), ColorF.White.WithAlpha(0.14f));
        return c;
    }
}
