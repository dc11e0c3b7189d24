namespace BlockPuzzle.Engine;

/// <summary>A picture loaded by a backend. <see cref="NativeId"/> is the backend's own handle.</summary>
public sealed class Texture
{
    /// <summary>A picture of the given size in pixels.</summary>
    public Texture(string name, int width, int height, int nativeId = 0)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        NativeId = nativeId;
    }

    /// <summary>The name it was loaded under.</summary>
    public string name { get; }
    /// <summary>The width in pixels.</summary>
    public int width { get; }
    /// <summary>The height in pixels.</summary>
    public int height { get; }
    /// <summary>The render backend's handle for the picture.</summary>
    public int NativeId { get; set; }

    /// <inheritdoc/>
    public override string ToString() => $"Texture {name} {width}x{height}";
}
