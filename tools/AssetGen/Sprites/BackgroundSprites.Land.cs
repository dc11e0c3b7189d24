/*
 * Paints the mountain and natural backgrounds onto the canvas held by the Scenery each method is
 * given. Paint order is depth order: sky first, then any sun, stars or clouds, then land from far
 * layers (small y) to near ones (large y), because later strokes cover earlier ones. Generate
 * calls these methods through its scene table, and they share the P, Layer and Mist helpers with
 * the other scenes.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

public static partial class BackgroundSprites
{
    private static void MountainDawn(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#4B4FA8")), (0.35f, ColorF.Hex("#C86FA8")), (0.55f, ColorF.Hex("#FFB38A")), (1, ColorF.Hex("#FFE2B8")));
        s.Sun(P(370, 470), 54, ColorF.Hex("#FFF1C9"), ColorF.Hex("#FFE0A0").WithAlpha(0.7f), 260);
        var layers = new[] { ("#A877B8", 470f), ("#8A62A8", 560f), ("#6A4D96", 650f), ("#4C3A80", 750f), ("#33296A", 860f) };
        for (int i = 0; i < layers.Length; i++)
        {
            var colour = ColorF.Hex(layers[i].Item1);
            // The gradient starts 200 px above the layer's base height, so it moves down with the
            // ridge: from y 270 for the first layer, from y 660 for the last.
            s.Below(s.Ridge(layers[i].Item2, 200 - i * 25, 260 - i * 20, 40 + i, 1.2f), Layer(colour.Shade(0.08f), colour.Shade(-0.1f), layers[i].Item2 - 200, Height));
            // Drawn inside the loop so that each veil lies over its own ridge and is then covered
            // by the next, nearer one.
            Mist(s, layers[i].Item2 + 20, 60, ColorF.Hex("#FFD0C0").WithAlpha(0.18f));
        }
    }

    private static void MountainAlpine(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#3F8FE8")), (0.5f, ColorF.Hex("#8CCBFF")), (1, ColorF.Hex("#D8F0FF")));
        s.Cloud(P(120, 210), 90, ColorF.White.WithAlpha(0.9f));
        s.Cloud(P(420, 300), 70, ColorF.White.WithAlpha(0.8f));
        var far = s.Ridge(560, 320, 300, 71, 1.6f);
        s.Below(far, (p, _) =>
        {
            // Snow on the high slopes, blue rock below; the snow line wanders with a little noise.
            float snowLine = 420 + Noise.Fbm(new Vector2(p.X * 0.02f, 0), 5) * 90;
            // Rock darkens from y 300 to y 700 and is an even mix at y 500; the clamp holds the
            // end colours beyond that range.
            var rock = ColorF.Lerp(ColorF.Hex("#7C95C8"), ColorF.Hex("#5A71A8"), Math.Clamp((p.Y - 300) / 400, 0, 1));
            var snow = ColorF.Hex("#F4F9FF").Shade(-(p.Y - 240) / 1800);
            // t goes from 0 (snow) to 1 (rock) across 24 px centred on the snow line, which keeps
            // the border soft.
            float t = Paints.SmoothStep(snowLine - 12, snowLine + 12, p.Y);
            return ColorF.Lerp(snow, rock, t);
        });
        Mist(s, 600, 70, ColorF.White.WithAlpha(0.35f));
        s.Below(Scenery.Hills(720, 30, 700, 0.5f), Layer(ColorF.Hex("#7ED36A"), ColorF.Hex("#4FAE4B"), 660, 820));
        s.Below(Scenery.Hills(830, 40, 520, 2.1f), Layer(ColorF.Hex("#5CBF55"), ColorF.Hex("#2F8F3F"), 770, Height));
        for (int i = 0; i < 7; i++) s.PineTree(P(30 + i * 80 + s.Range(-20, 20), 800 + s.Range(0, 40)), s.Range(90, 140), ColorF.Hex("#2E7A3C"));
    }

    private static void MountainDusk(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#14173F")), (0.45f, ColorF.Hex("#3E2F7A")), (0.7f, ColorF.Hex("#9B4F8E")), (1, ColorF.Hex("#F08A78")));
        s.Stars(120, 420, ColorF.White);
        var layers = new[] { ("#5A3C82", 620f), ("#3E2C6A", 720f), ("#281D50", 830f), ("#171237", 930f) };
        for (int i = 0; i < layers.Length; i++)
        {
            var colour = ColorF.Hex(layers[i].Item1);
            // All four gradients start at y 380, unlike the dawn ridges, so a lower ridge begins
            // further along its own: about 41% at y 620 and 95% at y 930.
            s.Below(s.Ridge(layers[i].Item2, 260 - i * 40, 220, 90 + i, 2f), Layer(colour.Shade(0.06f), colour.Shade(-0.1f), 380, Height));
            Mist(s, layers[i].Item2 + 10, 50, ColorF.Hex("#F08A9A").WithAlpha(0.14f));
        }
    }

    private static void NaturalHills(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#56B4F5")), (0.6f, ColorF.Hex("#A6E0FF")), (1, ColorF.Hex("#E6F8FF")));
        s.Sun(P(420, 150), 50, ColorF.Hex("#FFF6C8"), ColorF.Hex("#FFF3B0").WithAlpha(0.6f), 220);
        s.Cloud(P(140, 260), 80, ColorF.White);
        s.Cloud(P(400, 380), 60, ColorF.White.WithAlpha(0.9f));
        s.Below(Scenery.Hills(600, 50, 600, 0.2f), Layer(ColorF.Hex("#A6E07A"), ColorF.Hex("#7CC65C"), 540, 760));
        // Trees go in before the next hill so that its edge covers whatever part of them falls
        // below it.
        for (int i = 0; i < 5; i++) s.RoundTree(P(60 + i * 110 + s.Range(-20, 20), 630 + s.Range(0, 30)), s.Range(60, 90), ColorF.Hex("#5FB84F"), ColorF.Hex("#8A5A3A"));
        s.Below(Scenery.Hills(720, 60, 480, 1.9f), Layer(ColorF.Hex("#86D25E"), ColorF.Hex("#55B046"), 640, 880));
        for (int i = 0; i < 3; i++) s.RoundTree(P(90 + i * 180 + s.Range(-30, 30), 760 + s.Range(0, 40)), s.Range(120, 160), ColorF.Hex("#48A845"), ColorF.Hex("#7A4A2E"));
        s.Below(Scenery.Hills(860, 40, 560, 3.3f), Layer(ColorF.Hex("#6CC24E"), ColorF.Hex("#3E9640"), 800, Height));
    }

    private static void NaturalForest(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#9ED9C8")), (0.5f, ColorF.Hex("#D9F2E0")), (1, ColorF.Hex("#F4FBEF")));
        s.Sun(P(150, 260), 46, ColorF.Hex("#FFFBE6"), ColorF.Hex("#FFFFFF").WithAlpha(0.6f), 240);
        var rows = new[] { ("#9CCFB0", 520f, 150f), ("#73B894", 640f, 190f), ("#4E9C78", 770f, 230f), ("#2F7A5A", 900f, 280f) };
        for (int r = 0; r < rows.Length; r++)
        {
            var colour = ColorF.Hex(rows[r].Item1);
            s.Below(Scenery.Hills(rows[r].Item2, 14, 400, r * 1.3f), Paints.Solid(colour));
            int count = 9 - r;
            // The inclusive bound paints count + 1 trees, 10 in the back row and 7 in the front,
            // with the end ones near x 0 and x 540. The cast keeps fractional steps, such as 67.5
            // px when count is 8.
            for (int i = 0; i <= count; i++)
                s.PineTree(P(i * Width / (float)count + s.Range(-25, 25), rows[r].Item2 + s.Range(-4, 16)), rows[r].Item3 * s.Range(0.8f, 1.15f), colour);
            Mist(s, rows[r].Item2 - 20, 60, ColorF.Hex("#F4FBEF").WithAlpha(0.22f));
        }
    }

    private static void NaturalMeadow(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#7FC8FF")), (0.55f, ColorF.Hex("#C8E9FF")), (1, ColorF.Hex("#FFF6DC")));
        s.Cloud(P(110, 170), 70, ColorF.White);
        s.Cloud(P(380, 250), 95, ColorF.White);
        s.Cloud(P(250, 420), 55, ColorF.White.WithAlpha(0.85f));
        s.Below(Scenery.Hills(640, 40, 650, 1.0f), Layer(ColorF.Hex("#B8E68A"), ColorF.Hex("#8ED06A"), 580, 800));
        s.Below(Scenery.Hills(760, 55, 500, 2.4f), Layer(ColorF.Hex("#9ADB6E"), ColorF.Hex("#63B84F"), 680, Height));
        var petals = new[] { ColorF.Hex("#FF7FA8"), ColorF.Hex("#FFD43B"), ColorF.White, ColorF.Hex("#B38CFF") };
        for (int i = 0; i < 90; i++)
        {
            float y = s.Range(770, Height);
            var at = P(s.Range(0, Width), y);
            // Flowers grow towards the viewer: r is 3 at y 770, 6.5 at y 865 and 10 at y 960. The
            // 190 is Height minus 770, so it must change together with the range above.
            float r = 3 + (y - 770) / 190 * 7;
            var colour = petals[i % petals.Length];
            s.Canvas.Fill(Shapes.Capsule(at, at + P(0, r * 2.5f), r * 0.4f), ColorF.Hex("#3F9A45"), 1, at - new Vector2(r * 3), at + new Vector2(r * 3, r * 4));
            // Five circles 72 degrees apart. Neighbouring centres are about 1.06r apart and each
            // radius is 0.75r, so the petals overlap; they reach 1.65r from the centre, inside the
            // 3r box.
            var flower = Shapes.Union(Enumerable.Range(0, 5).Select(k => Shapes.Circle(Shapes.Polar(at, r * 0.9f, k * MathF.Tau / 5), r * 0.75f)).ToArray());
            s.Canvas.Fill(flower, colour, 1, at - new Vector2(r * 3), at + new Vector2(r * 3));
            // The petals begin 0.15r from the centre, so this disc closes the gap they leave and
            // has to come last.
            s.Canvas.Fill(Shapes.Circle(at, r * 0.5f), ColorF.Hex("#FFB020"), 1, at - new Vector2(r), at + new Vector2(r));
        }
    }
}
