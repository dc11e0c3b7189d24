/*
 * Paints small particle and glow sprites and saves them in the sheet's effects group. Generate
 * builds the simple ones inline and calls a helper for the rest; the canvases share no state, so
 * their order does not affect the pixels. Shapes are signed distance fields, negative inside,
 * filled with a colour, a gradient or a function of position and distance.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;
using static BlockPuzzle.Tools.AssetGen.Imaging.Shapes;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>Particles and glows for clears, breaks, rewards and fireworks; white ones take a tint.</summary>
public static class EffectSprites
{
    private static Vector2 P(float x, float y) => new(x, y);

    public static void Generate(SpriteSheet sheet)
    {
        var sparkle = new Canvas(64, 64);
        Effects.Sparkle(sparkle, P(32, 32), 30, ColorF.White);
        sheet.Save("effects", "fx_sparkle", sparkle);

        var star = new Canvas(64, 64);
        star.Fill(Round(Shapes.Star(P(32, 33), 28, 12, 5), 2), ColorF.White);
        sheet.Save("effects", "fx_star", star);

        var dot = new Canvas(64, 64);
        // The last stop has zero alpha at radius 32, where the circle meets the canvas edge, so
        // the glow ends without a visible cut.
        dot.Fill(Circle(P(32, 32), 32), Paints.Radial(P(32, 32), 32, (0, ColorF.White), (0.25f, ColorF.White.WithAlpha(0.8f)), (1, ColorF.White.WithAlpha(0))));
        sheet.Save("effects", "fx_glow", dot);

        var ring = new Canvas(128, 128);
        // The band is 10 wide, so d is -5 on its centre line: alpha is 1 there, 0.5 halfway out
        // and 0 at both edges.
        ring.Fill(Ring(P(64, 64), 54, 10), (p, d) => ColorF.White.WithAlpha(Math.Clamp(-d / 5, 0, 1)), 1);
        sheet.Save("effects", "fx_ring", ring);

        var shard = new Canvas(48, 48);
        var shardShape = Polygon(P(10, 6), P(40, 16), P(30, 42), P(8, 30));
        shard.Fill(shardShape, Paints.Linear(P(10, 6), P(30, 42), (0, ColorF.Hex("#E4FAFF")), (1, ColorF.Hex("#4FB8F2"))));
        shard.Fill(Outline(shardShape, 1.5f), ColorF.White.WithAlpha(0.7f));
        sheet.Save("effects", "fx_shard", shard);

        var chip = new Canvas(48, 48);
        var chipShape = Round(Polygon(P(6, 18), P(38, 8), P(44, 26), P(12, 38)), 2);
        chip.Fill(chipShape, Paints.Bevel(chipShape, 4, Paints.Vertical(8, 38, ColorF.Hex("#E0A765"), ColorF.Hex("#9C5F2C")), 0.4f));
        sheet.Save("effects", "fx_wood_chip", chip);

        var piece = new Canvas(32, 32);
        piece.Fill(RoundedRect(4, 9, 24, 14, 3), ColorF.White);
        sheet.Save("effects", "fx_confetti", piece);

        var square = new Canvas(48, 48);
        square.Fill(RoundedRect(4, 4, 40, 40, 9), ColorF.White);
        sheet.Save("effects", "fx_square", square);

        sheet.Save("effects", "fx_rays", Rays());
        sheet.Save("effects", "fx_petal", Petal());
        sheet.Save("effects", "fx_leaf", Leaf());
        sheet.Save("effects", "fx_light", Light());
    }

    /// <summary>Soft sun rays behind rewards; the game spins it slowly.</summary>
    private static Canvas Rays()
    {
        var c = new Canvas(512, 512);
        var centre = c.Centre;
        c.Shade(p =>
        {
            var d = p - centre;
            // Distance as a fraction of the half-width 256; the corners lie beyond 1 and stay
            // transparent.
            float r = d.Length() / 256f;
            if (r >= 1) return ColorF.Transparent;
            float angle = MathF.Atan2(d.Y, d.X);
            // The cosine of eight times the angle peaks every 45 degrees, giving eight rays. The
            // factor must stay a whole number, or the pattern would break where Atan2 jumps from
            // pi to -pi.
            float ray = MathF.Pow(0.5f + 0.5f * MathF.Cos(angle * 8), 1.6f);
            float fade = (1 - r) * (1 - r);
            // At r = 0.5 fade is 0.25, so alpha is about 0.22 on a ray and 0.02 between rays. At
            // the centre the sum can reach 1.05, hence the clamp.
            return ColorF.White.WithAlpha(Math.Clamp(ray * fade * 0.8f + fade * fade * 0.25f, 0, 1));
        });
        return c;
    }

    private static Canvas Petal()
    {
        var c = new Canvas(96, 160);
        var petal = SmoothUnion(20, Ellipse(P(48, 60), P(36, 50)), Ellipse(P(48, 120), P(14, 30)));
        c.Fill(petal, Paints.Bevel(petal, 14, Paints.Vertical(10, 150, ColorF.White, ColorF.Hex("#E6E9F4")), 0.25f));
        return c;
    }

    private static Canvas Leaf()
    {
        var c = new Canvas(96, 160);
        // The circles overlap from x = 16 to 80 and cross near y = 11 and y = 149, which makes the
        // leaf's two tips.
        var leaf = Intersect(Circle(P(-10, 80), 90), Circle(P(106, 80), 90));
        var green = ColorF.Hex("#5CCB5F");
        c.Fill(leaf, Paints.Bevel(leaf, 10, Paints.Linear(P(48, 0), P(48, 160), (0, green.Shade(0.25f)), (1, green.Adjust(lightness: 0.75f))), 0.35f));
        c.Fill(Capsule(P(48, 18), P(48, 150), 3), green.Adjust(lightness: 0.6f).WithAlpha(0.7f));
        return c;
    }

    private static Canvas Light()
    {
        var c = new Canvas(256, 256);
        c.Fill(Circle(c.Centre, 128), Paints.Radial(c.Centre, 128,
            (0, ColorF.White.WithAlpha(0.95f)), (0.2f, ColorF.White.WithAlpha(0.6f)), (0.55f, ColorF.White.WithAlpha(0.15f)), (1, ColorF.White.WithAlpha(0))));
        return c;
    }
}
