/*
 * Paints the item pictures and saves them in the "items" group of the sheet. Generate is the entry
 * point: it calls one painter per picture, passing glyphs and colours where a painter serves
 * several pictures, and saves each returned canvas under a fixed name. Glyph-based items go
 * through Embossed or Booster, while the coin, gem, gift, chest and medal are built from shapes of
 * their own. The painters share no mutable state, but inside each one the fills run from back to
 * front, so moving a fill changes what covers what.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;
using static BlockPuzzle.Tools.AssetGen.Imaging.Shapes;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>Coloured pictures of things the player earns: coins, gems, stars, chests, medals.</summary>
public static class ItemSprites
{
    public static void Generate(SpriteSheet sheet)
    {
        sheet.Save("items", "coin", Coin());
        sheet.Save("items", "gem", Gem(ColorF.Hex("#35C9F5"), ColorF.Hex("#2F5BE0")));
        sheet.Save("items", "gem_pink", Gem(ColorF.Hex("#FF7AC8"), ColorF.Hex("#B43AD8")));
        sheet.Save("items", "star_gold", Embossed(IconGlyphs.Star(), Palette.Gold, Palette.GoldDark));
        // Uses the same glyph as star_gold, so the two stars have the same outline and differ only
        // in colours and in the strength of the gloss.
        sheet.Save("items", "star_empty", Embossed(IconGlyphs.Star(), ColorF.Hex("#5B6285"), ColorF.Hex("#3A4063"), gloss: 0.3f));
        sheet.Save("items", "heart", Embossed(IconGlyphs.Heart(), ColorF.Hex("#FF5A6E"), ColorF.Hex("#C8243D")));
        sheet.Save("items", "trophy", Embossed(IconGlyphs.Trophy(), Palette.Gold, Palette.GoldDark));
        sheet.Save("items", "crown", Embossed(IconGlyphs.Crown(), Palette.Gold, Palette.GoldDark));
        sheet.Save("items", "gift", Gift());
        sheet.Save("items", "video_ad", VideoAd());
        sheet.Save("items", "chest_closed", Chest(open: false));
        sheet.Save("items", "chest_open", Chest(open: true));
        sheet.Save("items", "medal_1", Medal(1, Palette.Gold, Palette.GoldDark));
        sheet.Save("items", "medal_2", Medal(2, Palette.Silver, ColorF.Hex("#8792A8")));
        sheet.Save("items", "medal_3", Medal(3, Palette.Bronze, ColorF.Hex("#9A5526")));
        sheet.Save("items", "booster_rotate", Booster(IconGlyphs.RotateArrow(), Palette.Primary));
        sheet.Save("items", "booster_reroll", Booster(IconGlyphs.Reroll(), ColorF.Hex("#9A5CF0")));
        sheet.Save("items", "booster_reroll_off", Booster(IconGlyphs.Reroll(), Palette.Disabled));
    }

    /// <summary>A glyph filled with a lit gradient, a darker outline and a gloss on its upper half.</summary>
    public static Canvas Embossed(Sdf glyph, ColorF light, ColorF dark, float gloss = 1f, int size = 128)
    {
        var c = new Canvas(size, size);
        // Glyph coordinates assume a 128-pixel canvas. Scaling about the origin keeps the top left
        // corner fixed, and k applies the same ratio to the widths and gradient ends below. At
        // size 64, k is 0.5, so the outline grows by 2 pixels and the body gradient runs from 8 to
        // 55.
        var scaled = size == 128 ? glyph : Shapes.Scale(glyph, Vector2.Zero, size / 128f);
        float k = size / 128f;
        var outline = Shapes.Round(scaled, 4 * k);
        c.DropShadow(outline, new Vector2(0, 4 * k), 4 * k, ColorF.Black.WithAlpha(0.3f));
        c.Fill(outline, dark.Adjust(lightness: 0.7f));
        c.Fill(scaled, Paints.Bevel(scaled, 9 * k, Paints.Vertical(16 * k, 110 * k, light.Shade(0.2f), dark), 0.45f));
        if (gloss > 0)
        {
            // Shrinking the glyph by 5 * k keeps the shine off its edge, and the ellipse, which
            // spans y = 4 to 56 at k = 1, limits it to the upper part. Only the top opacity
            // depends on gloss: 0.55 at gloss 1 and 0.165 at 0.3, both fading to 0.05. A gloss of
            // zero or less skips the step.
            var shine = Shapes.Intersect(Shapes.Round(scaled, -5 * k), Shapes.Ellipse(new Vector2(50, 30) * k, new Vector2(44, 26) * k));
            c.Fill(shine, Paints.Vertical(10 * k, 56 * k, ColorF.White.WithAlpha(0.55f * gloss), ColorF.White.WithAlpha(0.05f)), 1.5f);
        }
        return c;
    }

    private static Canvas Coin()
    {
        var c = new Canvas(128, 128);
        // The edge disc sits 6 pixels lower than the face and is 2 pixels larger. It ends at y =
        // 119 and the face at y = 111, so an 8-pixel crescent stays visible below and gives the
        // coin its thickness.
        var edge = Shapes.Circle(new Vector2(64, 67), 52);
        var face = Shapes.Circle(new Vector2(64, 61), 50);
        c.DropShadow(edge, new Vector2(0, 3), 4, ColorF.Black.WithAlpha(0.3f));
        c.Fill(edge, Paints.Vertical(20, 119, Palette.GoldDark, Palette.GoldDark.Adjust(lightness: 0.7f)));
        c.Fill(face, Paints.Bevel(face, 9, Paints.Vertical(11, 111, ColorF.Hex("#FFE27A"), Palette.Gold), 0.5f, 0.2f));
        var inner = Shapes.Circle(new Vector2(64, 61), 36);
        // The bevel strength is negative, opposite to that of the face, so the middle reads as
        // pressed in and the star as raised from it.
        c.Fill(inner, Paints.Bevel(inner, 5, Paints.Vertical(25, 97, Palette.Gold, ColorF.Hex("#FFD65A")), -0.45f));
        var star = Shapes.Round(Shapes.Star(new Vector2(64, 63), 23, 10.5f, 5), 2);
        c.Fill(star, Paints.Bevel(star, 5, Paints.Vertical(40, 86, ColorF.Hex("#FFF1B0"), Palette.Gold.Shade(0.1f)), 0.55f));
        // The bar is turned about its own centre, so it tilts without moving, and is clipped to
        // the face to keep the highlight off the rim.
        var glint = Shapes.Intersect(face, Shapes.Rotate(Shapes.RoundedBox(new Vector2(44, 36), new Vector2(26, 7), 7), new Vector2(44, 36), -0.7f));
        c.Fill(glint, ColorF.White.WithAlpha(0.4f), 2);
        return c;
    }

    private static Canvas Gem(ColorF light, ColorF dark)
    {
        var c = new Canvas(128, 128);
        Vector2 P(float x, float y) => new(x, y);
        var outlinePoints = new[] { P(38, 24), P(90, 24), P(114, 50), P(64, 108), P(14, 50) };
        var body = Shapes.Polygon(outlinePoints);
        c.DropShadow(Shapes.Round(body, 3), new Vector2(0, 4), 4, ColorF.Black.WithAlpha(0.3f));
        c.Fill(Shapes.Round(body, 3), dark.Adjust(lightness: 0.6f));
        // The six facets fill the outline without gaps because neighbours reuse the same corners,
        // with (52, 50) and (76, 50) as the inner ones. Move a corner in every facet that lists
        // it, and in outlinePoints too if it lies on the outline.
        var facets = new (Vector2[] Points, float Shade)[]
        {
            ([P(38, 24), P(52, 50), P(14, 50)], 0.35f),
            ([P(38, 24), P(90, 24), P(76, 50), P(52, 50)], 0.55f),
            ([P(90, 24), P(114, 50), P(76, 50)], 0.1f),
            ([P(14, 50), P(52, 50), P(64, 108)], 0.05f),
            ([P(52, 50), P(76, 50), P(64, 108)], 0.25f),
            ([P(76, 50), P(114, 50), P(64, 108)], -0.25f),
        };
        foreach (var (points, shade) in facets)
        {
            var facet = Shapes.Polygon(points);
            // The facet's shade acts twice: it picks a point between dark and light, then shifts
            // the result. For 0.55 the mix is 0.775 and the shift 0.165; for -0.25 they are 0.375
            // and -0.075.
            var colour = ColorF.Lerp(dark, light, 0.5f + shade * 0.5f).Shade(shade * 0.3f);
            // The gradient runs from the facet's first point to its last, so the order of points
            // in the table sets its direction as well as the polygon. The three lower facets all
            // end at the tip (64, 108).
            c.Fill(facet, Paints.Linear(points[0], points[^1], (0, colour.Shade(0.1f)), (1, colour.Shade(-0.1f))));
        }
        c.Fill(Shapes.Outline(body, 1.5f), ColorF.White.WithAlpha(0.35f));
        Effects.Sparkle(c, P(40, 34), 12, ColorF.White);
        return c;
    }

    private static Canvas Gift()
    {
        var c = new Canvas(128, 128);
        var box = Shapes.RoundedRect(26, 58, 76, 50, 6);
        var lid = Shapes.RoundedRect(20, 42, 88, 20, 6);
        var red = ColorF.Hex("#F0465A");
        // Box and lid are joined before the shadow and outline are made, so no dark line is drawn
        // between them by this step.
        c.DropShadow(Shapes.Round(Shapes.Union(box, lid), 3), new Vector2(0, 4), 4, ColorF.Black.WithAlpha(0.3f));
        c.Fill(Shapes.Round(Shapes.Union(box, lid), 3), red.Adjust(lightness: 0.55f));
        c.Fill(box, Paints.Bevel(box, 6, Paints.Vertical(58, 108, red, red.Adjust(lightness: 0.8f)), 0.35f));
        c.Fill(lid, Paints.Bevel(lid, 5, Paints.Vertical(42, 62, red.Shade(0.2f), red), 0.4f));
        var ribbon = Shapes.Union(Shapes.RoundedRect(56, 42, 16, 66, 2), Shapes.RoundedRect(24, 66, 80, 0.01f, 0));
        c.Fill(ribbon, Paints.Bevel(ribbon, 4, Paints.Vertical(42, 108, Palette.Gold.Shade(0.2f), Palette.GoldDark), 0.4f));
        foreach (float side in new[] { -1f, 1f })
        {
            // Side -1 puts the loop at x = 47 and side 1 at x = 81, with opposite tilts, so the
            // bow is symmetric about x = 64. Both ellipses turn by the same angle about the same
            // centre, which keeps the hole aligned inside the loop.
            var centre = new Vector2(64 + side * 17, 32);
            var loop = Shapes.Subtract(Shapes.Rotate(Shapes.Ellipse(centre, new Vector2(19, 11)), centre, -side * 0.45f),
                Shapes.Rotate(Shapes.Ellipse(centre, new Vector2(9, 4)), centre, -side * 0.45f));
            c.Fill(Shapes.Round(loop, 2.5f), Palette.GoldDark.Adjust(lightness: 0.7f));
            c.Fill(loop, Paints.Bevel(loop, 4, Paints.Solid(Palette.Gold), 0.45f));
        }
        // Painted after both loops because it covers the place near x = 64 where their inner ends
        // meet.
        var knot = Shapes.Circle(new Vector2(64, 38), 8);
        c.Fill(knot, Paints.Bevel(knot, 4, Paints.Solid(Palette.Gold.Shade(0.1f)), 0.5f));
        return c;
    }

    private static Canvas VideoAd()
    {
        var c = Embossed(IconGlyphs.Video(), ColorF.Hex("#52D873"), ColorF.Hex("#1E9A48"));
        return c;
    }

    private static Canvas Booster(Sdf glyph, ColorF colour)
    {
        var c = new Canvas(128, 128);
        GlossyTile.Draw(c, 6, 6, 116, colour, 30, 8, 0.8f);
        // Scaling about (64, 64) keeps the glyph centred while it shrinks to fit the tile. The
        // shift comes after the scaling, so it stays a full 3 pixels: (64, 64) lands on (64, 61)
        // and (114, 64) on (97, 61).
        c.Fill(Shapes.Translate(Shapes.Scale(glyph, new Vector2(64, 64), 0.66f), new Vector2(0, -3)), ColorF.White, 1.2f);
        return c;
    }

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
            c.Fill(Round(glow, 30), (p, d) => ColorF.Hex("#FFF3A0").WithAlpha(0.55f * Math.Clamp(-d / 50, 0, 1)), 4);
            var treasure = Union(Circle(P(70, 92), 16), Circle(P(96, 86), 18), Circle(P(122, 92), 16));
            c.Fill(treasure, Paints.Bevel(treasure, 5, Paints.Vertical(70, 108, ColorF.Hex("#FFE680"), Palette.GoldDark), 0.5f));
            Effects.Sparkle(c, P(76, 62), 14, ColorF.White);
            Effects.Sparkle(c, P(124, 54), 10, ColorF.White);
        }

        c.Fill(Round(body, 4), wood.Adjust(lightness: 0.45f));
        c.Fill(body, Paints.Bevel(body, 7, Paints.Vertical(92, 170, wood.Shade(0.1f), wood.Adjust(lightness: 0.78f)), 0.35f));
        foreach (float x in new[] { 48f, 144f })
        {
            var strap = RoundedRect(x - 9, 92, 18, 78, 3);
            c.Fill(strap, Paints.Bevel(strap, 4, Paints.Vertical(92, 170, band.Shade(0.15f), Palette.GoldDark), 0.45f));
        }

        if (!open)
        {
            // The ellipse forms the dome, cut off at y = 80, and the rounded rectangle forms the
            // straight rim below. Both span x = 26 to 166, so the sides meet flush. The rim ends
            // at y = 100, overlapping the box top at y = 92.
            var lid = Union(RoundedRect(26, 66, 140, 34, 10), Intersect(Ellipse(P(96, 72), P(70, 36)), RoundedRect(0, 0, 192, 80, 0)));
            c.Fill(Round(lid, 4), wood.Adjust(lightness: 0.45f));
            c.Fill(lid, Paints.Bevel(lid, 7, Paints.Vertical(36, 100, wood.Shade(0.2f), wood), 0.4f));
            foreach (float x in new[] { 48f, 144f })
            {
                var strap = Intersect(lid, RoundedRect(x - 9, 0, 18, 100, 0));
                c.Fill(strap, Paints.Bevel(strap, 4, Paints.Vertical(36, 100, band.Shade(0.2f), band), 0.45f));
            }
            var seam = RoundedRect(26, 96, 140, 6, 3);
            c.Fill(seam, wood.Adjust(lightness: 0.5f));
        }

        // The latch sits 8 pixels lower on the open chest, and the keyhole below moves by the same
        // 8, so change both pairs of numbers together. The fill's gradient runs from 88 to 126 to
        // cover both positions.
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
        // Any rank other than 1 or 2 gets the third colour, just as Digit draws a 3 for any other
        // number, so an unexpected rank raises no error.
        var ribbonColour = rank switch { 1 => ColorF.Hex("#F0465A"), 2 => ColorF.Hex("#3D7BF2"), _ => ColorF.Hex("#46C65A") };
        var leftTail = Polygon(P(34, 6), P(56, 6), P(70, 56), P(48, 56));
        var rightTail = Polygon(P(72, 6), P(94, 6), P(80, 56), P(58, 56));
        c.Fill(leftTail, ribbonColour.Adjust(lightness: 0.8f));
        c.Fill(rightTail, ribbonColour);
        // The disc starts at y = 38 and the ribbon tails end at y = 56, so painting it after them
        // hides their ends.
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
        Vector2 Q(float x, float y) => centre + new Vector2(x, y) * scale;
        float t = 8.5f * scale;
        // Arc angles are in radians and, with y pointing down, 1.5 pi is the top. The arc of the 2
        // starts at the left and ends at 2.2 pi, near (8, -1), where the diagonal picks up at (7,
        // 0). The two arcs of the 3 meet around the middle: the upper ends at (0, 1.5) and the
        // lower starts at (0, -2).
        return digit switch
        {
            1 => Union(Capsule(Q(2, -17), Q(2, 17), t), Capsule(Q(-8, -10), Q(2, -17), t)),
            2 => Union(Arc(Q(0, -7), 10 * scale, t, MathF.PI * 1.0f, MathF.PI * 2.2f), Capsule(Q(7, 0), Q(-10, 17), t), Capsule(Q(-10, 17), Q(11, 17), t)),
            _ => Union(Arc(Q(0, -8), 9.5f * scale, t, MathF.PI * 1.05f, MathF.PI * 2.5f), Arc(Q(0, 8), 10 * scale, t, MathF.PI * 1.5f, MathF.PI * 2.95f)),
        };
    }
}
