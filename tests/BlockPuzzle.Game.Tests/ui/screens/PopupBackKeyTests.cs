/*
 * Opens popups on the shared canvas over the menu and closes them with CloseTopPopup, the call
 * taken here for the back key. Each call must close a single layer and return true, and return
 * false once nothing is open. The language list lies inside the settings popup, so it has to go
 * first and leave the settings standing.
 */
using BlockPuzzle.Game.Scenes.Screens;
using BlockPuzzle.Game.Tests.Ui.Localization;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Screens;

/// <summary>The back key closes the shared popups from the top.</summary>
[Collection("screens")]
public class PopupBackKeyTests
{
    [Fact]
    public void The_back_key_closes_the_language_list_before_the_settings_and_closes_the_customise_screen()
    {
        using var run = GameTestHost.Speaking();
        run.Context.Scenes.LoadScene(MainMenuBuilder.Name);
        run.Host.Step(2);
        var canvas = GlobalCanvasManager.Instance;
        canvas.OpenSetting();
        var languages = canvas.setting!.transform.Find("LanguagePanel")!.gameObject;
        languages.SetActive(true);
        run.Host.StepSeconds(1f);

        Assert.True(canvas.CloseTopPopup());
        // The list must be inactive in the same call, with no frame stepped, while the popups are
        // looked at only after a second has run.
        Assert.False(languages.activeSelf);
        Assert.True(canvas.setting.gameObject.activeSelf);
        Assert.True(canvas.CloseTopPopup());
        run.Host.StepSeconds(1f);
        Assert.False(canvas.setting.gameObject.activeSelf);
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
