using BlockPuzzle.Engine;
using BlockPuzzle.Game.Tests.Ui.Localization;
using BlockPuzzle.Game.Ui.Kit;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Kit;

/// <summary>The kit's widgets behave the same on every screen: tagged labels, buttons and the switch.</summary>
public class UiKitTests
{
    private static (LanguageHost run, UiKit ui, RectTransform root) Screen()
    {
        var run = new LanguageHost();
        run.StartManager();
        var ui = new UiKit(run.Context);
        return (run, ui, ui.Canvas("Screen"));
    }

    [Fact]
    public void A_tagged_label_shows_its_language_at_once_and_follows_changes_while_a_plain_one_keeps_its_text()
    {
        var (run, ui, root) = Screen();
        using var owned = run;
        var tagged = ui.LabelAt(root, "Title", UiText.Of("settings"), 40, UiStyle.Ink, 540f, 100f, 600f, 80f);
        var formatted = ui.LabelAt(root, "Level", UiText.Format("level_number", () => [12]), 40, UiStyle.Ink, 540f, 200f, 600f, 80f);
        var plain = ui.LabelAt(root, "Score", "1200", 40, UiStyle.Ink, 540f, 300f, 600f, 80f);

        Assert.Equal("Settings", tagged.text);
        Assert.Equal("Level 12", formatted.text);
        LocalizationManager.Instance.SetLanguage("RU");
        run.Host.Step();

        Assert.Equal("Настройки", tagged.text);
        Assert.StartsWith("Уровень", formatted.text);
        Assert.EndsWith("12", formatted.text);
        Assert.Equal("1200", plain.text);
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
        var button = ui.Button(root, "Play", ButtonFace.Green, UiText.Of("play"), 540f, 960f, 600f, 150f, () => clicks++, "play");
        run.Host.Step();

        run.Host.Pointer.ClickAt("Play");

        Assert.Equal(1, clicks);
        Assert.NotNull(root.Find("Play Shadow"));
        var caption = button.transform.Find("Caption/Label")!.GetComponent<Text>()!;
        Assert.Equal("Play", caption.text);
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

        Assert.Equal([true, false], heard);
        Assert.False(slide.IsOn);
    }
}
