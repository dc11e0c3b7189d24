/*
 * Holds an immutable colour and the conversions used to vary it. Shade blends through Lerp, while
 * Adjust goes through ToHsl and back through FromHsl, with hue measured in turns, so 1 is a full
 * circle. Alpha passes through both unchanged.
 */
using System.Globalization;

namespace BlockPuzzle.Tools.AssetGen.Imaging;

/// <summary>A straight-alpha colour with channels in 0..1.</summary>
public readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    public static readonly ColorF White = new(1, 1, 1);
    public static readonly ColorF Black = new(0, 0, 0);
    public static readonly ColorF Transparent = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static ColorF Hex(string hex)
    {
        var s = hex.TrimStart('#');
        // The index counts characters after the leading '#', two per channel: "#FF8000" gives 1,
        // 128/255 and 0, with alpha 1 because there is no fourth pair.
        float Channel(int i) => int.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new ColorF(Channel(0), Channel(2), Channel(4), s.Length >= 8 ? Channel(6) : 1f);
    }

    public ColorF WithAlpha(float a) => this with { A = a };

    public ColorF Fade(float factor) => this with { A = A * factor };

    /// <summary>
    /// t is not limited here, so values outside 0..1 extrapolate; Shade caps its own amount.
    /// </summary>
    public static ColorF Lerp(ColorF a, ColorF b, float t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A + (b.A - a.A) * t);

    /// <summary>Moves towards white (positive amount) or black (negative amount), keeping alpha.</summary>
    public ColorF Shade(float amount) => amount >= 0
        ? Lerp(this, White.WithAlpha(A), Math.Min(amount, 1f))
        : Lerp(this, Black.WithAlpha(A), Math.Min(-amount, 1f));

    /// <summary>Rotates the hue and scales saturation and lightness in HSL space.</summary>
    public ColorF Adjust(float hueShift = 0, float saturation = 1, float lightness = 1)
    {
        var (h, s, l) = ToHsl();
        return FromHsl(h + hueShift, Math.Clamp(s * saturation, 0, 1), Math.Clamp(l * lightness, 0, 1), A);
    }

    public (float H, float S, float L) ToHsl()
    {
        float max = Math.Max(R, Math.Max(G, B)), min = Math.Min(R, Math.Min(G, B));
        float l = (max + min) / 2, d = max - min;
        // Greys have no hue, and returning early avoids dividing by a zero spread.
        if (d < 1e-6f) return (0, 0, l);
        float s = l > 0.5f ? d / (2 - max - min) : d / (max + min);
        // The largest channel picks the sector of a six-part wheel. For (1, 0, 0.5), red leads and
        // (0 - 0.5) / 1 + 6 = 5.5, which becomes hue 0.917.
        float h = max == R ? (G - B) / d + (G < B ? 6 : 0) : max == G ? (B - R) / d + 2 : (R - G) / d + 4;
        return (h / 6, s, l);
    }

    public static ColorF FromHsl(float h, float s, float l, float a = 1)
    {
        // Wrapping to one turn lets Adjust pass any shifted hue: 1.25 becomes 0.25 and -0.25
        // becomes 0.75.
        h -= MathF.Floor(h);
        if (s <= 0) return new ColorF(l, l, l, a);
        // q is the highest channel value and p the lowest; Hue ramps between them, sampled a third
        // of a turn apart for red, green and blue.
        float q = l < 0.5f ? l * (1 + s) : l + s - l * s, p = 2 * l - q;
        static float Hue(float p, float q, float t)
        {
            t -= MathF.Floor(t);
            if (t < 1f / 6) return p + (q - p) * 6 * t;
            if (t < 0.5f) return q;
            if (t < 2f / 3) return p + (q - p) * (2f / 3 - t) * 6;
            return p;
        }
        return new ColorF(Hue(p, q, h + 1f / 3), Hue(p, q, h), Hue(p, q, h - 1f / 3), a);
    }
}
