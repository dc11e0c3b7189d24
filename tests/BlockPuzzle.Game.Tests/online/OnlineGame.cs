using System.Diagnostics;
using API;
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Tests.Core;
using Login;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>A headless game with its stored data in a folder of its own, pointed at a web service.</summary>
public sealed class OnlineGame : IDisposable
{
    public OnlineGame(Uri? service)
    {
        Store = GameTestHost.OnFiles(GameTestHost.NewDataFolder());
        DB = Store.PlaceStore();
        Store.Host.Step();
        Requests = APIRequest.Of(Context);
        Requests.Configure(service);
    }

    public GameTestHost Store { get; }
    public DBController DB { get; }
    public APIRequest Requests { get; }
    public EngineContext Context => Store.Context;

    public LoginController Login(string playerName, Uri authority)
    {
        Context.MakeCurrent();
        var login = LoginController.Instance;
        var google = login.gameObject.GetComponent<GoogleController>() ?? login.gameObject.AddComponent<GoogleController>();
        google.Configuration = new DesktopSignIn(authority, OnlineSettings.DefaultClientId, LiveService.Browser(playerName));
        login.google = google;
        return login;
    }

    /// <summary>Runs frames, in real time, until the condition holds (the web service answers on its own clock).</summary>
    public void Until(Func<bool> condition, int seconds = 60)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(seconds), "The game waited too long for the web service.");
            Store.Host.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>Frames until every call sent has called back.</summary>
    public void Settle() => Until(() => Requests.InFlight == 0);

    public void Dispose()
    {
        Store.Dispose();
        GameTestHost.DeleteFolder(Store.DataFolder);
    }
}
