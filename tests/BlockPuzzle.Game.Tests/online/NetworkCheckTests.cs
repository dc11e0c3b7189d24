/*
 * Tests what the game does when the device loses its network and, separately, when the web service
 * is unreachable. SwitchableNetwork wraps the platform of a running game so that a test can turn
 * reachability off, which NetworkChecker notices on its periodic check and NetworkCheckerHub
 * answers by showing its screen and setting the time scale to 0. A dead service alone must do
 * neither. ServiceOutageTests goes further: it stops a service of its own, changes the profile,
 * and starts the game again on the same stored data to see the changes arrive.
 */
using System.Net;
using System.Net.Sockets;
using API;
using API.Model;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game.Scenes.Screens;
using Login;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>The machine's network, switched off and on by the test; everything else is the machine's.</summary>
public sealed class SwitchableNetwork(IPlatformServices machine) : IPlatformServices
{
    public bool Up { get; set; } = true;
    public bool InternetReachable => Up;
    public string DeviceUniqueIdentifier => machine.DeviceUniqueIdentifier;
    public SystemLanguage SystemLanguage => machine.SystemLanguage;
    public string ApplicationVersion => machine.ApplicationVersion;
    public string DataFolder => machine.DataFolder;
    public bool OpenUrl(string url) => machine.OpenUrl(url);

    /// <summary>
    /// Takes over the platform the context already has, so call it once the run is built. The
    /// watchdog sees the switch at its next check because the context now hands out this wrapper.
    /// </summary>
    public static SwitchableNetwork On(EngineContext context)
    {
        var network = new SwitchableNetwork(context.Platform!);
        context.Platform = network;
        return network;
    }
}

/// <summary>The watchdog asks the device for a network; the game's service going away never stops play.</summary>
[Collection(LiveServiceCollection.Name)]
public sealed class NetworkCheckTests(LiveService service)
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which is read while the listener still holds it.
    /// </summary>
    private static Uri Refused()
    {
        // A port just given back by a listener: nothing answers there.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    /// <summary>
    /// Speed 0 stands for a game that was already paused: closing the screen must leave it paused
    /// instead of setting the speed to 1.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Losing_the_network_freezes_the_game_until_it_is_back_and_the_close_gives_back_the_speed_it_found(float speed)
    {
        using var run = BoardScreenRun.New(service.BaseAddress);
        var network = SwitchableNetwork.On(run.Context);
        var hub = run.Context.Scenes.FindObjectOfType<NetworkCheckerHub>(includeInactive: true)!;
        var checks = new List<int>();
        GameEventBus.AddListener(GameEventId.ShowNetworkError, _ => checks.Add(1));
        // Long enough for at least two checks with the network up, none of which may raise the
        // error event.
        run.Host.StepSeconds(2.5f);
        Assert.False(hub.gameObject.activeSelf);
        Assert.Empty(checks);

        run.Context.Time.timeScale = speed;
        network.Up = false;
        // The checks come about once a second, so one interval and a small margin is enough for
        // the loss to be noticed.
        run.Host.StepSeconds(1.05f);
        Assert.True(hub.isShowing);
        Assert.Equal((speed, 0f), (hub.savedTimeScale, run.Context.Time.timeScale));
        // The checks go on under the frozen game; the repeats leave the screen as it is.
        var seen = checks.Count;
        // Two more checks must arrive although the time scale is 0, so their timer cannot depend
        // on scaled time. A repeat that saved the speed again would store 0, and closing would
        // then leave the game frozen.
        run.Host.StepSeconds(2.05f);
        Assert.True(checks.Count >= seen + 2);
        Assert.Equal(speed, hub.savedTimeScale);
        // The opening animation also has to finish while the game is frozen; the scale is compared
        // to two decimals.
        run.Host.StepSeconds(0.6f);
        Assert.Equal(1f, hub.main!.localScale.X, 2);
        // With the network still down, Close leaves the screen up, even after time for a closing
        // animation has passed.
        hub.Close();
        run.Host.StepSeconds(0.6f);
        Assert.True(hub.gameObject.activeSelf);

        network.Up = true;
        hub.Close();
        run.Host.StepSeconds(0.6f);
        Assert.False(hub.gameObject.activeSelf || hub.isShowing);
        Assert.Equal(speed, run.Context.Time.timeScale);
    }

    [Fact]
    public void A_checker_told_not_to_check_only_logs_once_a_check_and_never_opens_the_screen()
    {
        using var run = BoardScreenRun.New(Refused());
        SwitchableNetwork.On(run.Context).Up = false;
        var checker = run.Context.Scenes.FindObjectOfType<NetworkChecker>(includeInactive: true)!;
        checker.forceNotCheck = true;
        var hub = checker._networkCheckerHub!;
        // Counted first because the start may already have logged this line; the assertion is
        // about the increase.
        var before = run.Host.LogRecorder.Lines.Count(l => l.message == "not check wifi");
        run.Host.StepSeconds(3.05f);
        // A window of 3.05 seconds holds three one-second checks, or four when one falls in its
        // first moments.
        Assert.InRange(run.Host.LogRecorder.Lines.Count(l => l.message == "not check wifi") - before, 3, 4);
        Assert.False(hub.gameObject.activeSelf);
    }

    [Fact]
    public void With_the_service_gone_and_the_network_up_nothing_opens_and_the_game_keeps_its_speed()
    {
        using var run = BoardScreenRun.New(Refused(), "a-token");
        var hub = run.Context.Scenes.FindObjectOfType<NetworkCheckerHub>(includeInactive: true)!;
        // Makes the game call the refused address. The device's own network is left up, so the
        // failed call is the sole sign of trouble.
        LoginController.Instance.UpdateCoins(40);
        run.Until(() => APIRequest.Of(run.Context).InFlight == 0, "the call to fail");
        // Leaves time for about three checks after the failure, so a screen that opened late would
        // be caught too.
        run.Host.StepSeconds(3f);
        Assert.False(hub.gameObject.activeSelf || hub.isShowing);
        Assert.Equal(1f, run.Context.Time.timeScale);
    }

    [Fact]
    public void A_game_idle_on_the_menu_asks_the_service_nothing()
    {
        using var run = BoardScreenRun.New(service.BaseAddress);
        run.Until(() => APIRequest.Of(run.Context).InFlight == 0, "the start's calls");
        // The service is shared by the test collection and its list already holds earlier calls,
        // so the count is taken once the start's calls have ended and compared afterwards.
        var heard = service.Requests.Count;
        for (var frame = 0; frame < 300; frame++)
        {
            run.Host.Step();
            // Looked at in each frame, so a call is caught while it is under way and not just by
            // the count at the end.
            Assert.Equal(0, APIRequest.Of(run.Context).InFlight);
        }
        Assert.Equal(heard, service.Requests.Count);
    }
}

/// <summary>
/// A signed-in player whose service goes away plays on; what changed meanwhile reaches the service
/// with the profile the next start sends.
/// </summary>
public sealed class ServiceOutageTests : IAsyncLifetime
{
    /// <summary>
    /// A private service, not the collection's shared one, because the test stops and restarts it.
    /// </summary>
    private readonly LiveService service = new();
    /// <summary>
    /// Stores and folder outlive a single game: both starts get the same ones, which is how the
    /// second start finds what the first one saved.
    /// </summary>
    private readonly Dictionary<string, IKeyValueStore> stores = new();
    private readonly string folder = GameTestHost.NewDataFolder();

    public Task InitializeAsync() => service.InitializeAsync();

    public async Task DisposeAsync()
    {
        await service.DisposeAsync();
        GameTestHost.DeleteFolder(folder);
    }

    /// <summary>One start of the game on the kept stored data: the menu, as a player opens it.</summary>
    private GameTestHost Start()
    {
        var run = GameTestHost.Speaking(stores: stores, dataFolder: folder, options: new GameOptions { ServiceAddress = service.BaseAddress });
        run.Context.Scenes.LoadScene(MainMenuBuilder.Name);
        run.Host.Step(2);
        return run;
    }

    /// <summary>
    /// Answers are delivered on the frame loop, so waiting has to step frames; the short sleep
    /// gives the service real time to work. After 60 seconds the test fails, naming what it waited
    /// for.
    /// </summary>
    private static void Until(GameTestHost run, Func<bool> condition, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < 60, "Still waiting for " + what);
            run.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>Sends one call and waits for its answer (null when it failed).</summary>
    private static T? Ask<T>(GameTestHost run, Action<Action<T?>> call) where T : class
    {
        // A failed call also answers null, so a separate flag tells "failed" from "not answered
        // yet".
        T? answer = null;
        var done = false;
        call(a => { answer = a; done = true; });
        Until(run, () => done, "an answer of the service");
        return answer;
    }

    /// <summary>
    /// Asks the service itself, past the game's stored profile; -1 means that no usable answer
    /// came.
    /// </summary>
    private static int ServiceCoins(GameTestHost run, string token) =>
        Ask<ResUserProfile>(run, back => new GameApiClient().GetProfile(token, "test-device", (_, _, p) => back(p)))?.data?.coin ?? -1;

    private static int ServiceMonthBest(GameTestHost run, string token) =>
        Ask<ResGetBestScore>(run, back => new GameApiClient().GetUserBestScoreCurrentMonth(token, "test-device", (_, _, b) => back(b)))?.data?.best_score ?? -1;

    [Fact]
    public async Task Coins_and_a_best_score_made_while_the_service_was_away_reach_it_at_the_next_start()
    {
        string token;
        int coins;
        using (var run = Start())
        {
            var login = LoginController.Instance;
            // The random suffix makes a new player for each run, so no score from an earlier
            // sign-in can be found.
            login.google!.Configuration = new DesktopSignIn(service.BaseAddress, OnlineSettings.DefaultClientId,
                LiveService.Browser("Away " + Guid.NewGuid().ToString("N")[..6]));
            GlobalCanvasManager.Instance.OpenLogin();
            run.StepSeconds(0.6f);
            var hub = (LoginHub)GlobalCanvasManager.Instance.login!;
            hub.GoogleLogin();
            // Waiting for the remaining calls as well keeps the sign-in's own traffic from
            // overlapping with the values read next.
            Until(run, () => !hub.gameObject.activeSelf && APIRequest.Of(run.Context).InFlight == 0, "the sign-in");
            token = login.GetToken();
            // Builds on the service's own count, so the new value is the larger one: 100 there
            // would give 375 here. The merge keeps the larger counter, so a smaller value could be
            // overwritten.
            coins = ServiceCoins(run, token) + 275;
            // If the service already held 4321, the wait after the restart would pass without
            // anything having been sent.
            Assert.NotEqual(4321, ServiceMonthBest(run, token));

            // Stopped before the changes, so the calls below must fail and the stored profile is
            // the one carrier of the new values.
            await service.StopAsync();
            var store = DBController.Instance;
            store.USER_PROFILE.coin = coins;
            login.UpdateCoins(store.USER_PROFILE.coin);
            // The month comes from the game's clock, the score being filed under that month and
            // later asked for as the current one.
            var now = run.Context.Clock.UtcNow;
            store.USER_PROFILE.score!.UpdateMonthScore(now.Month, now.Year, 4321);
            // Saves coins and score together; without it the next start would have nothing new to
            // send.
            store.Save(StoredKeys.USER_PROFILE, store.USER_PROFILE);
            login.UpdateBestScore(4321, null);
            Until(run, () => APIRequest.Of(run.Context).InFlight == 0, "the calls to fail");
            var network = run.Context.Scenes.FindObjectOfType<NetworkCheckerHub>(includeInactive: true)!;
            // Gives the watchdog time for further checks: the device is still online, so the
            // screen stays closed and the speed stays 1.
            run.StepSeconds(2f);
            Assert.False(network.isShowing);
            Assert.Equal(1f, run.Context.Time.timeScale);
        }

        await service.StartAsync();
        using (var run = Start())
        {
            // The start sends the stored profile; the service then holds what the device changed while it was away.
            Until(run, () => ServiceMonthBest(run, token) == 4321 && ServiceCoins(run, token) == coins, "the service to hold the new values");
            // The device's coins must also survive the exchange, not be replaced by the older
            // count the service had.
            Assert.Equal(coins, DBController.Instance.USER_PROFILE.coin);
            Assert.True(LoginController.Instance.IsLogin);
        }
    }
}
