/*
 * Turns a label's text into the lines to draw and their widths, and answers how large the text
 * would like to be. Resolve picks the font size, wraps the text, cuts the lines that fall below
 * the rectangle, and keeps the result under a set of cached inputs. The preferred width and height
 * have their own keys and ignore best fit and truncation. Preferred height and the best-fit trials
 * wrap into a scratch list, so asking for a preferred size leaves the resolved lines untouched.
 */
namespace BlockPuzzle.Engine;

/// <summary>
/// The wrapped lines of a label, cached until its text, font, size or rectangle changes, so
/// drawing a steady label allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<string> lines = new();
    private readonly List<float> widths = new();
    private readonly List<string> scratch = new();
    private string? cachedText;
    private FontAsset? cachedFont;
    /// <summary>
    /// Label sizes are clamped to zero or more, so -1 cannot match and the first Resolve does the
    /// work.
    /// </summary>
    private int cachedFontSize = -1;
    private Vector2 cachedSize;
    private (HorizontalWrapMode, VerticalWrapMode, bool, int, int, float) cachedFlags;

    public int FontSize { get; private set; }
    public IReadOnlyList<string> Lines => lines;
    public IReadOnlyList<float> Widths => widths;

    /// <summary>Lays the label out for a rectangle, reusing the last result when nothing changed.</summary>
    public TextLayout Resolve(Text label, Rect rect, ITextMeasurer measurer)
    {
        var font = label.font;
        var flags = Flags(label);
        // Text and font are compared by reference, which costs nothing per character; an equal
        // string in a new instance merely causes another layout.
        if (ReferenceEquals(cachedText, label.text) && ReferenceEquals(cachedFont, font) && cachedFontSize == label.fontSize &&
            cachedSize == rect.size && cachedFlags.Equals(flags))
            return this;
        cachedText = label.text;
        cachedFont = font;
        cachedFontSize = label.fontSize;
        cachedSize = rect.size;
        cachedFlags = flags;
        // Must run before the final Wrap: the best-fit trials use the widths list as working
        // space, and Wrap then clears and refills it for the chosen size.
        FontSize = label.resizeTextForBestFit ? BestFitSize(label, font, rect, measurer) : label.fontSize;
        Wrap(label, font, FontSize, label.horizontalOverflow == HorizontalWrapMode.Wrap ? rect.width : float.PositiveInfinity, measurer, lines, widths);
        if (label.verticalOverflow == VerticalWrapMode.Truncate)
        {
            // Both lists are cut at the same index so that a line and its width stay paired.
            var fit = LinesThatFit(rect.height, FontSize * label.lineSpacing, lines.Count);
            lines.RemoveRange(fit, lines.Count - fit);
            widths.RemoveRange(fit, widths.Count - fit);
        }
        return this;
    }

    // Layout asks for the preferred sizes every time it runs; each is kept until what it depends on changes.
    private (string? text, FontAsset? font, int size, ITextMeasurer? measurer) widthKey;
    private float preferredWidth;
    private (string? text, FontAsset? font, int size, float width, HorizontalWrapMode wrap, float spacing, ITextMeasurer? measurer) heightKey;
    private float preferredHeight;

    public float PreferredWidth(Text label, ITextMeasurer measurer)
    {
        var font = label.font;
        var key = (label.text, font, label.fontSize, measurer);
        if (ReferenceEquals(widthKey.text, key.text) && ReferenceEquals(widthKey.font, font) && widthKey.size == key.fontSize &&
            ReferenceEquals(widthKey.measurer, measurer))
            return preferredWidth;
        var widest = 0f;
        // Text without a line break is measured directly, which avoids the array and strings Split
        // would make.
        if (!label.text.Contains('\n')) widest = Measure(measurer, font, label.text, label.fontSize);
        else
            foreach (var paragraph in label.text.Split('\n'))
                widest = MathF.Max(widest, Measure(measurer, font, paragraph, label.fontSize));
        // Stored only after measuring, so an exception there leaves the old key with the old
        // value.
        widthKey = key;
        return preferredWidth = widest;
    }

    public float PreferredHeight(Text label, float width, ITextMeasurer measurer)
    {
        // With overflow the limit is infinite whatever the width, so resizing the rectangle does
        // not discard the kept height.
        var limit = label.horizontalOverflow == HorizontalWrapMode.Wrap ? width : float.PositiveInfinity;
        var key = (label.text, label.font, label.fontSize, limit, label.horizontalOverflow, label.lineSpacing, measurer);
        if (ReferenceEquals(heightKey.text, key.text) && ReferenceEquals(heightKey.font, key.font) && heightKey.size == key.fontSize &&
            heightKey.width.Equals(limit) && heightKey.wrap == key.horizontalOverflow && heightKey.spacing.Equals(key.lineSpacing) &&
            ReferenceEquals(heightKey.measurer, measurer))
            return preferredHeight;
        var count = Wrap(label, label.font, label.fontSize, limit, measurer, scratch, null);
        heightKey = key;
        return preferredHeight = count * label.fontSize * label.lineSpacing;
    }

    /// <summary>
    /// Settings besides text, font and size that shape the result. One that Resolve starts to read
    /// must be added here, or changing it would return stale lines.
    /// </summary>
    private static (HorizontalWrapMode, VerticalWrapMode, bool, int, int, float) Flags(Text label) =>
        (label.horizontalOverflow, label.verticalOverflow, label.resizeTextForBestFit, label.resizeTextMinSize, label.resizeTextMaxSize, label.lineSpacing);

    /// <summary>
    /// Counts whole lines only: height 40 at line height 14 gives 2. A line height of zero or less
    /// keeps the full count and avoids the division.
    /// </summary>
    private static int LinesThatFit(float height, float lineHeight, int count)
    {
        if (lineHeight <= 0) return count;
        // A little slack so a rectangle exactly n lines tall keeps n lines despite rounding.
        return Math.Min(count, (int)MathF.Floor((height + 0.01f) / lineHeight));
    }

    /// <summary>
    /// Binary search, relying on a smaller size fitting whenever a larger one does. From 10 to 40
    /// with 27 the largest fit, it tries 25, 33, 29, 27, 28 and returns 27. If nothing fits, the
    /// minimum is returned.
    /// </summary>
    private int BestFitSize(Text label, FontAsset? font, Rect rect, ITextMeasurer measurer)
    {
        int low = Math.Max(1, label.resizeTextMinSize), high = Math.Max(low, label.resizeTextMaxSize);
        var wrap = label.horizontalOverflow == HorizontalWrapMode.Wrap;
        var best = low;
        while (low <= high)
        {
            var size = (low + high) / 2;
            if (Fits(label, font, size, rect, wrap, measurer)) { best = size; low = size + 1; }
            else high = size - 1;
        }
        return best;
    }

    private bool Fits(Text label, FontAsset? font, int size, Rect rect, bool wrap, ITextMeasurer measurer)
    {
        var count = Wrap(label, font, size, wrap ? rect.width : float.PositiveInfinity, measurer, scratch, widths);
        if (count * size * label.lineSpacing > rect.height + 0.01f) return false;
        // Needed even when wrapping, since a single character wider than the rectangle still gets
        // its own line.
        for (var i = 0; i < widths.Count; i++)
            if (widths[i] > rect.width + 0.01f) return false;
        return true;
    }

    /// <summary>Greedy word wrap; a word longer than the width is broken between characters.</summary>
    private static int Wrap(Text label, FontAsset? font, int size, float maxWidth, ITextMeasurer measurer, List<string> output, List<float>? outputWidths)
    {
        output.Clear();
        outputWidths?.Clear();
        // One paragraph that fits is its own line: a label whose text changes often (a count, a
        // countdown) is laid out again without making a string.
        if (!label.text.Contains('\n') && Measure(measurer, font, label.text, size) is var whole && whole <= maxWidth)
        {
            output.Add(label.text);
            outputWidths?.Add(whole);
            return 1;
        }
        foreach (var paragraph in label.text.Split('\n'))
        {
            // An empty paragraph still emits an empty line, so "a\n\nb" takes three lines.
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // The first word is taken whatever its width, then broken below if too wide;
                // otherwise an empty line would be emitted before it.
                if (line.Length == 0 || Measure(measurer, font, candidate, size) <= maxWidth)
                {
                    line = candidate;
                    if (Measure(measurer, font, line, size) > maxWidth) line = BreakLongWord(line, font, size, maxWidth, measurer, output, outputWidths);
                    continue;
                }
                Emit(output, outputWidths, line, measurer, font, size);
                line = Measure(measurer, font, word, size) > maxWidth ? BreakLongWord(word, font, size, maxWidth, measurer, output, outputWidths) : word;
            }
            Emit(output, outputWidths, line, measurer, font, size);
        }
        return output.Count;
    }

    /// <summary>
    /// Emits the full pieces and returns the unfinished tail, which later words may join. With room
    /// for three characters, "abcdefg" emits "abc" and "def" and returns "g".
    /// </summary>
    private static string BreakLongWord(string word, FontAsset? font, int size, float maxWidth, ITextMeasurer measurer, List<string> output, List<float>? outputWidths)
    {
        var start = 0;
        while (start < word.Length)
        {
            // Taking at least one character guarantees progress when even that one is too wide.
            var end = start + 1;
            while (end < word.Length && Measure(measurer, font, word[start..(end + 1)], size) <= maxWidth) end++;
            if (end >= word.Length) return word[start..];
            Emit(output, outputWidths, word[start..end], measurer, font, size);
            start = end;
        }
        return "";
    }

    private static void Emit(List<string> output, List<float>? outputWidths, string line, ITextMeasurer measurer, FontAsset? font, int size)
    {
        output.Add(line);
        outputWidths?.Add(Measure(measurer, font, line, size));
    }

    /// <summary>
    /// Empty text is zero wide without asking the measurer, and a missing font is replaced by the
    /// placeholder.
    /// </summary>
    internal static float Measure(ITextMeasurer measurer, FontAsset? font, string text, float size) =>
        text.Length == 0 ? 0f : measurer.Measure(font ?? ApproximateTextMeasurer.PlaceholderFont, text, size, 0f).X;
}
