using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>The raised, glossy rounded square every block and many buttons are made of.</summary>
public static class GlossyTile
{
    /// <summary>Draws a tile filling the rectangle; the bottom <paramref name="lip"/> pixels show its darker side.</summary>
    public static void Draw(Canvas canvas, float x, float y, float size, ColorF colour, float radius, float lip, float gloss = 1f)
    {
        float s = size;
        var body = Shapes.RoundedRect(x, y, s, s, radius);
        var side = colour.Adjust(saturation: 1.05f, lightness: 0.72f);
        canvas.Fill(body, Paints.Bevel(body, s * 0.05f, Paints.Vertical(y, y + s, side.Shade(0.05f), side.Shade(-0.15f)), 0.3f, 0.25f));

        var face = Shapes.RoundedRect(x, y, s, s - lip, radius);
        var top = colour.Adjust(saturation: 0.95f, lightness: 1.14f);
        var bottom = colour.Adjust(saturation: 1.05f, lightness: 0.92f);
        var facePaint = Paints.Vertical(y, y + s - lip, top, bottom);
        canvas.Fill(face, Paints.Bevel(face, s * 0.09f, facePaint, 0.42f, 0.18f));

        // A soft inner face keeps the centre calm while the bevel carries the light.
        float inset = s * 0.15f;
        var inner = Shapes.RoundedRect(x + inset, y + inset * 0.8f, s - inset * 2, s - lip - inset * 1.8f, radius * 0.6f);
        canvas.Fill(inner, Paints.Vertical(y + inset, y + s - lip - inset, colour.Shade(0.06f).WithAlpha(0.5f), colour.Shade(-0.04f).WithAlpha(0.5f)), s * 0.05f);

        if (gloss <= 0) return;
        var shine = Shapes.RoundedRect(x + s * 0.1f, y + s * 0.06f, s * 0.8f, s * 0.36f, radius * 0.8f);
        canvas.Fill(Shapes.Intersect(shine, face), Paints.Vertical(y + s * 0.06f, y + s * 0.42f,
            ColorF.White.WithAlpha(0.42f * gloss), ColorF.White.WithAlpha(0.02f * gloss)), 1.5f);

        var sparkle = Shapes.Rotate(Shapes.Ellipse(new Vector2(x + s * 0.24f, y + s * 0.17f), new Vector2(s * 0.08f, s * 0.035f)),
            new Vector2(x + s * 0.24f, y + s * 0.17f), -0.55f);
        canvas.Fill(sparkle, ColorF.White.WithAlpha(0.85f * gloss), 2f);
        canvas.Fill(Shapes.Circle(new Vector2(x + s * 0.35f, y + s * 0.11f), s * 0.022f), ColorF.White.WithAlpha(0.8f * gloss), 1.5f);
    }
}
