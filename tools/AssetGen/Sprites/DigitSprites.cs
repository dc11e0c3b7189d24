/*
 * Renders the ten digits in two styles and saves them on the sheet. Generate gets a digit's
 * distance field from Glyph and passes it to Draw, which squeezes it and paints shadow, rim and
 * gradient on a new canvas. Glyph points, Middle and canvas size belong together, with y growing
 * downwards.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>
/// The level number's digits, 0 to 9, drawn as rounded strokes: a gold set ("digit_en_N") and a
/// narrower red-and-white set for the Russian screens ("digit_ru_N").
/// </summary>
public static class DigitSprites
{
    public const int Width = 96, Height = 140;
    private const float Stroke = 17f;
    private static readonly Vector2 Middle = new(48, 70);

    public static void Generate(SpriteSheet sheet)
    {
        for (var d = 0; d <= 9; d++)
        {
            sheet.Save("digits", $"digit_en_{d}", Draw(Glyph(d), ColorF.Hex("#FFE27A"), ColorF.Hex("#F5A623"), Palette.Ink, 1f));
            sheet.Save("digits", $"digit_ru_{d}", Draw(Glyph(d), ColorF.White, ColorF.Hex("#FFD0D3"), ColorF.Hex("#B3202A"), 0.86f));
        }
    }

    /// <summary>
    /// Sampling the glyph at a stretched x narrows it: with 0.86, canvas x = 68.64 reads the glyph
    /// at 72. Multiplying the result by the same factor keeps sideways distances in canvas pixels,
    /// so edges and rim hold their width there. The factor must not be zero.
    /// </summary>
    private static Canvas Draw(Sdf glyph, ColorF top, ColorF bottom, ColorF rim, float narrow)
    {
        var c = new Canvas(Width, Height);
        // Narrower sets keep the height and squeeze the width about the middle.
        Sdf shape = p => glyph(new Vector2(Middle.X + (p.X - Middle.X) / narrow, p.Y)) * narrow;
        var outline = Shapes.Round(shape, 5f);
        c.DropShadow(outline, new Vector2(0, 4), 3, ColorF.Black.WithAlpha(0.35f));
        c.Fill(outline, rim);
        c.Fill(shape, Paints.Vertical(18, 122, top, bottom));
        return c;
    }

    /// <summary>
    /// Joined strokes share an end point: in 3, the upper arc ends and the lower one starts at (47,
    /// 69). Values outside 0 to 9 throw.
    /// </summary>
    private static Sdf Glyph(int digit)
    {
        const float pi = MathF.PI;
        return digit switch
        {
            0 => Shapes.Outline(Shapes.Ellipse(Middle, new Vector2(24, 44)), Stroke),
            1 => Shapes.Polyline(Stroke, new(32, 38), new(52, 24), new(52, 116)),
            2 => Shapes.Union(
                Shapes.Arc(new(48, 48), 24, Stroke, pi * 1.05f, pi * 2.3f),
                Shapes.Polyline(Stroke, new(62, 66), new(26, 116), new(74, 116))),
            3 => Shapes.Union(
                Shapes.Arc(new(47, 47), 22, Stroke, pi * 1.15f, pi * 2.5f),
                Shapes.Arc(new(47, 93), 24, Stroke, pi * 1.5f, pi * 2.85f)),
            4 => Shapes.Polyline(Stroke, new(62, 116), new(62, 24), new(24, 88), new(76, 88)),
            5 => Shapes.Union(
                Shapes.Polyline(Stroke, new(72, 24), new(32, 24), new(28, 66)),
                Shapes.Arc(new(47, 89), 27, Stroke, pi * 1.25f, pi * 2.85f)),
            6 => Six(),
            7 => Shapes.Polyline(Stroke, new(24, 24), new(74, 24), new(40, 116)),
            8 => Shapes.Union(Shapes.Ring(new(48, 46), 20, Stroke), Shapes.Ring(new(48, 93), 24, Stroke)),
            9 => Shapes.Rotate(Six(), Middle, pi),
            _ => throw new ArgumentOutOfRangeException(nameof(digit)),
        };
    }

    /// <summary>
    /// The arc starts at (80 - 55, 92), the leftmost point of the ring's centre line, so the tail
    /// flows out of the bowl. Nine is this shape turned by pi and changes with it.
    /// </summary>
    private static Sdf Six() => Shapes.Union(
        Shapes.Ring(new(48, 92), 23, Stroke),
        Shapes.Arc(new(80, 92), 55, Stroke, Pi(1f), Pi(1.44f)));

    private static float Pi(float times) => MathF.PI * times;
}
