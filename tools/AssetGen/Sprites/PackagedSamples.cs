using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>The sample files of the packaged-data folder that the developers' load test reads: a shimmering background picture.</summary>
public static class PackagedSamples
{
    public static void Generate(string packaged, Action<string> report)
    {
        var folder = Path.Combine(packaged, "BG");
        Directory.CreateDirectory(folder);
        var c = new Canvas(540, 960);
        var sweep = Paints.Linear(new Vector2(0, 0), new Vector2(540, 960),
            (0f, ColorF.Hex("#5B3FD9")), (0.35f, ColorF.Hex("#3FB6E8")), (0.65f, ColorF.Hex("#E85FC4")), (1f, ColorF.Hex("#FFC35A")));
        c.Shade(p => sweep(p, 0));
        // Soft bands across the sweep give it its sheen.
        c.Shade(p => ColorF.White.WithAlpha(0.12f * (0.5f + 0.5f * MathF.Sin((p.X * 0.6f + p.Y) / 46f))));
        var path = Path.Combine(folder, "HoloBG.png");
        PngEncoder.Save(c, path);
        report(path);
    }
}
