/*
 * Checks how a text label wraps, aligns, cuts and sizes its lines, using a font whose characters
 * are half as wide as the font size. Most tests go through Draw, which renders one label in a
 * scene of its own and returns the recorded text commands with the label. Others read the
 * preferred sizes, including after a change, when a kept value would be out of date. The last test
 * measures allocations over repeated frames, so it builds its own scene and keeps it alive.
 */
using static BlockPuzzle.Engine.Headless.RecordingRenderer;

namespace BlockPuzzle.Engine.Tests.Ui;

public sealed class TextLabelTests
{
    private const float H = 1920;

    // A label 100 x 40 with its bottom-left at (100, 100); at size 10 each character is 5 wide.
    private static (List<DrawCommand> lines, Text label) Draw(string text, Action<Text>? setup = null, float height = 40)
    {
        // The scene is disposed on return, so the commands are copied to a list first. Tests go on
        // to read and change the label's measurements after that, which therefore must not depend
        // on a live host.
        using var scene = new UiScene();
        scene.Context.DefaultFont = new FontAsset("body", 32);
        var label = scene.Rect("Label", null, 100, 100, 100, height).gameObject.AddComponent<Text>();
        label.fontSize = 10;
        label.text = text;
        // Runs after the defaults are set, so a test can override them before the only render.
        setup?.Invoke(label);
        return (scene.Render().Texts.ToList(), label);
    }

    private const string Words40 = "abcd efgh abcd efgh abcd efgh abcd efgh ";
    /// <summary>
    /// At the minimum size of 5 a character is 2.5 wide, so 40 fit on a line; 400 characters need
    /// ten lines, 50 high, which is more than the label's 40.
    /// </summary>
    private const string Words400 = Words40 + Words40 + Words40 + Words40 + Words40 + Words40 + Words40 + Words40 + Words40 + Words40;
    private const string TwoLines = "aaaa bbbb cccc dddd eeee"; // wraps after "dddd" (95 wide)

    /// <summary>
    /// The label's top is 140 above the screen's bottom, hence H - 140 in pixels counted downwards.
    /// Two lines of 10 leave 20 spare: the middle shifts them by 10, the bottom by 20. The first
    /// line is 95 wide, so centring adds 2.5 and right alignment 5.
    /// </summary>
    public static TheoryData<string, Action<Text>?, string[], float, float> Alignments => new()
    {
        { "upper left", null, ["aaaa bbbb cccc dddd", "eeee"], 100, H - 140 },
        { "middle centre", t => t.alignment = TextAnchor.MiddleCenter, ["aaaa bbbb cccc dddd", "eeee"], 102.5f, H - 130 },
        { "lower right", t => t.alignment = TextAnchor.LowerRight, ["aaaa bbbb cccc dddd", "eeee"], 105, H - 120 },
        { "no wrapping keeps one line", t => t.horizontalOverflow = HorizontalWrapMode.Overflow, [TwoLines], 100, H - 140 },
    };

    [Theory, MemberData(nameof(Alignments))]
    public void Lines_wrap_and_align_in_the_rectangle(string name, Action<Text>? setup, string[] expected, float firstX, float firstTop)
    {
        var (lines, _) = Draw(TwoLines, setup);
        Assert.True(expected.SequenceEqual(lines.Select(l => l.Text!)), $"{name}: {string.Join("|", lines.Select(l => l.Text))}");
        Assert.Equal(firstX, lines[0].Position.X, 2);
        Assert.Equal(firstTop, lines[0].Position.Y, 2);
        Assert.All(lines, l => Assert.Equal(10f, l.FontSize));
    }

    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 15f, 1)]
    [InlineData(VerticalWrapMode.Overflow, 15f, 2)]
    [InlineData(VerticalWrapMode.Truncate, 20f, 2)]
    public void Lines_below_the_rectangle_are_cut_unless_overflowing(VerticalWrapMode mode, float height, int expectedLines)
    {
        var (lines, _) = Draw(TwoLines, t => t.verticalOverflow = mode, height);
        Assert.Equal(expectedLines, lines.Count);
    }

    [Theory]
    [InlineData("abcdefghij", HorizontalWrapMode.Wrap, 20)]
    [InlineData("abcdefghij", HorizontalWrapMode.Overflow, 20)]
    [InlineData("ab", HorizontalWrapMode.Wrap, 40)]       // capped by the maximum
    [InlineData(Words400, HorizontalWrapMode.Wrap, 5)] // too long even at the minimum: the minimum
    public void Best_fit_picks_the_largest_size_that_fits(string text, HorizontalWrapMode wrap, int expectedSize)
    {
        var (lines, label) = Draw(text, t =>
        {
            t.horizontalOverflow = wrap;
            t.resizeTextForBestFit = true;
            t.resizeTextMinSize = 5;
            t.resizeTextMaxSize = 40;
        });
        Assert.Equal(expectedSize, label.resolvedFontSize);
        Assert.Equal(expectedSize, lines[0].FontSize, 3);
    }

    [Fact]
    public void Preferred_sizes_follow_the_text()
    {
        var (_, label) = Draw(TwoLines);
        // The width is that of the text on one line, 24 characters, though the label is only 100
        // wide; the height counts the lines wrapped at the current width.
        Assert.Equal(24 * 5f, label.preferredWidth);
        Assert.Equal(2 * 10f, label.preferredHeight);
    }

    // The preferred sizes are kept between layouts; each must still follow whatever it depends on.
    public static TheoryData<string, Action<Text>, float, float> PreferredChanges => new()
    {
        { "new text", t => t.text = "aaaa", 4 * 5f, 10f },
        { "larger size", t => t.fontSize = 20, 24 * 10f, 3 * 20f },
        { "no wrapping", t => t.horizontalOverflow = HorizontalWrapMode.Overflow, 24 * 5f, 10f },
        { "wider line spacing", t => t.lineSpacing = 2f, 24 * 5f, 2 * 20f },
        { "narrower rectangle", t => t.rectTransform.sizeDelta = new Vector2(60, 40), 24 * 5f, 3 * 10f },
    };

    [Theory]
    [MemberData(nameof(PreferredChanges))]
    public void Preferred_sizes_follow_a_change_after_they_were_read(string change, Action<Text> apply, float width, float height)
    {
        var (_, label) = Draw(TwoLines);
        // Reading both sizes makes the label work them out before the change. Without this a value
        // kept too long could go unnoticed.
        _ = (label.preferredWidth, label.preferredHeight);
        apply(label);
        Assert.True(width == label.preferredWidth, $"{change}: width {label.preferredWidth}");
        Assert.True(height == label.preferredHeight, $"{change}: height {label.preferredHeight}");
    }

    [Fact]
    public void Font_size_on_screen_follows_the_canvas_scale()
    {
        using var scene = new UiScene(540, 960);
        scene.Context.DefaultFont = new FontAsset("body", 32);
        scene.Root.gameObject.AddComponent<CanvasScaler>();
        var label = scene.Rect("Label", null, 0, 0, 400, 100).gameObject.AddComponent<Text>();
        label.fontSize = 40;
        label.text = "Play";
        var line = Assert.Single(scene.Render().Texts);
        // The screen is 540 x 960 and the scaler keeps its default settings; 40 units must come
        // out as 20 pixels, a scale of one half.
        Assert.Equal(20f, line.FontSize, 3);
    }

    [Theory]
    [InlineData("aaaa bbbb cccc dddd", new[] { "aaaa bbbb cccc dddd" })]
    [InlineData("aaaa bbbb cccc ddddd", new[] { "aaaa bbbb cccc ddddd" })]     // exactly the width
    [InlineData("aaaa bbbb cccc dddddd", new[] { "aaaa bbbb cccc", "dddddd" })]
    [InlineData("aa  bb ", new[] { "aa  bb " })]                               // spaces kept as written
    [InlineData("aa\nbb", new[] { "aa", "bb" })]
    public void A_text_that_fits_is_one_line_as_written(string text, string[] expected)
    {
        var (lines, _) = Draw(text);
        Assert.Equal(expected, lines.Select(l => l.Text!));
    }

    [Fact]
    public void A_label_whose_short_text_changes_every_frame_is_laid_out_without_allocating()
    {
        using var scene = new UiScene();
        scene.Context.DefaultFont = new FontAsset("body", 32);
        var label = scene.Rect("Label", null, 100, 100, 100, 40).gameObject.AddComponent<Text>();
        label.fontSize = 10;
        string[] shown = ["04:59", "04:58", "Score 120", "04:57"];
        // Shows each text once before measuring, so that first-time work such as compiling methods
        // and growing buffers is not counted.
        foreach (var text in shown) { label.text = text; scene.Render(); }

        // The counter covers the current thread alone, so tests running in parallel do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 40; frame++)
        {
            label.text = shown[frame % shown.Length];
            scene.Render();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Frame 39 showed the text at index 39 % 4 = 3. This render comes after the measurement
        // because the assertion may allocate.
        Assert.Equal("04:57", Assert.Single(scene.Render().Texts).Text);
    }
}
