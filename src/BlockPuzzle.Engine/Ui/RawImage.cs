namespace BlockPuzzle.Engine;

/// <summary>Draws a texture (or a plain colour) over its rectangle, showing the part in <see cref="uvRect"/>.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The picture drawn whole over the rectangle.</summary>
    public Texture? texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates (origin bottom-left).</summary>
    public Rect uvRect { get; set; } = new(0, 0, 1, 1);

    /// <inheritdoc/>
    public override void SetNativeSize()
    {
        if (texture is not { } t) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(t.width * uvRect.width, t.height * uvRect.height);
    }

}
