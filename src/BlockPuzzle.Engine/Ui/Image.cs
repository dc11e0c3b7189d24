namespace BlockPuzzle.Engine;

/// <summary>
/// Draws a sprite (or a plain colour): stretched, nine-sliced, or filled part-way along an axis
/// or around a centre.
/// </summary>
public class Image : Graphic
{
    /// <summary>How the sprite fills the rectangle.</summary>
    public enum Type
    {
        /// <summary>Stretched over the rectangle.</summary>
        Simple,
        /// <summary>Its border kept at size and its middle stretched.</summary>
        Sliced,
        /// <summary>Repeated at its own size.</summary>
        Tiled,
        /// <summary>Shown in part, by the fill amount.</summary>
        Filled,
    }
    /// <summary>How a filled image shows its fill amount.</summary>
    public enum FillMethod
    {
        /// <summary>A band from one side.</summary>
        Horizontal,
        /// <summary>A band from the bottom or the top.</summary>
        Vertical,
        /// <summary>A quarter turn round a corner.</summary>
        Radial90,
        /// <summary>A half turn round an edge's middle.</summary>
        Radial180,
        /// <summary>A whole turn round the centre.</summary>
        Radial360,
    }
    internal enum OriginHorizontal { Left, Right }
    internal enum OriginVertical { Bottom, Top }
    internal enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }
    internal enum Origin180 { Bottom, Left, Top, Right }
    internal enum Origin360 { Bottom, Right, Top, Left }

    private Sprite? spriteValue;
    private Sprite? overrideSpriteValue;
    private float fillAmountValue = 1f;

    /// <summary>The picture drawn; none draws a plain rectangle of the colour.</summary>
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

    /// <summary>How the sprite fills the rectangle.</summary>
    public Type type { get; set; } = Type.Simple;
    /// <summary>How a filled image shows its fill amount.</summary>
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; an <see cref="OriginHorizontal"/>, <see cref="Origin90"/>... value by method.</summary>
    internal int fillOrigin { get; set; }

    internal bool fillClockwise { get; set; } = true;
    /// <summary>Whether a nine-sliced image draws its centre; without it only the border is drawn, a ring around a hollow.</summary>
    public bool fillCenter { get; set; } = true;
    /// <summary>Whether the sprite keeps its proportions inside the rectangle.</summary>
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
