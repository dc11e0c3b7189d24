/*
 * Looks up the tags held in the screens' static tables through the language manager, then walks
 * the shared canvas's popups on the main menu. The first test needs only a started manager; the
 * second needs the game's scenes registered and the menu loaded before it can use the canvas.
 * CloseTopPopup closes one layer per call and its result tells whether there was one to close.
 */
using BlockPuzzle.Game.Scenes.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Localization;

/// <summary>The tags the screens name exist in the texts, and the back key closes the shared popups from the top.</summary>
[Collection("screens")]
public class ScreenLabelTagTests
{
    [Fact]
    public void Every_tag_the_screens_name_is_in_the_English_texts()
    {
        using var run = new LanguageHost();
        run.Context.MakeCurrent();
        var tables = new[]
        {
            ScreenLabelTags.LevelMode, ScreenLabelTags.RoundScreens,
            ScreenLabelTags.RoundScene, ScreenLabelTags.Daily,
        };
        // An entry may format its text with values that are tags themselves, so the inner tags are
        // collected too; an entry without Args adds only its own. The difficulty tags are asked
        // for indexes 0 to 5.
        var tags = tables.SelectMany(t => t).SelectMany(e => new[] { e.Tag }.Concat(e.Args?.Invoke().OfType<TagArg>().Select(a => a.Tag) ?? []))
            .Concat(ScreenLabelTags.Weekdays).Concat(Enumerable.Range(0, 6).Select(ScreenLabelTags.DifficultyTag)).Append("level_number");
        var manager = run.StartManager();
        Assert.Empty(tags.Where(t => manager.GetLocalizedTextForTag(t) is null).Distinct());
    }

    [Fact]
    public void The_back_key_closes_the_language_list_before_the_settings_and_closes_the_customise_screen()
    {
        using var run = new LanguageHost();
        GameComposition.AddScenes(run.Context);
        run.Context.Scenes.LoadScene(MainMenuBuilder.Name);
        run.Host.Step(2);
        var canvas = GlobalCanvasManager.Instance;
        canvas.OpenSetting();
        var languages = canvas.setting!.transform.Find("LanguagePanel")!.gameObject;
        languages.SetActive(true);
        run.Host.StepSeconds(1f);

        Assert.True(canvas.CloseTopPopup());
        // The language list is hidden at once, while the settings popup below is given a second to
        // finish closing before it is checked.
        Assert.False(languages.activeSelf);
        Assert.True(canvas.setting.gameObject.activeSelf);
        Assert.True(canvas.CloseTopPopup());
        run.Host.StepSeconds(1f);
        Assert.False(canvas.setting.gameObject.activeSelf);
        // With nothing left open the call returns false, which tells the caller that the key was
        // not used up by a popup.
        Assert.False(canvas.CloseTopPopup());

        canvas.OpenCustomize();
        run.Host.StepSeconds(1f);
        var customize = ((CustomizeHub)canvas.customizeHub!).gameObject;
        Assert.True(customize.activeSelf);
        Assert.True(canvas.CloseTopPopup());
        run.Host.StepSeconds(1f);
        Assert.False(customize.activeSelf);
    }
}
