using BlockPuzzle.Engine;
using API;
using API.Model;
using BlockPuzzle.Engine.Json;
using BlockPuzzle.Game.Scenes.Screens;
using BlockPuzzle.Game.Tests.Ui.Localization;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>The menu as a player starts it, with its leaderboard on the shared canvas, talking to a web service (or none).</summary>
public static class BoardScreenRun
{
    public static GameTestHost New(Uri? service, string? token = null, Action<DBController>? beforeOpen = null)
    {
        var run = GameTestHost.Speaking(options: new GameOptions { Clock = new BlockPuzzle.Engine.Platform.ManualClock(BoardService.Now.UtcDateTime, TimeZoneInfo.Utc) });
        // Pictures with names, so a test can tell which one a row shows.
        run.Context.AssetLoader = new Scenes.NumberedTextures();
        run.Context.Scenes.LoadScene(MainMenuBuilder.Name);
        run.Host.Step(2);
        APIRequest.Of(run.Context).Configure(service);
        run.Store.AUTH_USER = Json.ToJson(new AuthUser { accessToken = token });
        beforeOpen?.Invoke(run.Store);
        return run;
    }

    extension(GameTestHost run)
    {
        public LeaderBoardHub Hub => (LeaderBoardHub)GlobalCanvasManager.Instance.leaderBoardHub!;
        public LeaderboardTab Monthly => run.Hub.tabs[0];
        public LeaderboardTab AllTime => run.Hub.tabs[1];

        /// <summary>Steps frames, letting real time pass for the service's answers, until the condition holds.</summary>
        public void Until(Func<bool> condition, string what, double seconds = 60)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!condition())
            {
                Assert.True(clock.Elapsed.TotalSeconds < seconds, "Still waiting for " + what);
                run.Host.Step();
                Thread.Sleep(2);
            }
        }

        /// <summary>Opens the board from the menu's button and waits for the opening motion.</summary>
        public void Open()
        {
            GlobalCanvasManager.Instance.OpenLeaderboard();
            run.Host.StepSeconds(run.Hub.effectDuration + 0.05f);
        }
    }

    public static List<LeaderBoardItem> ShownRows(LeaderboardTab tab)
    {
        var content = tab.scroll!.content!;
        var rows = new List<LeaderBoardItem>();
        for (var i = 0; i < content.childCount; i++)
            if (content.GetChild(i).gameObject.activeSelf) rows.Add(content.GetChild(i).GetComponent<LeaderBoardItem>()!);
        return rows;
    }

    public static bool Settled(LeaderboardTab tab) => !tab.isLoading && !tab.loadingObj!.activeSelf;

    /// <summary>The own row once it has been filled and has grown back.</summary>
    public static bool OwnRowShown(LeaderboardTab tab) =>
        tab.myItem!.user is not null && tab.myItem.gameObject.activeSelf && tab.myItem.transform.localScale.X > 0.99f;

    public static string Shown(Text? label) => label!.gameObject.activeSelf ? label.text : "";
}
