/*
 * Checks when the rate box comes up and what its buttons do to later plays. RateManager counts the
 * plays, shows the count as text and brings up the box at the third; the tests reach it through
 * the real play button or by calling ClickPlay directly. "Later" only hides the box, while "No
 * thanks" also sets rateOff, after which plays are counted without showing it.
 */
using System.Globalization;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Screens;

/// <summary>The rate box on the shared canvas, counted by the menu's play button.</summary>
[Collection("screens")]
public sealed class RateBoxPlacementTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test shares its host or play
    /// count with another.
    /// </summary>
    private readonly GameTestHost flow = GameTestHost.Flow();

    public void Dispose() => flow.Dispose();

    [Fact]
    public void Every_third_play_from_the_menu_brings_the_box_up_over_the_round_and_the_count_survives_the_scene_change()
    {
        var rate = RateManager.Instance;
        for (var play = 1; play <= 3; play++)
        {
            flow.Start("Main Menu");
            flow.Host.StepSeconds(0.5f);
            flow.Click("PlayButton");
            flow.WaitForScene(GameTestHost.PlayScene);
            // Read again after the scene change, so the count is checked on the instance that is
            // current in the round.
            rate = RateManager.Instance;
            Assert.Equal(play, rate.playCount);
            Assert.Equal(play.ToString(CultureInfo.InvariantCulture), rate.playCountText!.text);
            Assert.Equal(play == 3, rate.rateBox!.gameObject.activeSelf);
        }

        flow.Click("LaterButton");
        Assert.False(rate.rateBox!.gameObject.activeSelf);
    }

    [Fact]
    public void After_no_thanks_the_plays_are_only_counted()
    {
        flow.Start("Main Menu");
        var rate = RateManager.Instance;
        // Calling the handler directly counts plays without leaving the menu.
        for (var i = 0; i < 3; i++) rate.ClickPlay();
        flow.Host.StepSeconds(0.2f);
        flow.Click("NoThanksButton");
        Assert.True(rate.rateOff);
        Assert.False(rate.rateBox!.gameObject.activeSelf);

        // Six more plays take the count from 3 to 9, past 6 and 9 where a third play falls again,
        // so only rateOff explains a box that stays hidden.
        for (var i = 0; i < 6; i++) rate.ClickPlay();
        Assert.False(rate.rateBox.gameObject.activeSelf);
        Assert.Equal("9", rate.playCountText!.text);
    }

    [Fact]
    public void A_press_on_the_card_between_its_buttons_is_taken_by_the_board_and_changes_nothing()
    {
        flow.Start("Main Menu");
        var rate = RateManager.Instance;
        for (var i = 0; i < 3; i++) rate.ClickPlay();
        flow.Host.StepSeconds(0.2f);
        Assert.True(rate.rateBox!.gameObject.activeSelf);

        // The question sits on the card with no control of its own.
        var hit = flow.Context.EventSystem.RaycastTopmost(flow.Host.Pointer.CenterOf("Question")).gameObject;
        // The hit object may be a child of the card, so the board is looked for among its parents.
        Assert.Same(ReviewBoardController.Instance, hit!.GetComponentInParent<ReviewBoardController>());

        flow.Click("Question");
        Assert.True(rate.rateBox.gameObject.activeSelf);
        Assert.False(rate.rateOff);
        Assert.Equal("3", rate.playCountText!.text);
    }
}
