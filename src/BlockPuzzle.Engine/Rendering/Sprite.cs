namespace BlockPuzzle.Engine;

/// <summary>
/// A region of a texture, with a nine-slice border in pixels (left, bottom, right, top) for
/// sliced images. Sprites are compared by reference.
/// </summary>
public sealed class Sprite
{
    /// <summary>A part of a texture, with a border (left, bottom, right, top) kept at size when sliced.</summary>
    public Sprite(Texture texture, Rect rect, Vector4 border = default, string? name = null, float pixelsPerUnit = 100f)
    {
        this.texture = texture;
        this.rect = rect;
        this.border = border;
        this.name = name ?? texture.name;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Whole(Texture texture, Vector4 border = default, string? name = null) =>
        new(texture, new Rect(0, 0, texture.width, texture.height), border, name);

    /// <summary>The texture the sprite is cut from.</summary>
    public Texture texture { get; }
    /// <summary>The region in texture pixels, origin at the bottom-left.</summary>
    public Rect rect { get; }
    internal Vector4 border { get; }
    /// <summary>The sprite's name.</summary>
    public string name { get; }
    internal float pixelsPerUnit { get; }
    /// <summary>Whether the sprite has a border for slicing.</summary>
    public bool HasBorder => border != Vector4.Zero;

    /// <inheritdoc/>
    public override string ToString() => $"Sprite {name}";
}
