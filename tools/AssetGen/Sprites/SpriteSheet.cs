using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>Saves sprites under one folder by name and remembers what was written.</summary>
public sealed class SpriteSheet(string directory)
{
    private readonly List<(string Name, int Width, int Height, string Group)> written = [];

    public IReadOnlyList<(string Name, int Width, int Height, string Group)> Written => written;

    public void Save(string group, string name, Canvas canvas)
    {
        PngEncoder.Save(canvas, Path.Combine(directory, name + ".png"));
        written.Add((name, canvas.Width, canvas.Height, group));
    }
}
