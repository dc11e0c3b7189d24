/*
 * Drives the login screen of a running game against the live service, with PlayerBrowser acting
 * out the provider's page. A test opens the screen with OpenScreen, presses the button with
 * Pressed to get the page's address, then finishes, denies or abandons that page. Waits on the
 * service or the browser go through Until, which keeps stepping the game's frames meanwhile. The
 * login controller, the screen and the notice are reached through singletons, so they can be used
 * only once the host has started the menu.
 */
using System.Net.Sockets;
using BlockPuzzle.Game.Scenes.Screens;
using Login;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>The sign-in screen's attempts against the real service, with the player's browser scripted page by page.</summary>
[Collection(LiveServiceCollection.Name)]
public sealed class SignInAttemptTests(LiveService service) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the host and the list of opened
    /// pages start fresh each time.
    /// </summary>
    private readonly GameTestHost run = Menu(service.BaseAddress);
    private readonly PlayerBrowser browser = new();

    public void Dispose() => run.Dispose();

    private static GameTestHost Menu(Uri service)
    {
        var run = GameTestHost.Speaking(options: new GameOptions { ServiceAddress = service });
        run.ReturningPlayer();
        run.Start(MainMenuBuilder.Name);
        return run;
    }

    /// <summary>Runs frames, in real time, until the condition holds: the service and the browser answer on their own clocks.</summary>
    private void Until(Func<bool> condition, string what)
    {
        // The condition is checked before the first frame, so one that already holds steps
        // nothing. The 60 seconds are wall-clock time, and the short sleep leaves the processor to
        // the service and the browser between frames.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < 60, "Still waiting for " + what);
            run.Step();
            Thread.Sleep(2);
        }
    }

    private LoginController Login => LoginController.Instance;
    private LoginHub Hub => (LoginHub)GlobalCanvasManager.Instance.login!;
    private Notification.NotificationHub Notice => GlobalCanvasManager.Instance.notificationHub!;

    private LoginHub OpenScreen(string language = "en")
    {
        LocalizationManager.Instance.SetLanguage(language);
        // The configuration has to be in place before the button is pressed: it hands the page's
        // address to the scripted browser, which records it in Opened.
        Login.google!.Configuration = new DesktopSignIn(service.BaseAddress, OnlineSettings.DefaultClientId, browser.Open);
        GlobalCanvasManager.Instance.OpenLogin();
        run.StepSeconds(0.6f);
        return Hub;
    }

    private string Pressed(LoginHub hub)
    {
        hub.GoogleLogin();
        // Takes the first page opened in the whole test, so this helper suits only a test's first
        // press. A later attempt has to look at the next entry itself.
        Until(() => browser.Opened.Count > 0, "the provider's page");
        return browser.Opened[0];
    }

    /// <summary>Runs the game's frames while the browser's script runs; what the script got back.</summary>
    private T While<T>(Task<T> script)
    {
        // Frames go on while the script runs, so the game can do its part of the exchange.
        // GetResult then throws the script's own exception, not an AggregateException around it.
        Until(() => script.IsCompleted, "the browser");
        return script.GetAwaiter().GetResult();
    }

    private string NoticeShown(string what)
    {
        // An active notice may still be growing, so its text is read only once its scale is
        // practically full.
        Until(() => Notice.gameObject.activeSelf && Notice.main!.localScale.X > 0.99f, what);
        return Notice.bodyTxt!.text;
    }

    private static bool Listening(Uri address)
    {
        using var client = new TcpClient();
        try
        {
            // A refused connection raises SocketException and counts as closed; a connection that
            // succeeds is dropped at once by the using.
            client.Connect(address.Host, address.Port);
            return true;
        }
        catch (SocketException) { return false; }
    }

    private int ServiceSignIns() => service.Requests.Count(path => path.EndsWith("users/social/loginGG", StringComparison.Ordinal));

    [Fact]
    public void A_second_press_while_the_page_waits_brings_the_same_page_back_and_only_the_first_answer_signs_in()
    {
        var hub = OpenScreen();
        // The service may have taken sign-ins from other tests already, so the count is compared
        // with this starting figure.
        var signIns = ServiceSignIns();
        var page = Pressed(hub);
        hub.GoogleLogin();
        // The second entry is there without a frame being stepped: the press reopened the running
        // attempt's page and did not make a new one.
        Assert.Equal([page, page], browser.Opened);
        Assert.True(hub.wait!.activeSelf);

        // Six hex digits of a new GUID keep the name apart from players that other tests created
        // on the same service.
        var name = "Once " + Guid.NewGuid().ToString("N")[..6];
        var returned = While(PlayerBrowser.Finish(page, name));
        Assert.Contains("You are signed in", returned);
        Assert.Contains(ReturnPage.GameName, returned);
        Until(() => !hub.gameObject.activeSelf, "the screen closing after the sign-in");
        // The page again in its other tab, as another player: the game's address is closed by now.
        var again = PlayerBrowser.Finish(page, "Other " + name);
        // Waits with Until and not While, because While would rethrow the failure that is expected
        // here.
        Until(() => again.IsCompleted, "the second tab");
        Assert.True(again.IsFaulted);

        Assert.True(Login.IsLogin);
        Assert.Equal(name, run.Store.USER_PROFILE.display_name);
        Assert.Equal(signIns + 1, ServiceSignIns());
    }

    [Fact]
    public void Closing_the_screen_ends_the_attempt_and_closes_its_address_without_a_notice()
    {
        var hub = OpenScreen();
        var page = Pressed(hub);
        // Read while the attempt is running, so that the same address can be probed after it has
        // ended.
        var address = Login.google!.Running!.ReturnAddress!;
        // Without this check the later one would prove little, since an address that never opened
        // also refuses connections.
        Assert.True(Listening(address));

        hub.Close();
        run.StepSeconds(0.5f);
        Assert.False(hub.gameObject.activeSelf || Login.SignInRunning);
        Assert.False(Listening(address));
        var late = PlayerBrowser.Finish(page, "Late " + Guid.NewGuid().ToString("N")[..6]);
        Until(() => late.IsCompleted, "the late tab");
        run.StepSeconds(0.5f);
        Assert.True(late.IsFaulted);
        Assert.False(Login.IsLogin);
        Assert.False(Notice.gameObject.activeSelf);

        // The screen opens idle again and a new press starts a new attempt.
        GlobalCanvasManager.Instance.OpenLogin();
        run.StepSeconds(0.6f);
        Assert.False(hub.wait!.activeSelf);
        hub.GoogleLogin();
        // The first page stays in the list, so the new attempt shows as a second entry.
        Until(() => browser.Opened.Count == 2, "the new page");
        Assert.NotEqual(page, browser.Opened[1]);
        // The ended attempt's own end, whenever it comes, leaves the new one's ring turning.
        run.StepSeconds(0.5f);
        Assert.True(hub.wait.activeSelf && Login.SignInRunning);
        Assert.False(Notice.gameObject.activeSelf);
    }

    [Fact]
    public void A_page_left_alone_ends_at_the_limit_with_a_notice_and_its_address_closed()
    {
        var hub = OpenScreen();
        // Set before the press, so that the attempt starts under it. The notice counts in minutes
        // and shows 1 for this one second.
        Login.google!.SignInLimit = TimeSpan.FromSeconds(1);
        Pressed(hub);
        var address = Login.google.Running!.ReturnAddress!;
        Assert.Equal("The sign-in was not finished within 1 minutes. Please try again.", NoticeShown("the time-out notice"));
        Assert.False(hub.wait!.activeSelf || Login.SignInRunning || Login.IsLogin);
        Assert.True(hub.gameObject.activeSelf);
        Assert.False(Listening(address));
    }

    [Theory]
    [InlineData("en", "You are not signed in", "The sign-in was cancelled.")]
    [InlineData("fr", "Vous n'êtes pas connecté", "La connexion a été annulée.")]
    [InlineData("ja", "ログインしていません", "ログインはキャンセルされました。")]
    public void A_sign_in_turned_down_on_the_provider_shows_why_on_the_page_and_in_the_game(string language, string title, string reason)
    {
        var hub = OpenScreen(language);
        var page = Pressed(hub);
        // Decoding turns entities such as &#39; back into characters, so the French apostrophe and
        // the Japanese text compare as written.
        var returned = System.Net.WebUtility.HtmlDecode(While(PlayerBrowser.Deny(page)));
        Assert.Contains($"<html lang=\"{language}\">", returned);
        Assert.Contains(title, returned);
        Assert.Contains(reason, returned);
        Assert.Contains(ReturnPage.GameName, returned);
        // The page the player ends on must not show a full address of any kind.
        Assert.DoesNotContain("://", returned);

        Assert.Equal(reason, NoticeShown("the cancelled notice"));
        Assert.False(hub.wait!.activeSelf || Login.IsLogin);
    }

    [Fact]
    public void The_second_providers_button_says_at_once_that_it_is_not_available()
    {
        var hub = OpenScreen();
        hub.FacebookLogin();
        // Checked before any frame is stepped: the waiting ring is already off when the press
        // returns.
        Assert.False(hub.wait!.activeSelf);
        Assert.Equal("Signing in with Facebook is not available in this version of the game.", NoticeShown("the unavailable notice"));
        Assert.Empty(browser.Opened);
        Assert.False(Login.SignInRunning || Login.IsLogin);
    }
}
