/*
 * Exercises the UI kit's labels, buttons, switch and placements on a headless game run. Screen
 * starts the localization manager before the kit builds anything, since tagged labels take their
 * text from the current language. The widget tests then click or change the language, step the
 * host and read the components back. The placement test needs no language, so it uses a bare host
 * and compares each box's rectangle with expected numbers.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Tests.Ui.Localization;
using BlockPuzzle.Game.Ui.Kit;
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.Placement;
using Vector2 = System.Numerics.Vector2;

namespace BlockPuzzle.Game.Tests.Ui.Kit;

/// <summary>The kit's widgets behave the same on every screen: tagged labels, buttons and the switch.</summary>
public class UiKitTests
{
    /// <summary>
    /// The caller owns the returned run and must dispose it; the tests do so through a using
    /// variable, because a tuple cannot be disposed as a whole.
    /// </summary>
    private static (GameTestHost run, UiKit ui, RectTransform root) Screen()
    {
        var run = GameTestHost.Speaking();
        run.StartManager();
        var ui = new UiKit(run.Context);
        return (run, ui, ui.Canvas("Screen"));
    }

    [Fact]
    public void A_tagged_label_shows_its_language_at_once_and_follows_changes_while_a_plain_one_keeps_its_text()
    {
        var (run, ui, root) = Screen();
        using var owned = run;
        var tagged = ui.LabelAt(root, "Title", UiText.Of("settings"), 40, UiStyle.Ink, Centre(540f, 100f, 600f, 80f));
        // The number comes from a callback rather than a fixed string, so the label can be
        // formatted again with it when the language changes.
        var formatted = ui.LabelAt(root, "Level", UiText.Format("level_number", () => [12]), 40, UiStyle.Ink, Centre(540f, 200f, 600f, 80f));
        var plain = ui.LabelAt(root, "Score", "1200", 40, UiStyle.Ink, Centre(540f, 300f, 600f, 80f));

        Assert.Equal("Settings", tagged.text);
        Assert.Equal("Level 12", formatted.text);
        LocalizationManager.Instance.SetLanguage("RU");
        // The translated texts are read only after a frame has run.
        run.Host.Step();

        Assert.Equal("Настройки", tagged.text);
        // The start and end are checked apart, which leaves the characters between word and number
        // open.
        Assert.StartsWith("Уровень", formatted.text);
        Assert.EndsWith("12", formatted.text);
        Assert.Equal("1200", plain.text);
        // Without the LocalizedText component nothing ties the plain label to language changes.
        Assert.Null(plain.GetComponent<LocalizedText>());
        // Long translations shrink inside the layout's box rather than spilling out of it.
        Assert.True(tagged.resizeTextForBestFit);
        Assert.False(plain.resizeTextForBestFit);
    }

    [Fact]
    public void A_button_runs_its_action_on_a_click_and_carries_its_shadow_and_caption()
    {
        var (run, ui, root) = Screen();
        using var owned = run;
        var clicks = 0;
        var button = ui.Button(root, "Play", ButtonFace.Green, UiText.Of("play"), Centre(540f, 960f, 600f, 150f), () => clicks++, "play");
        run.Host.Step();

        run.Host.Pointer.ClickAt("Play");

        Assert.Equal(1, clicks);
        Assert.NotNull(root.Find("Play Shadow"));
        var caption = button.transform.Find("Caption/Label")!.GetComponent<Text>()!;
        Assert.Equal("Play", caption.text);
        // The caption's size follows from the button's height, here 150, and not from its width of
        // 600.
        Assert.Equal(UiStyle.ButtonFont(150f), caption.fontSize);
        Assert.NotNull(ui.IconOf(button));
    }

    [Fact]
    public void A_switch_flips_on_each_click_and_reports_the_new_state()
    {
        var (run, ui, root) = Screen();
        using var owned = run;
        var heard = new List<bool>();
        var slide = ui.Switch(root, "Sound Switch", 540f, 960f);
        slide.Init(heard.Add);
        run.Host.Step();

        run.Host.Pointer.ClickAt("Sound Switch");
        run.Host.StepSeconds(0.5f);
        run.Host.Pointer.ClickAt("Sound Switch");

        // The first click reports true, so the switch begins in the off state, and the second
        // click brings it back there.
        Assert.Equal([true, false], heard);
        Assert.False(slide.IsOn);
    }

    // What each placement should give: the box's top-left corner and its size in the parent.
    public static TheoryData<string, Placement, float, float, float, float> Boxes => new()
    {
        { "by its centre", Centre(200f, 100f, 200f, 100f), 100f, 50f, 200f, 100f },
        { "by its corner", Corner(100f, 50f, 200f, 100f), 100f, 50f, 200f, 100f },
        { "a square by its centre", Centre(200f, 100f, 80f), 160f, 60f, 80f, 80f },
        { "by its corner, lowered, then grown about its middle", Corner(105f, 35f, 190f, 90f).Lowered(10f).Grown(10f), 100f, 40f, 200f, 100f },
        { "by its centre, grown, then lowered", Centre(200f, 95f, 190f, 90f).Grown(10f).Lowered(5f), 100f, 50f, 200f, 100f },
    };

    /// <summary>
    /// A centre placement is turned into a corner by taking off half the size: centre (200, 100)
    /// with size 200 by 100 gives (100, 50). Grown adds its amount to the whole width and height,
    /// half on each side: corner (105, 35) lowered by 10 is (105, 45), and grown by 10 it becomes
    /// (100, 40) with size 200 by 100.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_placement_puts_the_box_where_it_says_measured_from_the_parents_top_left(string how, Placement at, float x, float y, float width, float height)
    {
        using var host = new GameTestHost();
        var ui = new UiKit(host.Context);
        // The parent fills a 1080 by 1920 area from corner (0, 0), so a box's expected numbers
        // need no further offset.
        var parent = ui.Area(ui.Canvas("Screen"), "Parent", Corner(0f, 0f, 1080f, 1920f));

        var box = ui.Area(parent, how, at);

        // The parent's pivot is its top-left corner, so the box's own position is measured from there (y up).
        var corner = new Vector2(box.localPosition.X + box.rect.xMin, -(box.localPosition.Y + box.rect.yMax));
        Assert.Equal(new Vector2(x, y), corner);
        Assert.Equal(new Vector2(width, height), box.rect.size);
    }
}
