/*
 * Paints the sunlight and ocean backgrounds. The sunlight scenes build up from a sky gradient,
 * rays and a sun to clouds, land or water, while the two surface seas hand their water to Sea and
 * then its reflections to Glints. That order matters, because Sea fills everything below its wave
 * edges and would cover glints drawn earlier. Sky stops, sun position and horizon are separate
 * numbers that have to agree, so a change to one usually means changing the others.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

public static partial class BackgroundSprites
{
    private static void SunlightGolden(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#FF9A4A")), (0.45f, ColorF.Hex("#FFC46B")), (1, ColorF.Hex("#FFE9B0")));
        // Rays come before the sun and share its centre, so the disc hides the point where they
        // meet.
        s.Rays(P(270, 360), 9, ColorF.Hex("#FFF4D0").WithAlpha(0.35f));
        s.Sun(P(270, 360), 80, ColorF.Hex("#FFF3C4"), ColorF.Hex("#FFF0B0").WithAlpha(0.8f), 330);
        s.Cloud(P(90, 620), 90, ColorF.Hex("#FFE1B8").WithAlpha(0.9f));
        s.Cloud(P(460, 700), 110, ColorF.Hex("#FFD8A8").WithAlpha(0.9f));
        s.Below(Scenery.Hills(860, 30, 600, 0.7f), Layer(ColorF.Hex("#F0A45A"), ColorF.Hex("#D8803E"), 820, Height));
    }

    private static void SunlightSunrise(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#7D6BD8")), (0.4f, ColorF.Hex("#F08AB8")), (0.62f, ColorF.Hex("#FFC0A0")), (1, ColorF.Hex("#FFE8C8")));
        s.Rays(P(270, 640), 12, ColorF.Hex("#FFF0E0").WithAlpha(0.3f), 0.35f);
        s.Sun(P(270, 640), 96, ColorF.Hex("#FFE7A8"), ColorF.Hex("#FFD9A0").WithAlpha(0.85f), 380);
        // Painted after the sun, so the water near y 700 cuts off the bottom of a disc centred at
        // y 640.
        s.Below(Scenery.Waves(700, 6, 300, 0.3f), Layer(ColorF.Hex("#F3A7A8"), ColorF.Hex("#B07AB8"), 690, Height));
        for (int i = 0; i < 9; i++)
        {
            // The square spreads the bars like a reflection seen in perspective: y is 716, 719.2
            // and 728.8 at first and 920.8 for the last. Each bar is also wider, thicker and
            // fainter than the one before, with alpha falling from 0.5 to 0.18.
            float y = 716 + i * i * 3.2f;
            float w = 90 + i * 22;
            s.Canvas.Fill(Shapes.RoundedBox(P(270, y), P(w / 2, 1.5f + i * 0.4f), 2), ColorF.Hex("#FFE7B8").WithAlpha(0.5f - i * 0.04f), 1.5f);
        }
        s.Cloud(P(120, 300), 80, ColorF.Hex("#FFD6E4").WithAlpha(0.85f));
        s.Cloud(P(430, 200), 60, ColorF.Hex("#FFD6E4").WithAlpha(0.75f));
    }

    private static void SunlightMidday(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#5FB6FF")), (0.5f, ColorF.Hex("#A8DBFF")), (1, ColorF.Hex("#FFF7D6")));
        s.Rays(P(420, 110), 10, ColorF.White.WithAlpha(0.3f));
        s.Sun(P(420, 110), 70, ColorF.Hex("#FFFBE0"), ColorF.White.WithAlpha(0.85f), 300);
        s.Bokeh(26, 150, 900, ColorF.Hex("#FFF6C8").WithAlpha(0.35f), 8, 30);
        s.Cloud(P(130, 520), 100, ColorF.White);
        s.Cloud(P(420, 680), 80, ColorF.White.WithAlpha(0.95f));
        s.Cloud(P(200, 860), 130, ColorF.White);
    }

    private static void OceanCalm(Scenery s)
    {
        // The last two stops match, so the sky is flat from halfway down, y 480, which is the
        // horizon passed to Sea.
        s.Sky((0, ColorF.Hex("#58B8F0")), (0.48f, ColorF.Hex("#BDE8FF")), (0.5f, ColorF.Hex("#E8F8FF")), (1, ColorF.Hex("#E8F8FF")));
        s.Sun(P(150, 330), 44, ColorF.Hex("#FFF8D8"), ColorF.White.WithAlpha(0.6f), 200);
        s.Cloud(P(380, 240), 80, ColorF.White);
        Sea(s, ["#7CCBEF", "#4FB0E6", "#3392D8", "#2374C4", "#1A5AA8"], 480, 22, 4, 120, 0.5f, 1.7f);
        // The x of 150 is the sun's, and the top of 490 starts the glints just below the horizon.
        Glints(s, 40, 150, 490, 700, 30, ColorF.White.WithAlpha(0.5f));
    }

    private static void OceanDeep(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#3AC7E8")), (0.35f, ColorF.Hex("#1C88C8")), (1, ColorF.Hex("#0B2A6A")));
        s.Canvas.Shade(p =>
        {
            // Light shafts from the surface, fading with depth.
            float shaft = 0;
            for (int k = 0; k < 5; k++)
            {
                // At the surface the shafts are 110 px apart, from x 60 to x 500. Each leans less
                // than the one before: at y 600 the first has moved 150 px to the right and the
                // last 6 px, so they draw together with depth.
                float x = 60 + k * 110 + (p.Y * (0.25f - k * 0.06f));
                shaft += MathF.Exp(-MathF.Pow((p.X - x) / (22 + k * 5), 2));
            }
            return ColorF.White.WithAlpha(Math.Clamp(shaft * 0.2f * MathF.Exp(-p.Y / 600), 0, 1));
        });
        for (int i = 0; i < 45; i++)
        {
            var at = P(s.Range(0, Width), s.Range(80, Height));
            float r = s.Range(3, 14);
            // The minimum keeps small bubbles visible: r = 3 would give a 0.54 px line, and the
            // scaled width takes over above r of about 8.3.
            s.Canvas.Fill(Shapes.Ring(at, r, MathF.Max(1.5f, r * 0.18f)), ColorF.White.WithAlpha(0.55f), 1, at - new Vector2(r + 4), at + new Vector2(r + 4));
            s.Canvas.Fill(Shapes.Circle(at + P(-r * 0.35f, -r * 0.35f), r * 0.22f), ColorF.White.WithAlpha(0.7f), 1, at - new Vector2(r + 4), at + new Vector2(r + 4));
        }
        s.Below(Scenery.Hills(900, 30, 300, 0.5f), Layer(ColorF.Hex("#1A4E8A"), ColorF.Hex("#0A2458"), 850, Height));
        for (int i = 0; i < 8; i++)
        {
            float x = s.Range(0, Width), h = s.Range(70, 160);
            // The stalk is rooted on the bottom edge and sways at most 12 px from x, which fits
            // the 40 px allowed on each side in the fill below.
            var weed = Shapes.Polyline(9, P(x, Height), P(x + 12, Height - h * 0.35f), P(x - 10, Height - h * 0.7f), P(x + 6, Height - h));
            s.Canvas.Fill(weed, ColorF.Hex("#2FA88A").WithAlpha(0.85f), 1.2f, P(x - 40, Height - h - 10), P(x + 40, Height));
        }
    }

    private static void OceanSunset(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#3A2C7A")), (0.3f, ColorF.Hex("#B0508E")), (0.52f, ColorF.Hex("#FF9A6A")), (0.55f, ColorF.Hex("#FFC08A")), (1, ColorF.Hex("#FFC08A")));
        s.Sun(P(270, 520), 70, ColorF.Hex("#FFE0A0"), ColorF.Hex("#FFB070").WithAlpha(0.8f), 300);
        Sea(s, ["#8A4F9E", "#6C3F8E", "#52317C", "#3A2468", "#261854"], 540, 20, 5, 140, 0.36f, 2.3f);
        Glints(s, 30, 270, 550, 760, 40, ColorF.Hex("#FFD9A0").WithAlpha(0.55f));
        s.Stars(40, 260, ColorF.White);
    }

    /// <summary>Rows of waves that grow and darken towards the viewer.</summary>
    private static void Sea(Scenery s, string[] tones, float horizon, float spacing, float amplitude, float wavelength, float growth, float phaseStep)
    {
        for (int i = 0; i < tones.Length; i++)
        {
            // Rows spread out towards the viewer because of the square. With a horizon of 480 and
            // spacing of 22 they sit at y 480, 523, 610, 741 and 916. The first tone therefore
            // belongs to the horizon and the last to the nearest water.
            float y = horizon + i * i * spacing + i * 21;
            var colour = ColorF.Hex(tones[i]);
            // The phase differs per row so that the crests do not line up, and each row covers the
            // lower part of the one behind it.
            s.Below(Scenery.Waves(y, amplitude * (1 + i), wavelength * (1 + i * growth), i * phaseStep), Layer(colour.Shade(0.11f), colour, y - 10, y + 120));
        }
    }

    /// <summary>Short horizontal glints: the sun's reflection on the water below it.</summary>
    private static void Glints(Scenery s, int count, float x, float top, float bottom, float maxLength, ColorF colour)
    {
        for (int i = 0; i < count; i++)
        {
            float y = s.Range(top, bottom);
            // Length grows with distance below top: the factor is 0.14 at top itself, 1 at 120 px
            // below it and about 1.64 at 210 px. The 20 keeps the highest glints from shrinking to
            // nothing.
            float half = s.Range(maxLength * 0.28f, maxLength) * (y - top + 20) / 140;
            float cx = x + s.Range(-35, 35);
            s.Canvas.Fill(Shapes.Capsule(P(cx - half, y), P(cx + half, y), 2.5f), colour, 1.2f);
        }
    }
}
