/*
 * Paints one flag image per language code. Generate walks a table of codes and painters; a painter
 * fills a plain canvas from back to front, then Generate clips that art to the rounded card, lays
 * it over a shadow, adds sheen and rim and saves it. Plain tricolours go through Vertical or
 * Horizontal, while the other flags have their own method.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;
using static BlockPuzzle.Tools.AssetGen.Imaging.Shapes;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>Simplified flags for the language list, 96x64 with rounded corners, named by language code.</summary>
public static class FlagSprites
{
    private const int W = 96, H = 64;
    /// <summary>
    /// Set in by 2 pixels from the canvas edge, which leaves some room for the shadow. Shadow,
    /// clip, sheen and rim are based on this one shape, so they line up.
    /// </summary>
    private static readonly Sdf Card = RoundedRect(2, 2, W - 4, H - 4, 9);

    private static Vector2 P(float x, float y) => new(x, y);

    public static void Generate(SpriteSheet sheet)
    {
        var flags = new (string Code, Action<Canvas> Paint)[]
        {
            ("en", English), ("fr", c => Vertical(c, "#1F4FB8", "#FFFFFF", "#E0323C")),
            ("de", c => Horizontal(c, "#222222", "#DD2A2A", "#FFCC1A")), ("it", c => Vertical(c, "#1E9A4A", "#FFFFFF", "#D8303A")),
            ("pt", Portuguese), ("es", Spanish), ("sv", Swedish), ("tr", Turkish),
            ("ru", c => Horizontal(c, "#FFFFFF", "#1F55C8", "#D8303A")), ("ja", Japanese), ("ko", Korean),
        };
        foreach (var (code, paint) in flags)
        {
            var c = new Canvas(W, H);
            c.DropShadow(Card, P(0, 2), 2.5f, ColorF.Black.WithAlpha(0.3f));
            // The art needs its own canvas: clipping c itself would also cut off the shadow
            // outside the card.
            var art = new Canvas(W, H);
            paint(art);
            art.Clip(Card);
            c.Draw(art, 0, 0);
            // A soft sheen and a faint rim make the flat flags sit with the glossy interface.
            c.Fill(Intersect(Card, RoundedRect(2, 2, W - 4, 26, 9)), Paints.Vertical(2, 28, ColorF.White.WithAlpha(0.28f), ColorF.White.WithAlpha(0.02f)));
            // Shrinking the card by 0.75 before drawing a 1.5 wide line puts the line's outer edge
            // on the card's edge, so the rim does not spill over the shadow.
            c.Fill(Outline(Round(Card, -0.75f), 1.5f), ColorF.Black.WithAlpha(0.18f));
            sheet.Save("flags", "flag_" + code, c);
        }
    }

    private static void Band(Canvas c, float x, float y, float w, float h, string hex) =>
        c.Fill(RoundedRect(x, y, w, h, 0), ColorF.Hex(hex));

    /// <summary>
    /// The first two bands are half a pixel wider than a third, and the next band is painted over
    /// that overlap, so no gap shows at the joins. This relies on painting from left to right.
    /// </summary>
    private static void Vertical(Canvas c, string a, string b, string d)
    {
        Band(c, 0, 0, W / 3f + 0.5f, H, a);
        Band(c, W / 3f, 0, W / 3f + 0.5f, H, b);
        Band(c, W * 2 / 3f, 0, W / 3f, H, d);
    }

    /// <summary>
    /// A third of the height is 21.33, so the joins fall inside a pixel row; without the half-pixel
    /// overlap the empty canvas could show through there.
    /// </summary>
    private static void Horizontal(Canvas c, string a, string b, string d)
    {
        Band(c, 0, 0, W, H / 3f + 0.5f, a);
        Band(c, 0, H / 3f, W, H / 3f + 0.5f, b);
        Band(c, 0, H * 2 / 3f, W, H / 3f, d);
    }

    private static void English(Canvas c)
    {
        Band(c, 0, 0, W, H, "#1F3F8F");
        var white = ColorF.White;
        var red = ColorF.Hex("#D8303A");
        // The diagonals start and end outside the canvas, which hides their round ends. White is
        // 13 wide and red 4.5, leaving a white border of 4.25 on both sides.
        c.Fill(Union(Capsule(P(-10, -7), P(W + 10, H + 7), 13), Capsule(P(W + 10, -7), P(-10, H + 7), 13)), white);
        c.Fill(Union(Capsule(P(-10, -7), P(W + 10, H + 7), 4.5f), Capsule(P(W + 10, -7), P(-10, H + 7), 4.5f)), red);
        c.Fill(Union(RoundedRect(W / 2f - 10, 0, 20, H, 0), RoundedRect(0, H / 2f - 10, W, 20, 0)), white);
        c.Fill(Union(RoundedRect(W / 2f - 6, 0, 12, H, 0), RoundedRect(0, H / 2f - 6, W, 12, 0)), red);
    }

    private static void Portuguese(Canvas c)
    {
        Band(c, 0, 0, 38, H, "#1E8A3A");
        Band(c, 38, 0, W - 38, H, "#D8303A");
        c.Fill(Ring(P(38, 32), 13, 4), ColorF.Hex("#FFD23A"));
        c.Fill(RoundedRect(32, 25, 12, 14, 3), ColorF.White);
        c.Fill(RoundedRect(34, 27, 8, 10, 2), ColorF.Hex("#D8303A"));
    }

    private static void Spanish(Canvas c)
    {
        Band(c, 0, 0, W, H, "#D8303A");
        // Starts at 16 and is 32 high, so the red strips left above and below are 16 each.
        Band(c, 0, H / 4f, W, H / 2f, "#FFC81E");
        c.Fill(RoundedRect(22, 24, 12, 16, 4), ColorF.Hex("#C0392B"));
    }

    private static void Swedish(Canvas c)
    {
        Band(c, 0, 0, W, H, "#1F5FB8");
        Band(c, 28, 0, 12, H, "#FFCC1A");
        Band(c, 0, H / 2f - 6, W, 12, "#FFCC1A");
    }

    private static void Turkish(Canvas c)
    {
        Band(c, 0, 0, W, H, "#E0202E");
        // The cutting disc reaches x = 56, past the larger disc's 54, which opens the crescent to
        // the right; on the left 8 pixels remain.
        c.Fill(Subtract(Circle(P(38, 32), 16), Circle(P(43, 32), 13)), ColorF.White);
        c.Fill(Round(Shapes.Star(P(60, 32), 8, 3.4f, 5, MathF.PI), 0), ColorF.White);
    }

    private static void Japanese(Canvas c)
    {
        Band(c, 0, 0, W, H, "#FFFFFF");
        c.Fill(Circle(P(W / 2f, H / 2f), 18), ColorF.Hex("#D8202E"));
    }

    private static void Korean(Canvas c)
    {
        Band(c, 0, 0, W, H, "#FFFFFF");
        var centre = P(W / 2f, H / 2f);
        const float r = 15;
        float tilt = MathF.Atan2(2, 3);
        var red = ColorF.Hex("#D8303A");
        var blue = ColorF.Hex("#1F4FA8");
        // The two interlocking halves: red above the tilted axis, each swelling into the other.
        c.Fill(Circle(centre, r), (p, _) =>
        {
            var d = p - centre;
            // Turns the offset by -tilt, so that the straight split becomes a test on the sign of
            // v.
            float u = d.X * MathF.Cos(-tilt) - d.Y * MathF.Sin(-tilt);
            float v = d.X * MathF.Sin(-tilt) + d.Y * MathF.Cos(-tilt);
            bool isRed = v < 0;
            // The two lobes have radius 7.5 and touch only at the centre, so the order of these
            // two tests does not matter. Both must follow the split they override.
            if (Vector2.Distance(new Vector2(u, v), new Vector2(-r / 2, 0)) < r / 2) isRed = true;
            if (Vector2.Distance(new Vector2(u, v), new Vector2(r / 2, 0)) < r / 2) isRed = false;
            return isRed ? red : blue;
        });
        // Trigrams on the diagonals: heaven, water, fire and earth, bars drawn across the diagonal.
        var patterns = new (float Angle, bool[] Broken)[]
        {
            (MathF.PI + tilt, [false, false, false]),
            (-tilt, [true, false, true]),
            (MathF.PI - tilt, [false, true, false]),
            (tilt, [true, true, true]),
        };
        var ink = ColorF.Hex("#222222");
        foreach (var (angle, broken) in patterns)
        {
            var axis = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // A quarter turn of axis gives the direction the bars are drawn in, while i steps
            // outwards along axis.
            var across = new Vector2(-axis.Y, axis.X);
            for (int i = 0; i < 3; i++)
            {
                var mid = centre + axis * (24 + i * 5);
                if (broken[i])
                {
                    c.Fill(Capsule(mid - across * 7, mid - across * 1.5f, 3), ink);
                    c.Fill(Capsule(mid + across * 1.5f, mid + across * 7, 3), ink);
                }
                else c.Fill(Capsule(mid - across * 7, mid + across * 7, 3), ink);
            }
        }
    }
}
