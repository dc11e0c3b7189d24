/*
 * Renders every background in the scene table on its own canvas and saves it twice, at full size
 * and as a small preview. Generate drives the work: it wraps a new Canvas in a Scenery, lets the
 * scene's method paint on it, then hands the result to the sheet. P, Mist and Layer are small
 * helpers that the scene methods share, and Default is the one scene that needs neither land nor
 * water.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>
/// Full-screen backgrounds for the customisation categories, the menu and the background changer.
/// They are painted at half the 1080x1920 reference size; the game scales them up.
/// </summary>
public static partial class BackgroundSprites
{
    public const int Width = 540;
    public const int Height = 960;
    /// <summary>
    /// The preview is 0.4 times the full size in both directions, so its proportions stay the same.
    /// </summary>
    public const int PreviewWidth = 216;
    public const int PreviewHeight = 384;

    private static Vector2 P(float x, float y) => new(x, y);

    public static void Generate(SpriteSheet sheet)
    {
        var scenes = new (string Name, Action<Scenery> Paint)[]
        {
            ("bg_default", Default),
            ("bg_mountain_1", MountainDawn), ("bg_mountain_2", MountainAlpine), ("bg_mountain_3", MountainDusk),
            ("bg_sunlight_1", SunlightGolden), ("bg_sunlight_2", SunlightSunrise), ("bg_sunlight_3", SunlightMidday),
            ("bg_ocean_1", OceanCalm), ("bg_ocean_2", OceanDeep), ("bg_ocean_3", OceanSunset),
            ("bg_natural_1", NaturalHills), ("bg_natural_2", NaturalForest), ("bg_natural_3", NaturalMeadow),
            ("bg_starrysky_1", StarryField), ("bg_starrysky_2", StarryAurora), ("bg_starrysky_3", StarryMoon),
            ("bg_sakura", Sakura), ("bg_fuji", SnowPeak),
        };
        for (int i = 0; i < scenes.Length; i++)
        {
            var canvas = new Canvas(Width, Height);
            // The second argument depends on the position in the table (1000, 1037, 1074 and so
            // on), so inserting or reordering scenes changes it for those that move. Append new
            // scenes to leave the others alone.
            scenes[i].Paint(new Scenery(canvas, 1000 + i * 37));
            sheet.Save("backgrounds", scenes[i].Name, canvas);
            sheet.Save("backgrounds", scenes[i].Name + "_preview", canvas.Resize(PreviewWidth, PreviewHeight));
        }
    }

    /// <summary>The menu and board backdrop: a calm violet gradient with drifting translucent blocks.</summary>
    private static void Default(Scenery s)
    {
        s.Sky((0, ColorF.Hex("#3B3F9E")), (0.55f, ColorF.Hex("#5A48B8")), (1, ColorF.Hex("#8A5CC8")));
        // The glow reaches zero alpha at 320, the circle's own radius, so no rim shows.
        s.Canvas.Fill(Shapes.Circle(P(430, 180), 320), Paints.Radial(P(430, 180), 320, (0, ColorF.Hex("#8FA8FF").WithAlpha(0.35f)), (1, ColorF.Hex("#8FA8FF").WithAlpha(0))));
        s.Canvas.Fill(Shapes.Circle(P(80, 820), 300), Paints.Radial(P(80, 820), 300, (0, ColorF.Hex("#FF9BD5").WithAlpha(0.3f)), (1, ColorF.Hex("#FF9BD5").WithAlpha(0))));
        for (int i = 0; i < 16; i++)
        {
            var at = P(s.Range(0, Width), s.Range(0, Height));
            float size = s.Range(26, 74);
            float angle = s.Range(-0.5f, 0.5f);
            var square = Shapes.Rotate(Shapes.RoundedBox(at, new Vector2(size / 2), size * 0.2f), at, angle);
            // A turned square reaches at most 0.71 of its size from its centre, so a box of size
            // on each side holds it at any angle.
            s.Canvas.Fill(square, ColorF.White.WithAlpha(s.Range(0.04f, 0.1f)), 1.5f, at - new Vector2(size), at + new Vector2(size));
        }
        s.Bokeh(24, 0, Height, ColorF.White.WithAlpha(0.12f), 2, 7);
    }

    /// <summary>
    /// height is a falloff distance, not a limit: alpha is colour.A at y, about 37% of it one
    /// height away and 2% at two. It is a divisor, so it must not be zero.
    /// </summary>
    private static void Mist(Scenery s, float y, float height, ColorF colour) =>
        s.Canvas.Shade(p => colour.WithAlpha(colour.A * MathF.Exp(-MathF.Pow((p.Y - y) / height, 2))));

    private static Paint Layer(ColorF top, ColorF bottom, float y0, float y1) => Paints.Vertical(y0, y1, top, bottom);
}
