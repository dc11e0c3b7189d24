using System.Numerics;

namespace BlockPuzzle.Tools.AssetGen.Imaging;

/// <summary>Colour fills: gradients and the bevel lighting used by blocks, buttons and icons.</summary>
public static class Paints
{
    /// <summary>Light comes from the top left, as on every bevelled piece of the game.</summary>
    public static readonly Vector2 LightDirection = Vector2.Normalize(new Vector2(-0.45f, -1f));

    public static Paint Solid(ColorF c) => (_, _) => c;

    public static Paint Linear(Vector2 from, Vector2 to, params (float At, ColorF Colour)[] stops) =>
        (p, _) => Sample(stops, Project(p, from, to));

    public static Paint Vertical(float top, float bottom, ColorF a, ColorF b) =>
        Linear(new Vector2(0, top), new Vector2(0, bottom), (0, a), (1, b));

    public static Paint Radial(Vector2 centre, float radius, params (float At, ColorF Colour)[] stops) =>
        (p, _) => Sample(stops, Vector2.Distance(p, centre) / radius);

    /// <summary>Colour at position t along a list of gradient stops.</summary>
    public static ColorF Sample((float At, ColorF Colour)[] stops, float t)
    {
        if (t <= stops[0].At) return stops[0].Colour;
        for (int i = 1; i < stops.Length; i++)
        {
            if (t > stops[i].At) continue;
            float span = stops[i].At - stops[i - 1].At;
            float k = span <= 0 ? 1 : (t - stops[i - 1].At) / span;
            return ColorF.Lerp(stops[i - 1].Colour, stops[i].Colour, SmoothStep(k));
        }
        return stops[^1].Colour;
    }

    /// <summary>
    /// Lights a bevel of <paramref name="width"/> pixels along the shape's edge over a base paint:
    /// edges facing the light brighten, the others darken.
    /// </summary>
    public static Paint Bevel(Sdf shape, float width, Paint basePaint, float strength = 0.45f, float rim = 0f)
    {
        return (p, d) =>
        {
            var c = basePaint(p, d);
            float depth = -d;
            if (depth >= width) return c;
            var n = Gradient(shape, p);
            float t = Math.Clamp(depth / width, 0, 1);
            float slope = 1 - t;
            slope *= slope;
            float lit = Vector2.Dot(n, LightDirection) * slope * strength;
            // A thin dark rim on the very edge separates touching pieces.
            float edge = rim * Math.Clamp(1 - depth / 1.5f, 0, 1);
            return c.Shade(lit - edge);
        };
    }

    /// <summary>Outward unit normal of the distance field at a point.</summary>
    public static Vector2 Gradient(Sdf shape, Vector2 p)
    {
        const float e = 0.5f;
        float dx = shape(p + new Vector2(e, 0)) - shape(p - new Vector2(e, 0));
        float dy = shape(p + new Vector2(0, e)) - shape(p - new Vector2(0, e));
        var g = new Vector2(dx, dy);
        float len = g.Length();
        return len < 1e-6f ? Vector2.Zero : g / len;
    }

    public static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    public static float SmoothStep(float edge0, float edge1, float x) => SmoothStep((x - edge0) / (edge1 - edge0));

    private static float Project(Vector2 p, Vector2 from, Vector2 to)
    {
        var axis = to - from;
        return Vector2.Dot(p - from, axis) / axis.LengthSquared();
    }
}
