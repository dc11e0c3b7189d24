namespace BlockPuzzle.Engine;

/// <summary>
/// Draws a sprite (or a plain colour): stretched, nine-sliced, or filled part-way along an axis
/// or around a centre.
/// </summary>
public class Image : Graphic
{
    public enum Type { Simple, Sliced, Tiled, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }
    internal enum OriginHorizontal { Left, Right }
    internal enum OriginVertical { Bottom, Top }
    internal enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }
    internal enum Origin180 { Bottom, Left, Top, Right }
    internal enum Origin360 { Bottom, Right, Top, Left }

    private Sprite? spriteValue;
    private Sprite? overrideSpriteValue;
    private float fillAmountValue = 1f;

    public Sprite? sprite
    {
        get => spriteValue;
        set
        {
            if (ReferenceEquals(spriteValue, value)) return;
            spriteValue = value;
            SetLayoutDirty();
        }
    }

    /// <summary>Shown instead of <see cref="sprite"/> while set (sprite-swap transitions use it).</summary>
    internal Sprite? overrideSprite
    {
        get => overrideSpriteValue ?? spriteValue;
        set => overrideSpriteValue = value;
    }

    public Type type { get; set; } = Type.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; an <see cref="OriginHorizontal"/>, <see cref="Origin90"/>... value by method.</summary>
    internal int fillOrigin { get; set; }

    internal bool fillClockwise { get; set; } = true;
    internal bool fillCenter { get; set; } = true;
    public bool preserveAspect { get; set; }

    /// <summary>Divides the sprite's border size for sliced images.</summary>
    internal float pixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => fillAmountValue = Mathf.Clamp01(value);
    }

    internal Texture? mainTexture => overrideSprite?.texture;

    /// <summary>Canvas units per sprite pixel: a sprite at 100 pixels per unit shows at its pixel size.</summary>
    internal float pixelsPerUnit => overrideSprite is { } s && s.pixelsPerUnit > 0 ? 100f / s.pixelsPerUnit : 1f;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public override void SetNativeSize()
    {
        if (overrideSprite is not { } s) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = s.rect.size * pixelsPerUnit;
    }

    internal override float PreferredWidth => PreferredAlong(0);
    internal override float PreferredHeight => PreferredAlong(1);

    private float PreferredAlong(int axis)
    {
        if (overrideSprite is not { } s) return 0f;
        if (type is Type.Sliced or Type.Tiled)
            return (axis == 0 ? s.border.X + s.border.Z : s.border.Y + s.border.W) * pixelsPerUnit / pixelsPerUnitMultiplier;
        return (axis == 0 ? s.rect.width : s.rect.height) * pixelsPerUnit;
    }
}
