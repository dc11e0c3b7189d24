/*
 * Checks when the leaderboard screen invites a guest to sign in, what happens once the sign-in
 * screen has closed, and which buttons open the board. The tests run without a service and step
 * game time by hand around the invitation's delay. The return from sign-in is played by raising
 * the event that the screen listens for after OK is pressed.
 */
using BlockPuzzle.Engine;
using Notification;
using Project.Game;
using static BlockPuzzle.Game.Tests.Online.BoardScreenRun;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>The leaderboard screen's sign-in invitation and its round trip through the sign-in screen, offline.</summary>
[Collection("screens")]
public sealed class BoardHubTests
{
    private static NotificationHub Notice => GlobalCanvasManager.Instance.notificationHub!;

    [Fact]
    public void A_guest_is_invited_once_the_screen_has_been_open_for_two_seconds()
    {
        using var run = BoardScreenRun.New(service: null);
        GlobalCanvasManager.Instance.OpenLeaderboard();

        // The invitation comes between 2.75 and 2.85 seconds after the call, later than two
        // seconds because the opening motion runs first.
        run.Host.StepSeconds(2.75f);
        Assert.False(Notice.gameObject.activeSelf);
        run.Host.StepSeconds(0.1f);
        Assert.True(Notice.gameObject.activeSelf);
        Assert.Equal(LeaderBoardHub.InviteText, Notice.bodyTxt!.text);
        run.Host.StepSeconds(0.6f);
        var buttons = Notice.btnContainer!.GetComponentsInChildren<ActionButton>();
        // The order matters beyond the wording: tests press Cancel as button 1 and OK as button 0.
        Assert.Equal(["OK", "Cancel"], buttons.Select(b => b.titleTxt!.text));

        // Cancel closes only the notice; the next opening invites again.
        buttons[1].button!.onClick.Invoke();
        run.Host.StepSeconds(0.5f);
        Assert.False(Notice.gameObject.activeSelf);
        Assert.True(run.Hub.gameObject.activeSelf);
        run.Hub.Close();
        run.Host.StepSeconds(1f);
        run.Open();
        run.Host.StepSeconds(2.1f);
        Assert.True(Notice.gameObject.activeSelf);
    }

    /// <summary>
    /// The first case stays open well past the delay but has a token; the second has none but
    /// closes after 1.5 seconds.
    /// </summary>
    [Theory]
    [InlineData("a-token", 5f)]
    [InlineData(null, 1.5f)]
    public void A_signed_in_player_or_a_screen_closed_within_two_seconds_gets_no_invitation(string? token, float openSeconds)
    {
        using var run = BoardScreenRun.New(service: null, token);
        run.Open();
        run.Host.StepSeconds(openSeconds);
        run.Hub.Close();
        // Waits on past the moment the invitation would have come, so a timer that outlived the
        // closing would be caught.
        run.Host.StepSeconds(3f);

        Assert.False(Notice.gameObject.activeSelf);
    }

    [Fact]
    public void After_the_sign_in_screen_closes_the_first_tab_is_shown_again_and_the_header_reloaded()
    {
        using var run = BoardScreenRun.New(service: null);
        run.Open();
        run.Host.StepSeconds(2.7f);
        var agree = Notice.btnContainer!.GetComponentsInChildren<ActionButton>()[0];
        // Moves to the second tab and blanks the month label, so the checks at the end can pass
        // only if the screen really resets both.
        run.Hub.OnTabClick(1);
        run.Hub.BestOfMonthTextUI!.text = "";
        var profile = run.Store.USER_PROFILE.score!;
        profile.UpdateMonthScore(3, 2026, 4520);

        agree.button!.onClick.Invoke();
        Assert.True(GameEventBus.HasListeners(GameEventId.LeaderboardAndLoginCommunication));
        // What the sign-in screen announces each time it has closed.
        GameEventBus.Raise(GameEventId.LeaderboardAndLoginCommunication);
        run.Host.StepSeconds(0.6f);

        // The listener is added when OK is pressed and removed by the first announcement, so a
        // later one does not reload the board again.
        Assert.False(GameEventBus.HasListeners(GameEventId.LeaderboardAndLoginCommunication));
        // Both tabs are told apart by scale, 1 for the shown one and 0 for the hidden one.
        Assert.Equal(1f, run.Monthly.transform.localScale.X);
        Assert.Equal(0f, run.AllTime.transform.localScale.X);
        Assert.Equal(run.Hub.selectedBtnColor, run.Hub.buttons[0].GetComponentInChildren<Text>()!.color);
        Assert.Equal(("March Best", "4520"), (run.Hub.BestOfMonthTextUI!.text, run.Hub.BestScoreOfMonth!.text));
        Assert.True(OwnRowShown(run.Monthly));
    }

    [Fact]
    public void The_menus_button_and_the_rounds_options_open_the_board()
    {
        // The menu's run is disposed before the round starts, since both reach their board through
        // the same static instance.
        using (var run = BoardScreenRun.New(service: null))
        {
            run.Context.Scenes.FindObjectOfType<MainMenu>()!.OpenLeaderboard();
            run.Host.StepSeconds(1.5f);
            Assert.True(run.Hub.gameObject.activeSelf);
            Assert.Equal(1f, run.Hub._scaleOpenCloseEffect!.transform.localScale.X, 3);
        }
        using var round = new RoundDriver();
        // Includes inactive objects, so the component is found even while the options are not on
        // screen.
        round.Host.Context.Scenes.FindObjectOfType<PauseGame>(includeInactive: true)!.OpenLeaderboard();
        round.Host.StepSeconds(1.5f);
        var hub = (LeaderBoardHub)GlobalCanvasManager.Instance.leaderBoardHub!;
        Assert.True(hub.gameObject.activeSelf);
        Assert.Equal(1f, hub._scaleOpenCloseEffect!.transform.localScale.X, 3);
    }
}
