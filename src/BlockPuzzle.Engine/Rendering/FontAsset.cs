namespace BlockPuzzle.Engine;

/// <summary>A typeface loaded by a backend, at the pixel size its glyph atlas was baked at.</summary>
public sealed class FontAsset
{
    public FontAsset(string name, int bakedSize, int nativeId = 0)
    {
        this.name = name;
        BakedSize = bakedSize;
        NativeId = nativeId;
    }

    internal string name { get; }
    internal int BakedSize { get; }
    public int NativeId { get; set; }

    public override string ToString() => $"Font {name}";
}
