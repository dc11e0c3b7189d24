/*
 * Tests the buttons that step through the background pictures. Changer builds the component over a
 * list of sprites named by index, with a chosen number already stored, and returns it with its
 * running host. The tests then press, check the stored number at once, and step past the fade to
 * check the picture.
 */
using API.Model;
using BlockPuzzle.Engine;

namespace BlockPuzzle.Game.Tests.Ui.Customize;

public class ChangeBackgroundTests
{
    private static (GameTestHost screen, ChangeBackground changer) Changer(int sprites, int stored)
    {
        var screen = CustomizeRun.New();
        // The cast lets a test store a number that has no picture in the list, such as 7 or 9.
        screen.Store.GAME_SETTING.bgType = (BackgroundType)stored;
        var go = new GameObject(screen.Context, "background", ui: true);
        var changer = go.AddComponent<ChangeBackground>();
        changer.background = go.AddComponent<Image>();
        changer.bgSprites = Enumerable.Range(0, sprites).Select(i => CustomizeRun.Sprite("bg" + i)).ToList();
        changer.singleBtn = new GameObject(screen.Context, "button", ui: true).AddComponent<Button>();
        // One step lets the component start with its references set, so the stored picture is
        // already shown when a test begins.
        screen.Host.Step();
        return (screen, changer);
    }

    /// <summary>
    /// Steps wrap at both ends, so with three pictures left of 0 is 2 and right of 2 is 0. A stored
    /// 7 lies outside the list and counts as 0: left then gives 2 and right gives 1.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "right", 0)]
    [InlineData(2, 0, "left", 1)]
    [InlineData(2, 1, "single", 0)]
    [InlineData(3, 0, "left", 2)]
    [InlineData(3, 2, "right", 0)]
    [InlineData(1, 0, "right", 0)]
    [InlineData(3, 7, "left", 2)]
    [InlineData(3, 7, "right", 1)]
    public void Each_press_stores_the_next_picture_and_shows_it_after_the_fade(int sprites, int stored, string press, int expected)
    {
        var (screen, changer) = Changer(sprites, stored);
        using var _ = screen;
        switch (press)
        {
            case "right": changer.RightClick(); break;
            case "left": changer.LeftClick(); break;
            default: changer.SingleBtnClick(); break;
        }
        Assert.Equal(expected, (int)screen.Store.GAME_SETTING.bgType);
        screen.Host.StepSeconds(0.6f);
        Assert.Equal("bg" + expected, changer.background!.sprite!.name);
        Assert.Equal(Color.white, changer.background.color);
        Assert.True(changer.singleBtn!.interactable);
    }

    [Fact]
    public void A_stored_picture_outside_the_list_shows_the_first_at_start_with_a_warning()
    {
        var (screen, changer) = Changer(2, 9);
        using var _ = screen;
        Assert.Equal("bg0", changer.background!.sprite!.name);
        Assert.True(screen.Logged(LogLevel.Warning, "stored picture 9"));
    }

    [Fact]
    public void The_single_button_is_locked_until_the_change_has_ended_and_quick_presses_end_on_the_last()
    {
        var (screen, changer) = Changer(3, 0);
        using var _ = screen;
        changer.SingleBtnClick();
        Assert.False(changer.singleBtn!.interactable);
        // The lock covers the single button but not the right one, so this press lands during the
        // fade and moves the stored picture from 1 to 2.
        changer.RightClick();
        screen.Host.StepSeconds(0.6f);
        Assert.True(changer.singleBtn.interactable);
        Assert.Equal(2, (int)screen.Store.GAME_SETTING.bgType);
        Assert.Equal("bg2", changer.background!.sprite!.name);
    }
}
