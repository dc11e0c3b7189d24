using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>
/// Saves sprites under one folder by name and remembers what was written; the pixels of the small
/// ones are kept for the atlas pages.
/// </summary>
public sealed class SpriteSheet(string directory)
{
    private readonly List<(string Name, int Width, int Height, string Group)> written = [];
    private readonly List<AtlasPages.Piece> small = [];

    public string Directory => directory;

    public IReadOnlyList<(string Name, int Width, int Height, string Group)> Written => written;

    /// <summary>The sprites small enough to share an atlas page, in the order they were saved.</summary>
    public IReadOnlyList<AtlasPages.Piece> Small => small;

    public void Save(string group, string name, Canvas canvas)
    {
        var rgba = canvas.ToRgba8();
        PngEncoder.Save(canvas.Width, canvas.Height, rgba, Path.Combine(directory, name + ".png"));
        written.Add((name, canvas.Width, canvas.Height, group));
        if (Math.Max(canvas.Width, canvas.Height) <= AtlasPages.MaxSide) small.Add(new AtlasPages.Piece(name, group, canvas.Width, canvas.Height, rgba));
    }
}
