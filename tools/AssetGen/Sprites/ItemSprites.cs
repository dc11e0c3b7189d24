using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>Coloured pictures of things the player earns: coins, gems, stars, chests, medals.</summary>
public static partial class ItemSprites
{
    public static void Generate(SpriteSheet sheet)
    {
        sheet.Save("items", "coin", Coin());
        sheet.Save("items", "gem", Gem(ColorF.Hex("#35C9F5"), ColorF.Hex("#2F5BE0")));
        sheet.Save("items", "gem_pink", Gem(ColorF.Hex("#FF7AC8"), ColorF.Hex("#B43AD8")));
        sheet.Save("items", "star_gold", Embossed(IconGlyphs.Star(), Palette.Gold, Palette.GoldDark));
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
        var scaled = size == 128 ? glyph : Shapes.Scale(glyph, Vector2.Zero, size / 128f);
        float k = size / 128f;
        var outline = Shapes.Round(scaled, 4 * k);
        c.DropShadow(outline, new Vector2(0, 4 * k), 4 * k, ColorF.Black.WithAlpha(0.3f));
        c.Fill(outline, dark.Adjust(lightness: 0.7f));
        c.Fill(scaled, Paints.Bevel(scaled, 9 * k, Paints.Vertical(16 * k, 110 * k, light.Shade(0.2f), dark), 0.45f));
        if (gloss > 0)
        {
            var shine = Shapes.Intersect(Shapes.Round(scaled, -5 * k), Shapes.Ellipse(new Vector2(50, 30) * k, new Vector2(44, 26) * k));
            c.Fill(shine, Paints.Vertical(10 * k, 56 * k, ColorF.White.WithAlpha(0.55f * gloss), ColorF.White.WithAlpha(0.05f)), 1.5f);
        }
        return c;
    }

    private static Canvas Coin()
    {
        var c = new Canvas(128, 128);
        var edge = Shapes.Circle(new Vector2(64, 67), 52);
        var face = Shapes.Circle(new Vector2(64, 61), 50);
        c.DropShadow(edge, new Vector2(0, 3), 4, ColorF.Black.WithAlpha(0.3f));
        c.Fill(edge, Paints.Vertical(20, 119, Palette.GoldDark, Palette.GoldDark.Adjust(lightness: 0.7f)));
        c.Fill(face, Paints.Bevel(face, 9, Paints.Vertical(11, 111, ColorF.Hex("#FFE27A"), Palette.Gold), 0.5f, 0.2f));
        var inner = Shapes.Circle(new Vector2(64, 61), 36);
        c.Fill(inner, Paints.Bevel(inner, 5, Paints.Vertical(25, 97, Palette.Gold, ColorF.Hex("#FFD65A")), -0.45f));
        var star = Shapes.Round(Shapes.Star(new Vector2(64, 63), 23, 10.5f, 5), 2);
        c.Fill(star, Paints.Bevel(star, 5, Paints.Vertical(40, 86, ColorF.Hex("#FFF1B0"), Palette.Gold.Shade(0.1f)), 0.55f));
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
            var colour = ColorF.Lerp(dark, light, 0.5f + shade * 0.5f).Shade(shade * 0.3f);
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
        c.DropShadow(Shapes.Round(Shapes.Union(box, lid), 3), new Vector2(0, 4), 4, ColorF.Black.WithAlpha(0.3f));
        c.Fill(Shapes.Round(Shapes.Union(box, lid), 3), red.Adjust(lightness: 0.55f));
        c.Fill(box, Paints.Bevel(box, 6, Paints.Vertical(58, 108, red, red.Adjust(lightness: 0.8f)), 0.35f));
        c.Fill(lid, Paints.Bevel(lid, 5, Paints.Vertical(42, 62, red.Shade(0.2f), red), 0.4f));
        var ribbon = Shapes.Union(Shapes.RoundedRect(56, 42, 16, 66, 2), Shapes.RoundedRect(24, 66, 80, 0.01f, 0));
        c.Fill(ribbon, Paints.Bevel(ribbon, 4, Paints.Vertical(42, 108, Palette.Gold.Shade(0.2f), Palette.GoldDark), 0.4f));
        foreach (float side in new[] { -1f, 1f })
        {
            var centre = new Vector2(64 + side * 17, 32);
            var loop = Shapes.Subtract(Shapes.Rotate(Shapes.Ellipse(centre, new Vector2(19, 11)), centre, -side * 0.45f),
                Shapes.Rotate(Shapes.Ellipse(centre, new Vector2(9, 4)), centre, -side * 0.45f));
            c.Fill(Shapes.Round(loop, 2.5f), Palette.GoldDark.Adjust(lightness: 0.7f));
            c.Fill(loop, Paints.Bevel(loop, 4, Paints.Solid(Palette.Gold), 0.45f));
        }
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
        c.Fill(Shapes.Translate(Shapes.Scale(glyph, new Vector2(64, 64), 0.66f), new Vector2(0, -3)), ColorF.White, 1.2f);
        return c;
    }
}
