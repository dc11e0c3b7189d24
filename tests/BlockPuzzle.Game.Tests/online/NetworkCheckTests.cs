using System.Net;
using System.Net.Sockets;
using API;
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>The watchdog and its no-connection screen, with the real service answering, gone and back.</summary>
[Collection(LiveServiceCollection.Name)]
public sealed class NetworkCheckTests(LiveService service)
{
    private static Uri Refused()
    {
        // A port just given back by a listener: nothing answers there.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Losing_the_service_freezes_the_game_until_it_answers_again_and_the_close_gives_back_the_speed_it_found(float speed)
    {
        using var run = new BoardScreenHost(service.BaseAddress);
        var hub = run.Context.Scenes.FindObjectOfType<NetworkCheckerHub>(includeInactive: true)!;
        var checks = new List<int>();
        GameEventBus.AddListener(GameEventId.ShowNetworkError, _ => checks.Add(1));
        run.Host.StepSeconds(2.5f);
        run.Until(() => APIRequest.Of(run.Context).ServiceAnswers, "the service's first answer");
        Assert.False(hub.gameObject.activeSelf);
        Assert.Empty(checks);

        run.Context.Time.timeScale = speed;
        APIRequest.Of(run.Context).Configure(Refused());
        run.Until(() => hub.isShowing, "the no-connection screen");
        Assert.Equal((speed, 0f), (hub.savedTimeScale, run.Context.Time.timeScale));
        // The checks go on under the frozen game; the repeats leave the screen as it is.
        var seen = checks.Count;
        run.Until(() => checks.Count >= seen + 2, "two more checks");
        Assert.Equal(speed, hub.savedTimeScale);
        run.Host.StepSeconds(0.6f);
        Assert.Equal(1f, hub.main!.localScale.X, 2);
        hub.Close();
        run.Host.StepSeconds(0.6f);
        Assert.True(hub.gameObject.activeSelf);

        APIRequest.Of(run.Context).Configure(service.BaseAddress);
        run.Until(() => APIRequest.Of(run.Context).ServiceAnswers, "the service answering again");
        hub.Close();
        run.Host.StepSeconds(0.6f);
        Assert.False(hub.gameObject.activeSelf || hub.isShowing);
        Assert.Equal(speed, run.Context.Time.timeScale);
    }

    [Fact]
    public void A_checker_told_not_to_check_only_logs_once_a_check_and_never_opens_the_screen()
    {
        using var run = new BoardScreenHost(Refused());
        var checker = run.Context.Scenes.FindObjectOfType<NetworkChecker>(includeInactive: true)!;
        checker.forceNotCheck = true;
        var hub = checker._networkCheckerHub!;
        var before = run.Host.LogRecorder.Lines.Count(l => l.message == "not check wifi");
        run.Host.StepSeconds(3.05f);
        Assert.InRange(run.Host.LogRecorder.Lines.Count(l => l.message == "not check wifi") - before, 3, 4);
        Assert.False(hub.gameObject.activeSelf);
    }
}
