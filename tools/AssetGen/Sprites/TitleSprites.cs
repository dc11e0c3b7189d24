using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>
/// The game's name as a picture for the splash: rounded white capitals with an ink rim, "BLOCK PUZZLE"
/// ("title_en") and "БЛОК ПАЗЛ" ("title_ru"). Both words share one letter size and one picture size, so
/// either can stand in the other's place.
/// </summary>
public static class TitleSprites
{
    public const int Width = 1200, Height = 190;

    // Letters are drawn on a centre-line box 100 high; the stroke and the rim grow them outwards.
    private const float CapLine = 100f, Stroke = 23f, Rim = 6f, Gap = 22f, Space = 64f;

    public static void Generate(SpriteSheet sheet)
    {
        var english = Word("BLOCK PUZZLE");
        var russian = Word("БЛОК ПАЗЛ");
        // The longer word sets the size of both.
        var scale = MathF.Min((Width - 60f) / (english.Width + Stroke + 2 * Rim), (Height - 40f) / (CapLine + Stroke + 2 * Rim));
        sheet.Save("titles", "title_en", Draw(english, scale));
        sheet.Save("titles", "title_ru", Draw(russian, scale));
    }

    private static Canvas Draw((Sdf Shape, float Width) word, float scale)
    {
        var c = new Canvas(Width, Height);
        var origin = new Vector2((Width - word.Width * scale) / 2f, (Height - CapLine * scale) / 2f - 4f);
        Sdf shape = p => word.Shape((p - origin) / scale) * scale;
        var outline = Shapes.Round(shape, Rim * scale);
        c.DropShadow(outline, new Vector2(0, 6), 5, ColorF.Black.WithAlpha(0.35f));
        c.Fill(outline, Palette.Ink);
        c.Fill(shape, Paints.Vertical(origin.Y, origin.Y + CapLine * scale, ColorF.White, ColorF.Hex("#FFE9B0")));
        return c;
    }

    /// <summary>The word's letters side by side, as one shape, and the width of its centre lines.</summary>
    private static (Sdf Shape, float Width) Word(string text)
    {
        var parts = new List<Sdf>();
        var x = 0f;
        foreach (var letter in text)
        {
            if (letter == ' ')
            {
                x += Space;
                continue;
            }
            var (glyph, width) = Glyph(letter);
            parts.Add(Shapes.Translate(glyph, new Vector2(x, 0)));
            x += width + Stroke + Gap;
        }
        return (Shapes.Union(parts.ToArray()), x - Stroke - Gap);
    }

    private static (Sdf Glyph, float Width) Glyph(char letter)
    {
        const float pi = MathF.PI;
        static Sdf Lines(params Vector2[] points) => Shapes.Polyline(Stroke, points);
        static Sdf Bowl(float top, float bottom, float reach) =>
            // A stem-side bar, a half round and the bar back, as in B, P and the lower part of Б.
            Shapes.Union(
                Lines(new(0, top), new(reach, top)),
                Shapes.Arc(new(reach, (top + bottom) / 2), (bottom - top) / 2, Stroke, -pi / 2, pi / 2),
                Lines(new(reach, bottom), new(0, bottom)));
        return letter switch
        {
            'B' => (Shapes.Union(Lines(new(0, 0), new(0, 100)), Bowl(0, 48, 30), Bowl(48, 100, 32)), 58),
            'L' => (Lines(new(0, 0), new(0, 100), new(50, 100)), 50),
            'O' or 'О' => (Oval(new(40, 50), new(40, 50)), 80),
            'C' => (OpenOval(new(38, 50), new(38, 50), pi / 4), 72),
            'K' or 'К' => (Shapes.Union(Lines(new(0, 0), new(0, 100)), Lines(new(56, 0), new(4, 56)), Lines(new(22, 42), new(58, 100))), 58),
            'P' => (Shapes.Union(Lines(new(0, 0), new(0, 100)), Bowl(0, 54, 30)), 57),
            'U' => (Shapes.Union(Lines(new(0, 0), new(0, 67)), Shapes.Arc(new(33, 67), 33, Stroke, 0, pi), Lines(new(66, 67), new(66, 0))), 66),
            'Z' => (Lines(new(2, 0), new(60, 0), new(0, 100), new(60, 100)), 60),
            'E' => (Shapes.Union(Lines(new(52, 0), new(0, 0), new(0, 100), new(52, 100)), Lines(new(0, 50), new(42, 50))), 52),
            'Б' => (Shapes.Union(Lines(new(54, 0), new(0, 0), new(0, 100)), Bowl(46, 100, 32)), 60),
            'Л' => (Lines(new(0, 100), new(8, 92), new(16, 0), new(62, 0), new(62, 100)), 62),
            'П' => (Lines(new(0, 100), new(0, 0), new(60, 0), new(60, 100)), 60),
            'А' => (Shapes.Union(Lines(new(0, 100), new(36, 0), new(72, 100)), Lines(new(14, 66), new(58, 66))), 72),
            'З' => (Shapes.Translate(Shapes.Union(
                Shapes.Arc(new(27, 25), 25, Stroke, pi * 1.12f, pi * 2.5f),
                Shapes.Arc(new(27, 73), 27, Stroke, pi * 1.5f, pi * 2.88f)), new Vector2(-4, 0)), 52),
            _ => throw new ArgumentOutOfRangeException(nameof(letter), letter, "No picture for this letter."),
        };
    }

    // A stroke along an ellipse, measured by its first-order distance so the stroke keeps its width all round.
    private static Sdf Oval(Vector2 centre, Vector2 radii) => p =>
    {
        var q = (p - centre) / radii;
        var k = q.Length();
        if (k < 1e-4f) return MathF.Min(radii.X, radii.Y) - Stroke / 2;
        var gradient = new Vector2(q.X / radii.X, q.Y / radii.Y) / k;
        return MathF.Abs((k - 1) / gradient.Length()) - Stroke / 2;
    };

    /// <summary>The oval with its right side open by <paramref name="halfOpening"/> either side of the middle, ends rounded.</summary>
    private static Sdf OpenOval(Vector2 centre, Vector2 radii, float halfOpening)
    {
        const float far = 400f;
        var cut = Shapes.Polygon(centre, centre + far * new Vector2(MathF.Cos(-halfOpening), MathF.Sin(-halfOpening)),
            centre + new Vector2(far, 0), centre + far * new Vector2(MathF.Cos(halfOpening), MathF.Sin(halfOpening)));
        Vector2 End(float angle)
        {
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var reach = 1f / MathF.Sqrt(direction.X * direction.X / (radii.X * radii.X) + direction.Y * direction.Y / (radii.Y * radii.Y));
            return centre + reach * direction;
        }
        return Shapes.Union(Shapes.Subtract(Oval(centre, radii), cut),
            Shapes.Circle(End(-halfOpening), Stroke / 2), Shapes.Circle(End(halfOpening), Stroke / 2));
    }
}
