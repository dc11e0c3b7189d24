/*
 * Tests signing in on the login screen and losing a session to another device, against the shared
 * live web service. A scripted browser completes the provider's page, so a sign-in runs from the
 * button press to the stored account without a person. The first class follows new accounts and
 * their coin bonus. The second signs one player in twice elsewhere, starts the game with the older
 * token and expects a notice whose button turns the player into a guest. Requests are answered
 * while Until steps the game, so each result is awaited before it is checked.
 */
using API;
using BlockPuzzle.Game.Scenes.Screens;
using API.Model;
using BlockPuzzle.Engine.Json;
using Login;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>
/// Player names carry a random part because the service and its data are shared by the collection,
/// and the bonus depends on the account being new.
/// </summary>
[Collection(LiveServiceCollection.Name)]
public sealed class LoginScreenTests(LiveService service)
{
    [Fact]
    public void A_new_player_signs_in_on_the_login_screen_gets_100_coins_on_the_service_and_is_offered_to_log_out_next_time()
    {
        using var run = BoardScreenRun.New(service.BaseAddress, null, store => store.USER_PROFILE.coin = 30);
        var name = "Screen " + Guid.NewGuid().ToString("N")[..6];
        var login = LoginController.Instance;
        // Has to be replaced before GoogleLogin is pressed, so that the sign-in opens the scripted
        // browser under this test's player name.
        login.google!.Configuration = new DesktopSignIn(service.BaseAddress, OnlineSettings.DefaultClientId, LiveService.Browser(name));
        var closings = 0;
        GameEventBus.AddListener(GameEventId.LeaderboardAndLoginCommunication, _ => closings++);
        GlobalCanvasManager.Instance.OpenLogin();
        run.Host.StepSeconds(0.6f);
        var hub = (LoginHub)GlobalCanvasManager.Instance.login!;
        Assert.True(hub.gameObject.activeSelf);
        Assert.Equal(("Log in with Google", false, true), (hub.googleTxt!.text, hub.wait!.activeSelf, hub.freeGemOffer!.activeSelf));

        hub.GoogleLogin();
        // Checked before any frame is stepped: the waiting sign must be up as soon as the button
        // is pressed.
        Assert.True(hub.wait.activeSelf);
        run.Until(() => !hub.gameObject.activeSelf, "the screen closing after the sign-in");
        Assert.Equal(1, closings);
        Assert.True(login.IsLogin);
        var stored = Json.FromJson<AuthUser>(run.Store.AUTH_USER)!;
        Assert.Equal(("", LoginType.Google), (stored.userId, stored.loginType));
        Assert.Equal(name, run.Store.USER_PROFILE.display_name);

        // Asks the service itself, using the new token. The device held 30 coins, so 30 + 100
        // gives 130.
        ResUserProfile? profile = null;
        new GameApiClient().GetProfile(login.GetToken(), run.Context.Platform!.DeviceUniqueIdentifier, (_, _, p) => profile = p);
        run.Until(() => profile is not null, "the profile");
        Assert.Equal(130, profile!.data!.coin);

        // The same screen opened while signed in changes its label to logging out and no longer
        // shows the coin offer.
        GlobalCanvasManager.Instance.OpenLogin();
        run.Host.StepSeconds(0.6f);
        Assert.Equal(("Log out of Google", false), (hub.googleTxt.text, hub.freeGemOffer.activeSelf));
    }

    // A fresh install already holds 100 coins: the bonus must still come on top, on the device and on the service.
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(2500)]
    public void A_new_account_has_its_100_coins_on_top_of_the_device_coins_on_both_sides(int deviceCoins)
    {
        using var run = BoardScreenRun.New(service.BaseAddress, null, store => store.USER_PROFILE.coin = deviceCoins);
        var login = LoginController.Instance;
        login.google!.Configuration = new DesktopSignIn(service.BaseAddress, OnlineSettings.DefaultClientId,
            LiveService.Browser("Bonus " + Guid.NewGuid().ToString("N")[..6]));
        GlobalCanvasManager.Instance.OpenLogin();
        run.Host.StepSeconds(0.6f);
        var hub = (LoginHub)GlobalCanvasManager.Instance.login!;
        hub.GoogleLogin();
        run.Until(() => !hub.gameObject.activeSelf, "the screen closing after the sign-in");

        ResUserProfile? profile = null;
        new GameApiClient().GetProfile(login.GetToken(), run.Context.Platform!.DeviceUniqueIdentifier, (_, _, p) => profile = p);
        run.Until(() => profile is not null, "the profile");
        // The total is checked in memory, in the saved profile and on the service. With 2500
        // device coins each must be 2600; a bonus missed or added twice on one side breaks the
        // equality.
        var saved = run.Store.LoadDataByKey<UserProfile>(StoredKeys.USER_PROFILE);
        Assert.Equal((deviceCoins + 100, deviceCoins + 100, deviceCoins + 100),
            (run.Store.USER_PROFILE.coin, saved.coin, profile!.data!.coin));
    }
}

/// <summary>
/// Covers both ways the game learns that its session was taken: by asking when the menu opens, and
/// from the answer to a request sent during a round.
/// </summary>
[Collection(LiveServiceCollection.Name)]
public sealed class OtherDeviceTests(LiveService service)
{
    /// <summary>Signs the same player in twice on another device: the first token is the one whose session was taken.</summary>
    private string TakenToken()
    {
        var name = "Taken " + Guid.NewGuid().ToString("N")[..6];
        using var other = new OnlineGame(service.BaseAddress);
        var login = other.Login(name, service.BaseAddress);
        var tokens = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            // Declared inside the loop so each pass waits for its own answer. Kept outside, it
            // would still hold the first answer and end the second wait at once.
            ResLogin? answer = null;
            login.Login(LoginType.Google, (_, _, a) => answer = a);
            other.Until(() => answer is not null);
            tokens.Add(answer!.data!.token!);
        }
        return tokens[0];
    }

    [Fact]
    public void Opening_the_menu_with_a_session_another_device_took_offers_to_log_out_and_that_makes_a_guest()
    {
        var first = TakenToken();
        using var run = BoardScreenRun.New(service.BaseAddress, first, store => store.USER_PROFILE.coin = 900);
        var notice = GlobalCanvasManager.Instance.notificationHub!;
        // The menu asked when it opened; the answer brings the notice.
        GlobalCanvasManager.Instance.CloseNotification();
        // Any notice already up is closed first, so the one awaited here comes from this load of
        // the menu.
        run.Context.Scenes.LoadScene(MainMenuBuilder.Name);
        run.Until(() => notice.gameObject.activeSelf && notice.bodyTxt!.text == LoginController.OtherDeviceNotice, "the other-device notice");

        // Called directly, without pressing the notice's button. Logging out also clears the
        // coins, here from 900 to 0.
        LoginController.Instance.LogOutOtherDevice();
        Assert.False(LoginController.Instance.IsLogin);
        Assert.Equal(0, run.Store.USER_PROFILE.coin);
    }

    [Fact]
    public void The_first_answer_that_another_device_holds_the_session_brings_the_notice_in_a_round_once_and_its_button_makes_a_guest()
    {
        var first = TakenToken();
        using var run = BoardScreenRun.New(service.BaseAddress, first);
        var notice = GlobalCanvasManager.Instance.notificationHub!;
        run.Context.Scenes.LoadScene(BlockPuzzle.Game.Scenes.MainSceneBuilder.Name);
        run.Host.StepSeconds(0.5f);
        // The menu may have raised its own notice for the taken session. It is closed and
        // confirmed gone, so the next one can only come from the requests below.
        GlobalCanvasManager.Instance.CloseNotification();
        run.Host.StepSeconds(0.5f);
        Assert.False(notice.gameObject.activeSelf);

        // A best score and two coin counts go out from the round; each answer says the session is gone.
        var login = LoginController.Instance;
        login.UpdateBestScore(1200, null);
        login.UpdateCoins(130);
        login.UpdateCoins(140);
        // All three answers must be in before the notice is examined; otherwise a later answer
        // could still change it.
        run.Until(() => APIRequest.Of(run.Context).InFlight == 0, "the answers");
        run.Host.StepSeconds(0.6f);
        Assert.True(notice.gameObject.activeSelf);
        Assert.Equal(LoginController.OtherDeviceNotice, notice.bodyTxt!.text);
        // Three answers report the same loss, yet the notice must carry a single button and the
        // round's scene must stay active.
        var buttons = notice.btnContainer!.GetComponentsInChildren<Notification.ActionButton>();
        Assert.Single(buttons);
        Assert.Equal(BlockPuzzle.Game.Scenes.MainSceneBuilder.Name, run.Context.Scenes.GetActiveScene().name);

        // Pressing the notice's real button checks that it is wired to the log-out and also closes
        // the notice.
        buttons[0].GetComponent<BlockPuzzle.Engine.Button>()!.onClick.Invoke();
        run.Host.StepSeconds(0.5f);
        Assert.False(login.IsLogin);
        Assert.False(notice.gameObject.activeSelf);
    }
}
