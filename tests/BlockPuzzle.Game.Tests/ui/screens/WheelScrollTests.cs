/*
 * Turns the wheel one notch over the level map and over the customise list, and measures how far
 * the content moves. Each list is opened through the screens a player would use, then its
 * content's anchored Y is compared before and after.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Headless;

namespace BlockPuzzle.Game.Tests.Ui.Screens;

/// <summary>The mouse wheel over the game's long lists: a notch moves about one row, as desktop lists do.</summary>
[Collection("screens")]
public class WheelScrollTests
{
    [Theory]
    [InlineData("level map", 230f)]
    [InlineData("customise list", 504f)]
    public void One_notch_down_scrolls_about_one_row(string list, float row)
    {
        using var flow = GameTestHost.Flow();
        RectTransform content;
        if (list == "level map")
        {
            flow.Start("LevelMode");
            flow.Host.StepSeconds(1.2f);
            flow.Click("Easy", 1f);
            content = (RectTransform)flow.Context.Scenes.FindActiveByName("Content")!.transform;
        }
        else
        {
            flow.Start("Main Menu");
            flow.Click("CustomizeButton", 1f);
            content = (RectTransform)flow.Context.Scenes.FindActiveByName("Items")!.transform;
        }
        var before = content.anchoredPosition.Y;

        // Aims at the content's parent, the area the list scrolls in, because the content's own
        // centre may lie outside it.
        flow.Host.Pointer.Move(ScriptedPointer.ScreenCenter(content.parent!.gameObject));
        flow.Host.Pointer.Scroll(-1f);
        flow.Host.StepSeconds(0.5f);

        var moved = content.anchoredPosition.Y - before;
        // Scrolling down raises the content, so the move is positive: 184 to 276 for the map,
        // about 403 to 605 for the customise list.
        Assert.InRange(moved, 0.8f * row, 1.2f * row);
    }
}
