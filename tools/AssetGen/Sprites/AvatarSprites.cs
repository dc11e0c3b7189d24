using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;
using static BlockPuzzle.Tools.AssetGen.Imaging.Shapes;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>Round profile pictures: friendly animal faces, plus a neutral one used as the fallback.</summary>
public static partial class AvatarSprites
{
    private const int Size = 256;
    private static readonly Vector2 Head = new(128, 142);
    private static readonly ColorF Pink = ColorF.Hex("#FF8FAE");

    private static Vector2 P(float x, float y) => new(x, y);

    public static void Generate(SpriteSheet sheet)
    {
        var painters = new (string Name, ColorF Backdrop, Action<Canvas> Draw)[]
        {
            ("cat", ColorF.Hex("#8FD3FF"), Cat),
            ("dog", ColorF.Hex("#FFD27A"), Dog),
            ("bear", ColorF.Hex("#A8E6A1"), Bear),
            ("panda", ColorF.Hex("#FFB3C7"), Panda),
            ("fox", ColorF.Hex("#B9A8FF"), Fox),
            ("rabbit", ColorF.Hex("#7FE0D0"), Rabbit),
            ("chick", ColorF.Hex("#9CC3FF"), Chick),
            ("frog", ColorF.Hex("#FFC89A"), Frog),
        };
        for (int i = 0; i < painters.Length; i++)
        {
            var c = Backdrop(painters[i].Backdrop);
            painters[i].Draw(c);
            c.Clip(Circle(c.Centre, 124));
            Frame(c);
            sheet.Save("avatars", $"avatar_{i}", c);
        }
        var fallback = Backdrop(ColorF.Hex("#B8C0D6"));
        fallback.Fill(Union(Circle(P(128, 104), 42), Ellipse(P(128, 236), P(82, 76))), ColorF.White);
        fallback.Clip(Circle(fallback.Centre, 124));
        Frame(fallback);
        sheet.Save("avatars", "avatar_default", fallback);
    }

    private static Canvas Backdrop(ColorF colour)
    {
        var c = new Canvas(Size, Size);
        c.Fill(Circle(c.Centre, 124), Paints.Radial(P(100, 80), 220, (0, colour.Shade(0.3f)), (1, colour.Shade(-0.12f))));
        return c;
    }

    private static void Frame(Canvas c) => c.Fill(Ring(c.Centre, 121, 6), ColorF.White.WithAlpha(0.9f));

    private static void Blob(Canvas c, Sdf shape, ColorF colour, float bevel = 14)
    {
        c.Fill(shape, Paints.Bevel(shape, bevel, Paints.Vertical(40, 240, colour.Shade(0.12f), colour.Shade(-0.1f)), 0.3f));
    }

    /// <summary>Eyes with a highlight, rosy cheeks and a small smile, shared by every animal.</summary>
    private static void Face(Canvas c, float eyeGap = 30, float eyeY = 138, float eyeSize = 11, bool cheeks = true, float mouthY = 176)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = P(128 + side * eyeGap, eyeY);
            c.Fill(Ellipse(eye, P(eyeSize, eyeSize * 1.2f)), Palette.Ink);
            c.Fill(Circle(eye + P(-eyeSize * 0.3f, -eyeSize * 0.4f), eyeSize * 0.38f), ColorF.White);
            if (cheeks) c.Fill(Ellipse(P(128 + side * (eyeGap + 18), eyeY + 26), P(13, 8)), Pink.WithAlpha(0.55f), 4);
        }
        c.Fill(Union(Arc(P(120, mouthY - 6), 8, 4.5f, MathF.PI * 0.15f, MathF.PI * 0.9f), Arc(P(136, mouthY - 6), 8, 4.5f, MathF.PI * 0.1f, MathF.PI * 0.85f)), Palette.Ink);
    }

    private static void Nose(Canvas c, float y, ColorF colour) =>
        c.Fill(Round(Polygon(P(118, y - 5), P(138, y - 5), P(128, y + 6)), 3), colour);

    private static void Cat(Canvas c)
    {
        var fur = ColorF.Hex("#FFA94D");
        foreach (float side in new[] { -1f, 1f })
        {
            var ear = Round(Polygon(P(128 + side * 34, 86), P(128 + side * 76, 46), P(128 + side * 80, 110)), 8);
            Blob(c, ear, fur);
            c.Fill(Round(Polygon(P(128 + side * 46, 90), P(128 + side * 70, 64), P(128 + side * 72, 102)), 4), Pink.WithAlpha(0.8f));
        }
        Blob(c, Ellipse(Head, P(84, 74)), fur);
        foreach (float x in new[] { -16f, 0f, 16f })
            c.Fill(Capsule(P(128 + x, 76), P(128 + x * 0.8f, 94), 7), fur.Shade(-0.18f));
        c.Fill(Ellipse(P(128, 172), P(30, 20)), ColorF.Hex("#FFF1E0"));
        Face(c);
        Nose(c, 162, Pink);
        foreach (float side in new[] { -1f, 1f })
        {
            c.Fill(Capsule(P(128 + side * 40, 166), P(128 + side * 78, 158), 3.5f), Palette.Ink.WithAlpha(0.6f));
            c.Fill(Capsule(P(128 + side * 40, 176), P(128 + side * 78, 180), 3.5f), Palette.Ink.WithAlpha(0.6f));
        }
    }

    private static void Dog(Canvas c)
    {
        var fur = ColorF.Hex("#E3B27A");
        var ears = ColorF.Hex("#8D5A34");
        Blob(c, Ellipse(Head, P(80, 76)), fur);
        foreach (float side in new[] { -1f, 1f })
            Blob(c, Rotate(Ellipse(P(128 + side * 78, 134), P(24, 50)), P(128 + side * 78, 134), side * 0.35f), ears);
        c.Fill(Ellipse(P(128 + 34, 122), P(26, 22)), ears.WithAlpha(0.5f), 3);
        c.Fill(Ellipse(P(128, 174), P(36, 26)), ColorF.Hex("#FFF4E6"));
        Face(c, mouthY: 186);
        c.Fill(Ellipse(P(128, 164), P(13, 9)), Palette.Ink);
        c.Fill(Union(Ellipse(P(128, 192), P(9, 11))), Pink);
    }
}
