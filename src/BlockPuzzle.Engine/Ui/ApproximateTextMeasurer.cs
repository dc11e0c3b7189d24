namespace BlockPuzzle.Engine;

/// <summary>
/// Measures text as if every character were half the font size wide: what a host without font
/// metrics (tests, tools) uses, so wrapping and layout still behave sensibly.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    internal const float CharacterWidthPerSize = 0.5f;

    /// <summary>The one measurer; it keeps no state.</summary>
    public static readonly ApproximateTextMeasurer Instance = new();

    /// <summary>Stands in for a missing font when measuring.</summary>
    internal static readonly FontAsset PlaceholderFont = new("none", 0);

    /// <inheritdoc/>
    public Vector2 Measure(FontAsset font, string text, float fontSize, float spacing) =>
        new(text.Length * fontSize * CharacterWidthPerSize + Math.Max(0, text.Length - 1) * spacing, fontSize);
}
