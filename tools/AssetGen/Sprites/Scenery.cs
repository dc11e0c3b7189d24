/*
 * Paints the layers of a background straight onto one shared canvas, so callers work from the back
 * forwards: sky first, then sun, clouds, ridges and trees. Ridge, Hills and Waves paint nothing
 * themselves; they return a height for each x, which Below turns into a filled shape. Cloud,
 * Stars, Bokeh, Next and Range take their numbers from one seeded sequence. The same seed and the
 * same calls in the same order give the same picture, and an added or moved call changes the
 * random choices after it.
 */
using System.Numerics;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>Layers the backgrounds are painted from: skies, ridges, waves, suns, clouds, stars, trees.</summary>
public sealed class Scenery(Canvas canvas, int seed)
{
    // An ordered dither repeats every four pixels, so it hides banding and still compresses well.
    private static readonly int[] Bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    /// <summary>
    /// Spreads neighbouring seeds apart: seed 0 starts the generator at 17, seed 1 at 7936.
    /// </summary>
    private readonly RepeatableRandom random = new((ulong)seed * 7919ul + 17ul);

    public Canvas Canvas => canvas;

    public float W => canvas.Width;

    public float H => canvas.Height;

    /// <summary>A vertical sky gradient; dithered so it shows no bands once scaled up.</summary>
    public void Sky(params (float At, ColorF Colour)[] stops) => canvas.Shade(p =>
    {
        var c = Paints.Sample(stops, p.Y / H);
        // Bayer / 16 runs from 0 to 0.9375, so the grain stays within half of one 8-bit step
        // either way and averages about zero. All three channels get the same amount, which leaves
        // the hue alone.
        float grain = (Bayer[((int)p.Y & 3) * 4 + ((int)p.X & 3)] / 16f - 0.47f) / 255f;
        return new ColorF(c.R + grain, c.G + grain, c.B + grain, 1);
    });

    /// <summary>Fills everything below a line drawn by <paramref name="heightAt"/> (y in pixels for each x).</summary>
    public void Below(Func<float, float> heightAt, Paint paint)
    {
        // Two entries more than the width, so that line[i + 1] still exists when i is clamped to
        // its highest value, the canvas width.
        var line = new float[canvas.Width + 2];
        // Heights are worked out once per column, not once per pixel, because a Ridge height costs
        // five noise lookups.
        for (int i = 0; i < line.Length; i++) line[i] = heightAt(i);
        canvas.Fill(p =>
        {
            // The result is negative below the line, which counts as inside. On flat ground at y
            // 100, a point at y 110 gives -10; on a slope of 1 the same gap gives about -7.1.
            int i = Math.Clamp((int)p.X, 0, line.Length - 2);
            float slope = line[i + 1] - line[i];
            // Dividing by the slope turns the vertical gap into a distance, so steep edges stay smooth.
            return (line[i] + slope * (p.X - i) - p.Y) / MathF.Sqrt(1 + slope * slope);
        }, paint, 1f, new Vector2(0, line.Min() - 2), canvas.Size);
    }

    /// <summary>A mountain range: ridged noise around <paramref name="baseY"/>, lit by a vertical gradient.</summary>
    public Func<float, float> Ridge(float baseY, float amplitude, float wavelength, int layerSeed, float sharpness = 1f) => x =>
    {
        float n = 0, a = 1, f = 1 / wavelength, norm = 0;
        // Five layers of noise, each about twice as fine and half as strong as the one before.
        // Each has its own seed and row, so the layers don't line up.
        for (int o = 0; o < 5; o++)
        {
            // Folds the noise about its middle: 0.5 becomes a crest of 1 and 0.25 becomes 0.5. The
            // crease at the fold is what makes the peaks pointed.
            float v = 1 - MathF.Abs(Noise.Value(new Vector2(x * f, o * 3.7f), layerSeed + o) * 2 - 1);
            // A higher sharpness pushes down all but the crests: at sharpness 1 a value of 0.5
            // drops to 0.25.
            n += MathF.Pow(v, 1 + sharpness) * a;
            norm += a;
            a *= 0.48f;
            f *= 2.1f;
        }
        // Dividing by the summed weights gives a weighted mean, so amplitude is the most the range
        // can rise. It is subtracted because y grows downwards.
        return baseY - amplitude * n / norm;
    };

    /// <summary>Gentle rolling hills from a sum of slow sines.</summary>
    public static Func<float, float> Hills(float baseY, float amplitude, float wavelength, float phase) => x =>
        baseY - amplitude * (0.6f * MathF.Sin(x / wavelength * MathF.Tau + phase) + 0.4f * MathF.Sin(x / wavelength * 2.3f * MathF.Tau + phase * 1.7f));

    /// <summary>
    /// The weights add up to 1, so the line stays within amplitude of baseY. The second sine runs
    /// 2.7 times as fast, so the pattern repeats only after ten wavelengths.
    /// </summary>
    public static Func<float, float> Waves(float baseY, float amplitude, float wavelength, float phase) => x =>
        baseY - amplitude * (MathF.Sin(x / wavelength * MathF.Tau + phase) * 0.7f + MathF.Sin(x / wavelength * 2.7f * MathF.Tau + phase * 2.1f) * 0.3f);

    public void Sun(Vector2 centre, float radius, ColorF core, ColorF glow, float glowRadius)
    {
        // The glow goes down first so the disc covers its middle. It reaches zero alpha at
        // glowRadius, which hides the edge of the circle.
        canvas.Fill(Shapes.Circle(centre, glowRadius), Paints.Radial(centre, glowRadius,
            (0, glow.WithAlpha(glow.A)), (0.35f, glow.WithAlpha(glow.A * 0.35f)), (1, glow.WithAlpha(0))), 1,
            centre - new Vector2(glowRadius), centre + new Vector2(glowRadius));
        // The gradient's centre sits up and to the left of the disc's, like a highlight. Its
        // radius of 1.4 reaches almost to the far rim, which is about 1.42 radii away.
        canvas.Fill(Shapes.Circle(centre, radius), Paints.Radial(centre - new Vector2(radius * 0.3f), radius * 1.4f,
            (0, core.Shade(0.35f)), (1, core)), 1.5f, centre - new Vector2(radius + 2), centre + new Vector2(radius + 2));
    }

    public void Rays(Vector2 centre, int count, ColorF colour, float spread = 0.5f) => canvas.Shade(p =>
    {
        var d = p - centre;
        float angle = MathF.Atan2(d.Y, d.X);
        // The cosine has count peaks around the circle, and its negative halves are cut to zero
        // before the power. The exponent is 2 / spread: 0.5 gives 4, and a larger spread gives
        // wider rays.
        float ray = MathF.Pow(Math.Max(0, MathF.Cos(angle * count)), 1 / spread * 2);
        // Brightness falls to about 37% at 0.45 of the canvas height from the centre.
        float fade = MathF.Exp(-d.Length() / (H * 0.45f));
        return colour.WithAlpha(colour.A * ray * fade);
    });

    public void Cloud(Vector2 at, float size, ColorF colour)
    {
        var puffs = new List<Sdf>();
        int count = 5;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)(count - 1) - 0.5f;
            // Puffs grow towards the middle: t runs from -0.5 to 0.5, giving 0.28 of size at the
            // ends and 0.5 at the centre, before a random change of up to 15%.
            float r = size * (0.28f + 0.22f * (1 - MathF.Abs(t) * 2)) * random.Range(0.85f, 1.15f);
            puffs.Add(Shapes.Circle(at + new Vector2(t * size * 1.6f, -r * 0.6f), r));
        }
        // A low strip along the base joins the puffs into one flat-bottomed cloud.
        puffs.Add(Shapes.RoundedBox(at + new Vector2(0, -size * 0.08f), new Vector2(size * 0.95f, size * 0.13f), size * 0.13f));
        var cloud = Shapes.SmoothUnion(size * 0.08f, puffs.ToArray());
        canvas.Fill(cloud, Paints.Vertical(at.Y - size * 0.6f, at.Y + size * 0.1f, colour, colour.Shade(-0.08f)), 2.5f,
            at - new Vector2(size * 1.4f, size * 1.1f), at + new Vector2(size * 1.4f, size * 0.4f));
    }

    /// <summary>Scattered stars of varied brightness above <paramref name="maxY"/>; a few twinkle.</summary>
    public void Stars(int count, float maxY, ColorF colour, float twinkleShare = 0.04f)
    {
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(random.Range(0, W), random.Range(0, maxY));
            // Cubing favours small stars: a draw of 0.5 gives a size of about 0.88, while the
            // largest come near 2.8.
            float size = MathF.Pow(random.NextFloat(), 3) * 2.2f + 0.6f;
            // Stars dim towards maxY, down to 40% of their brightness there. maxY must be above
            // zero because it divides.
            float alpha = random.Range(0.35f, 1f) * (1 - at.Y / maxY * 0.6f);
            // Drawn for each star whatever the share, so changing twinkleShare leaves positions
            // and sizes as they were.
            if (random.NextFloat() < twinkleShare)
            {
                Effects.Sparkle(canvas, at, size * 5 + 6, colour.WithAlpha(alpha));
                continue;
            }
            canvas.Fill(Shapes.Circle(at, size * 2.2f), Paints.Radial(at, size * 2.2f,
                (0, colour.WithAlpha(alpha)), (0.4f, colour.WithAlpha(alpha * 0.6f)), (1, colour.WithAlpha(0))), 1,
                at - new Vector2(size * 3), at + new Vector2(size * 3));
        }
    }

    public void Bokeh(int count, float minY, float maxY, ColorF colour, float minRadius, float maxRadius)
    {
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(random.Range(0, W), random.Range(minY, maxY));
            float r = random.Range(minRadius, maxRadius);
            float alpha = random.Range(0.25f, 1f) * colour.A;
            // The distance d is negative inside, so alpha is full at the rim and falls to 55% a
            // quarter of the radius inwards. That gives the brighter edge of an out-of-focus
            // light.
            canvas.Fill(Shapes.Circle(at, r), (p, d) => colour.WithAlpha(alpha * (0.55f + 0.45f * Math.Clamp(1 + d / (r * 0.25f), 0, 1))), 2.5f,
                at - new Vector2(r + 3), at + new Vector2(r + 3));
        }
    }

    public void RoundTree(Vector2 foot, float height, ColorF leaves, ColorF trunk)
    {
        float r = height * 0.34f;
        var trunkShape = Shapes.RoundedBox(foot - new Vector2(0, height * 0.25f), new Vector2(height * 0.05f, height * 0.25f), height * 0.03f);
        canvas.Fill(trunkShape, trunk, 1, foot - new Vector2(height), foot + new Vector2(height, 4));
        // Painted after the trunk, whose top reaches half the tree's height, so the crown hides
        // where they meet.
        var crown = Shapes.SmoothUnion(r * 0.3f,
            Shapes.Circle(foot - new Vector2(0, height * 0.68f), r),
            Shapes.Circle(foot - new Vector2(r * 0.55f, height * 0.5f), r * 0.75f),
            Shapes.Circle(foot - new Vector2(-r * 0.55f, height * 0.5f), r * 0.75f));
        canvas.Fill(crown, Paints.Bevel(crown, r * 0.5f, Paints.Solid(leaves), 0.25f), 1.5f,
            foot - new Vector2(height, height * 1.1f), foot + new Vector2(height, 0));
    }

    public void PineTree(Vector2 foot, float height, ColorF colour)
    {
        var tiers = new List<Sdf> { Shapes.RoundedBox(foot - new Vector2(0, height * 0.06f), new Vector2(height * 0.04f, height * 0.08f), 1) };
        for (int i = 0; i < 3; i++)
        {
            // Tiers overlap: the lowest spans 0.1 to 0.57 of the height and the next starts at
            // 0.35. Each is narrower than the one below, and the union fills them as one
            // silhouette without seams.
            float top = foot.Y - height * (0.35f + i * 0.25f) - height * 0.22f;
            float bottom = foot.Y - height * (0.1f + i * 0.25f);
            float half = height * (0.3f - i * 0.06f);
            tiers.Add(Shapes.Polygon(new Vector2(foot.X, top), new Vector2(foot.X + half, bottom), new Vector2(foot.X - half, bottom)));
        }
        canvas.Fill(Shapes.Union(tiers.ToArray()), colour, 1.2f, foot - new Vector2(height * 0.4f, height * 1.05f), foot + new Vector2(height * 0.4f, 2));
    }

    /// <summary>
    /// Next and Range hand out the layers' own random sequence, so a caller's choices repeat with
    /// the seed too, and each call shifts what later layers draw.
    /// </summary>
    public float Next() => random.NextFloat();

    public float Range(float min, float max) => random.Range(min, max);

    public int Range(int min, int maxExclusive) => random.Range(min, maxExclusive);
}
