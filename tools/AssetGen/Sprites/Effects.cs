/*
 * Draws a twinkle as a faint round halo of half the star's size with the star on top, and offers
 * the star's distance field separately.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>Small decorations shared by several sprites.</summary>
public static class Effects
{
    /// <summary>A four-pointed twinkle with a soft halo.</summary>
    public static void Sparkle(Canvas c, Vector2 at, float size, ColorF colour)
    {
        c.Fill(Shapes.Circle(at, size * 0.5f), (p, d) => colour.WithAlpha(colour.A * 0.35f * Math.Clamp(-d / (size * 0.5f), 0, 1)), 2);
        c.Fill(FourPointStar(at, size), colour, 1.2f);
    }

    /// <summary>
    /// Even corners are tips at the full size, odd ones notches at 0.16 of it: size 30 gives 30 and
    /// 4.8. The first tip is at -pi / 2, straight up.
    /// </summary>
    public static Sdf FourPointStar(Vector2 at, float size)
    {
        float w = size * 0.16f;
        var points = new Vector2[8];
        for (int i = 0; i < 8; i++)
            points[i] = Shapes.Polar(at, i % 2 == 0 ? size : w, -MathF.PI / 2 + i * MathF.PI / 4);
        return Shapes.Polygon(points);
    }
}
