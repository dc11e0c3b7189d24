namespace BlockPuzzle.Engine;

/// <summary>A picture loaded by a backend. <see cref="NativeId"/> is the backend's own handle.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, int nativeId = 0)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        NativeId = nativeId;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public int NativeId { get; set; }

    public override string ToString() => $"Texture {name} {width}x{height}";
}
