namespace BlockPuzzle.Engine;

/// <summary>
/// A text label: wrapped to its width (or overflowing), aligned in its rectangle, truncated below
/// it unless vertical overflow is on, and optionally sized to the largest size that fits.
/// </summary>
public class Text : Graphic
{
    private string textValue = "";
    private FontAsset? fontValue;
    private int fontSizeValue = 14;
    private float lineSpacingValue = 1f;
    private HorizontalWrapMode horizontalOverflowValue = HorizontalWrapMode.Wrap;
    private bool bestFitValue;

    internal readonly TextLayout Layout = new();

    /// <summary>The text shown.</summary>
    public string text
    {
        get => textValue;
        set
        {
            value ??= "";
            if (textValue == value) return;
            textValue = value;
            SetLayoutDirty();
        }
    }

    /// <summary>The font; the context's default font when unset.</summary>
    public FontAsset? font
    {
        get => fontValue ?? Context.DefaultFont;
        set { fontValue = value; SetLayoutDirty(); }
    }

    /// <summary>The size of the letters in reference pixels.</summary>
    public int fontSize
    {
        get => fontSizeValue;
        set { fontSizeValue = Math.Max(0, value); SetLayoutDirty(); }
    }

    /// <summary>The weight and slant asked of the font.</summary>
    public FontStyle fontStyle { get; set; }

    /// <summary>Line advance as a multiple of the font size.</summary>
    internal float lineSpacing
    {
        get => lineSpacingValue;
        set { lineSpacingValue = value; SetLayoutDirty(); }
    }

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>What the label does with lines wider than its rectangle.</summary>
    public HorizontalWrapMode horizontalOverflow
    {
        get => horizontalOverflowValue;
        set { horizontalOverflowValue = value; SetLayoutDirty(); }
    }

    internal VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Whether the size shrinks, down to the minimum, until the text fits.</summary>
    public bool resizeTextForBestFit
    {
        get => bestFitValue;
        set { bestFitValue = value; SetLayoutDirty(); }
    }

    /// <summary>The smallest size best fit may choose.</summary>
    public int resizeTextMinSize { get; set; } = 10;
    /// <summary>The largest size best fit may choose.</summary>
    public int resizeTextMaxSize { get; set; } = 40;

    /// <summary>Kept for layouts that set it; tags are drawn as written.</summary>
    public bool supportRichText { get; set; } = true;

    /// <summary>The width the whole text takes on one line per paragraph at <see cref="fontSize"/>.</summary>
    internal float preferredWidth => Layout.PreferredWidth(this, Context.TextMeasurer);

    /// <summary>The height the text takes wrapped to the current width at <see cref="fontSize"/>.</summary>
    internal float preferredHeight => Layout.PreferredHeight(this, rectTransform.rect.width, Context.TextMeasurer);

    /// <summary>The size actually drawn (differs from <see cref="fontSize"/> with best fit).</summary>
    internal int resolvedFontSize => Layout.Resolve(this, rectTransform.rect, Context.TextMeasurer).FontSize;

    /// <summary>The lines as drawn, after wrapping and truncation.</summary>
    internal IReadOnlyList<string> DrawnLines => Layout.Resolve(this, rectTransform.rect, Context.TextMeasurer).Lines;

    internal override float PreferredWidth => preferredWidth;
    internal override float PreferredHeight => preferredHeight;
}
