namespace BlockPuzzle.Engine;

/// <summary>A typeface loaded by a backend, at the pixel size its glyph atlas was baked at.</summary>
public sealed class FontAsset
{
    /// <summary>A font baked at the given pixel size.</summary>
    public FontAsset(string name, int bakedSize, int nativeId = 0)
    {
        this.name = name;
        BakedSize = bakedSize;
        NativeId = nativeId;
    }

    internal string name { get; }
    internal int BakedSize { get; }
    /// <summary>The render backend's handle for the font.</summary>
    public int NativeId { get; set; }

    /// <inheritdoc/>
    public override string ToString() => $"Font {name}";
}
