/*
 * Paints the starry, cherry blossom and snow-capped peak backgrounds, working from the sky down to
 * the nearest ground so that later strokes hide what lies behind them. Light effects and mountain
 * surfaces are functions of the pixel position: falloff curves of the form exp(-x²) shape the
 * glows, and noise breaks up their regularity. Blossom is the shared flower stamp for Sakura; the
 * other methods are entry points that Generate reaches through its scene table.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

public static partial class BackgroundSprites
{
    private static void StarryField(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#0B0E2E")), (0.6f, ColorF.Hex("#1C2260")), (1, ColorF.Hex("#3A2F86")));
        // The band's centre line falls from y 700 at the left edge to y 214 at the right as y =
        // 700 - 0.9x, and its strength drops to about 37% at 130 px above or below that line. It
        // is painted before the stars so that they stay bright on top of it.
        s.Canvas.Shade(p =>
        {
            // A faint band of distant stars across the sky.
            float band = MathF.Exp(-MathF.Pow((p.Y - (700 - p.X * 0.9f)) / 130, 2));
            float cloud = Noise.Fbm(p * 0.008f, 3);
            return ColorF.Hex("#9C8CFF").WithAlpha(band * cloud * 0.45f);
        });
        s.Stars(420, Height, ColorF.White, 0.03f);
        s.Stars(60, Height, ColorF.Hex("#BFD4FF"), 0.1f);
    }

    private static void StarryAurora(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#061329")), (0.6f, ColorF.Hex("#0E2A4A")), (1, ColorF.Hex("#153E5A")));
        s.Stars(220, 760, ColorF.White);
        s.Canvas.Shade(p =>
        {
            // Curtains of light: a wavy band with fine vertical streaks, green below and violet above.
            float centre = 330 + 80 * MathF.Sin(p.X * 0.012f) + 40 * MathF.Sin(p.X * 0.031f + 1);
            float off = p.Y - centre;
            // off is negative above the centre line. The falloff distance is 150 px upwards but 50
            // px downwards, so 50 px above still has about 89% strength while 50 px below has 37%:
            // a sharp lower hem with a long fade above.
            float body = MathF.Exp(-MathF.Pow(off / (off < 0 ? 150 : 50), 2));
            // The noise is sampled 15 times more slowly in y than in x, which stretches it into
            // vertical streaks.
            float streaks = 0.55f + 0.45f * Noise.Fbm(new Vector2(p.X * 0.06f, p.Y * 0.004f), 9, 3);
            // Green holds at and below the centre line, then turns fully violet 220 px above it,
            // where the body has already faded to about 12%.
            var colour = ColorF.Lerp(ColorF.Hex("#5BFFB0"), ColorF.Hex("#B26BFF"), Math.Clamp(-off / 220, 0, 1));
            return colour.WithAlpha(Math.Clamp(body * streaks * 0.75f, 0, 1));
        });
        s.Below(s.Ridge(800, 160, 220, 303, 1.5f), Paints.Solid(ColorF.Hex("#0A1E30")));
        s.Below(Scenery.Hills(900, 20, 400, 1), Paints.Solid(ColorF.Hex("#06131F")));
        for (int i = 0; i < 12; i++) s.PineTree(P(i * 48 + s.Range(-10, 10), 905 + s.Range(0, 30)), s.Range(70, 120), ColorF.Hex("#040C14"));
    }

    private static void StarryMoon(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#141A4A")), (0.55f, ColorF.Hex("#2E3A86")), (1, ColorF.Hex("#5B5AA8")));
        s.Stars(200, 700, ColorF.White);
        var moon = P(380, 250);
        s.Sun(moon, 74, ColorF.Hex("#FFF6D8"), ColorF.Hex("#D8E0FF").WithAlpha(0.55f), 300);
        // Offsets are relative to the moon, so the craters follow if it moves. The furthest
        // reaches about 47 px from the centre, well within the 74 passed to Sun.
        foreach (var (dx, dy, r) in new[] { (-22f, -18f, 14f), (18f, 10f, 10f), (-8f, 30f, 8f), (30f, -28f, 6f) })
            s.Canvas.Fill(Shapes.Circle(moon + P(dx, dy), r), ColorF.Hex("#E8DDB8").WithAlpha(0.6f), 2);
        s.Cloud(P(140, 430), 90, ColorF.Hex("#6C70B8").WithAlpha(0.7f));
        s.Cloud(P(450, 520), 70, ColorF.Hex("#6C70B8").WithAlpha(0.6f));
        s.Below(Scenery.Hills(760, 50, 600, 0.9f), Paints.Solid(ColorF.Hex("#2A2C6A")));
        s.Below(Scenery.Hills(860, 40, 450, 2.2f), Paints.Solid(ColorF.Hex("#1C1D4E")));
        for (int i = 0; i < 4; i++) s.RoundTree(P(60 + i * 140 + s.Range(-20, 20), 870 + s.Range(0, 30)), s.Range(90, 130), ColorF.Hex("#15163E"), ColorF.Hex("#15163E"));
    }

    /// <summary>Cherry branches against a pale pink sky with falling petals.</summary>
    private static void Sakura(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#FFD8E6")), (0.6f, ColorF.Hex("#FFEFF4")), (1, ColorF.Hex("#FFF8FA")));
        s.Sun(P(360, 420), 90, ColorF.Hex("#FF9AB8").WithAlpha(0.55f), ColorF.Hex("#FFC8DA").WithAlpha(0.4f), 260);
        s.Below(s.Ridge(800, 90, 300, 77, 0.8f), Paints.Solid(ColorF.Hex("#F3C2D4")));
        s.Below(Scenery.Hills(880, 25, 500, 1.2f), Paints.Solid(ColorF.Hex("#E8A8C0")));
        var bark = ColorF.Hex("#6A4050");
        // The main branch starts at x -20 so that its cut end is off the canvas. The next two
        // branches start at its points (120, 170) and (240, 160), so moving those points means
        // moving the branches too.
        s.Canvas.Fill(Shapes.Polyline(22, P(-20, 120), P(120, 170), P(240, 160), P(330, 230)), bark, 1.2f);
        s.Canvas.Fill(Shapes.Polyline(12, P(120, 170), P(170, 250), P(160, 320)), bark, 1.2f);
        s.Canvas.Fill(Shapes.Polyline(10, P(240, 160), P(300, 110), P(380, 100)), bark, 1.2f);
        s.Canvas.Fill(Shapes.Polyline(16, P(560, 560), P(450, 600), P(380, 680)), bark, 1.2f);
        // These points are placed by hand along the branches above and have to follow them if they
        // move.
        var clusters = new[] { P(60, 130), P(130, 190), P(200, 150), P(250, 180), P(320, 230), P(165, 280), P(160, 320), P(300, 110), P(370, 100), P(470, 590), P(410, 640), P(380, 690), P(520, 560) };
        var pinks = new[] { ColorF.Hex("#FF9ABF"), ColorF.Hex("#FFB8D0"), ColorF.Hex("#FFD0E0"), ColorF.White };
        // The colour index relies on Range leaving out its upper bound, since pinks[4] would be
        // out of range.
        foreach (var cluster in clusters)
            for (int i = 0; i < 9; i++)
                Blossom(s, cluster + P(s.Range(-40, 40), s.Range(-30, 30)), s.Range(9, 15), pinks[s.Range(0, pinks.Length)]);
        for (int i = 0; i < 50; i++)
        {
            var at = P(s.Range(0, Width), s.Range(0, Height));
            float r = s.Range(4, 8);
            // Half a turn covers every orientation, because an ellipse looks the same after 180
            // degrees.
            var petal = Shapes.Rotate(Shapes.Ellipse(at, P(r, r * 0.6f)), at, s.Range(0, MathF.PI));
            // The modulus 3 keeps white, the fourth colour, for the blossoms. The box of r + 2
            // holds the petal at any angle, as its longest half-axis is r.
            s.Canvas.Fill(petal, pinks[i % 3].WithAlpha(0.85f), 1.2f, at - new Vector2(r + 2), at + new Vector2(r + 2));
        }
    }

    private static void Blossom(Scenery s, Vector2 at, float r, ColorF colour)
    {
        // The petal circles reach 1.05r from the centre, so the 1.2r box used for the fill leaves
        // a small margin around them.
        var flower = Shapes.SmoothUnion(2, Enumerable.Range(0, 5).Select(k => Shapes.Circle(Shapes.Polar(at, r * 0.55f, k * MathF.Tau / 5 - MathF.PI / 2), r * 0.5f)).ToArray());
        s.Canvas.Fill(flower, Paints.Bevel(flower, r * 0.4f, Paints.Solid(colour), 0.15f), 1, at - new Vector2(r * 1.2f), at + new Vector2(r * 1.2f));
        s.Canvas.Fill(Shapes.Circle(at, r * 0.22f), ColorF.Hex("#E0507A"), 1, at - new Vector2(r), at + new Vector2(r));
    }

    /// <summary>A lone snow-capped volcanic cone over a lake at morning.</summary>
    private static void SnowPeak(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#6FA8F0")), (0.45f, ColorF.Hex("#C8DDF8")), (0.62f, ColorF.Hex("#FFE6E0")), (1, ColorF.Hex("#FFF2E8")));
        s.Cloud(P(110, 200), 70, ColorF.White.WithAlpha(0.85f));
        s.Cloud(P(450, 280), 55, ColorF.White.WithAlpha(0.75f));
        float Cone(float x)
        {
            float d = MathF.Abs(x - 270) / 270;
            // d is 0 at the summit and 1 at both side edges, so before noise the slope runs from
            // about y 330 to y 630. The power 0.85 makes it steeper near the top: d = 0.5 gives
            // about y 496. The extra term lowers the tip by 8 px and fades out at d = 0.12, about
            // 32 px from the centre, which blunts the point.
            return 330 + 300 * MathF.Pow(d, 0.85f) + (d < 0.12f ? 8 * (0.12f - d) / 0.12f : 0) + Noise.Value(new Vector2(x * 0.05f, 1), 3) * 6;
        }
        s.Below(Cone, (p, _) =>
        {
            // The last term lowers the snow line by up to about 40 px towards the sides.
            float snowLine = 440 + Noise.Fbm(new Vector2(p.X * 0.03f, 0), 11) * 60 + MathF.Abs(p.X - 270) * 0.15f;
            var rock = ColorF.Lerp(ColorF.Hex("#6D80B8"), ColorF.Hex("#4D5E98"), Math.Clamp((p.Y - 330) / 330, 0, 1));
            // Shading follows x, so the snow is lit from the left: +0.1 at x 50, none at x 200 and
            // -0.2 at x 500.
            var snow = ColorF.Hex("#FAFCFF").Shade(-(p.X - 200) / 1500);
            return ColorF.Lerp(snow, rock, Paints.SmoothStep(snowLine - 6, snowLine + 6, p.Y));
        });
        Mist(s, 650, 60, ColorF.White.WithAlpha(0.5f));
        s.Below(Scenery.Hills(680, 12, 400, 0.3f), Layer(ColorF.Hex("#6CB07A"), ColorF.Hex("#4A8A5E"), 660, 720));
        // A constant edge gives the lake a flat shoreline at y 710 and covers the lower part of
        // the green strip just painted.
        s.Below(_ => 710, Layer(ColorF.Hex("#9CC8F0"), ColorF.Hex("#5C8FD0"), 710, Height));
        for (int i = 0; i < 30; i++)
        {
            float y = s.Range(720, 900);
            float x = s.Range(40, 500);
            float w = s.Range(10, 36);
            s.Canvas.Fill(Shapes.Capsule(P(x - w, y), P(x + w, y), 2), ColorF.White.WithAlpha(0.45f), 1.2f);
        }
        s.Below(Scenery.Hills(900, 20, 300, 2), Paints.Solid(ColorF.Hex("#3F7A52")));
    }
}
