/*
 * Derives repeatable noise purely from coordinates and a seed: Hash gives lattice points fixed
 * values, Value blends the four around a position, and Fbm sums several scales.
 */
using System.Numerics;

namespace BlockPuzzle.Tools.AssetGen.Imaging;

/// <summary>Seeded value noise, smooth and stateless so it can be sampled from parallel loops.</summary>
public static class Noise
{
    public static float Hash(int x, int y, int seed)
    {
        // Relies on integer overflow wrapping, which is harmless when mixing bits.
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    public static float Value(Vector2 p, int seed)
    {
        int x0 = (int)MathF.Floor(p.X), y0 = (int)MathF.Floor(p.Y);
        float fx = p.X - x0, fy = p.Y - y0;
        // Smoothstep weights flatten at lattice lines, hiding creases between cells; 0.25 becomes
        // 0.156.
        float u = fx * fx * (3 - 2 * fx), v = fy * fy * (3 - 2 * fy);
        float a = Hash(x0, y0, seed), b = Hash(x0 + 1, y0, seed);
        float c = Hash(x0, y0 + 1, seed), d = Hash(x0 + 1, y0 + 1, seed);
        return a + (b - a) * u + (c - a) * v + (a - b - c + d) * u * v;
    }

    /// <summary>Fractal noise in 0..1 from <paramref name="octaves"/> layers of value noise.</summary>
    public static float Fbm(Vector2 p, int seed, int octaves = 4)
    {
        float sum = 0, amplitude = 0.5f, norm = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(p, seed + i * 31) * amplitude;
            norm += amplitude;
            p *= 2.03f;
            amplitude *= 0.5f;
        }
        // Dividing by the summed amplitudes (0.9375 for four octaves) keeps the range at 0..1;
        // octaves must be at least 1.
        return sum / norm;
    }
}
