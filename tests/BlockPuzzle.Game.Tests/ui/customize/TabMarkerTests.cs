/*
 * Opens the customise screen through real clicks, once from the main menu and once from the
 * options of a round, and compares screen positions of the marker and the selected tab. The waits
 * after the clicks let the screens open and the marker settle before it is measured.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Game.Tests.Ui.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Customize;

/// <summary>The customise screen's tab marker stands under the selected tab, wherever the screen is opened from.</summary>
[Collection("screens")]
public class TabMarkerTests
{
    [Theory]
    [InlineData("menu")]
    [InlineData("round options")]
    public void The_marker_stands_under_the_selected_tab(string from)
    {
        using var flow = GameTestHost.Flow();
        flow.Start("Main Menu");
        if (from == "menu")
        {
            flow.Click("CustomizeButton", 1.5f);
        }
        else
        {
            flow.Start(GameTestHost.PlayScene);
            flow.Host.StepSeconds(0.5f);
            flow.Click("OptionsButton", 1f);
            flow.Click("Customize", 1.5f);
        }

        var hub = GlobalCanvasManager.Instance.customizeHub as CustomizeHub;
        var tabs = hub!.cateController!;
        // GetCurrentCate gives null when no tab matches the stored category, and the marker is
        // then expected under the first tab.
        var tab = tabs.GetCurrentCate() ?? tabs.Tabs[0];
        var marker = ScriptedPointer.ScreenCenter(tabs.line!.gameObject);
        var under = ScriptedPointer.ScreenCenter(tab.gameObject);
        Assert.InRange(marker.X, under.X - 5f, under.X + 5f);
        // Screen y grows upwards here, so a positive difference means the marker is below the
        // tab's centre, by at most 60.
        Assert.InRange(under.Y - marker.Y, 0f, 60f);
    }
}
