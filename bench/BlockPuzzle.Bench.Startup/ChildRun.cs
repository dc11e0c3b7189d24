using System.Globalization;
using BlockPuzzle.Desktop;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Raylib;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game;
using BlockPuzzle.Game.Scenes.Screens;
using Project.Game;

namespace BlockPuzzle.Bench.Startup;

/// <summary>One launch: the program's scenes from the first one, stepped until the menu can be played.</summary>
internal static class ChildRun
{
    public const string Flag = "--child";
    public const string Headless = "headless";
    public const string Window = "window";
    public const string MemoryFlag = "memory";
    public const string MemoryAtMenu = "menu";
    public const string MemoryAfterRounds = "rounds";

    /// <summary>Bot rounds played in the window between the two memory readings, unless told.</summary>
    public const int DefaultRounds = 100;
    public const string RoundsFlag = "--rounds";
    public const string ReadyLine = "READY";
    private const int MaxFrames = 60 * 30;

    // How long the menu runs after it first takes a press before its memory is read: its pictures drawn, its tweens settled.
    private const int MenuSettleFrames = 120;

    public static int Run(string mode, string dataFolder, bool memory, int rounds = DefaultRounds)
    {
        var timeline = new Timeline();
        timeline.Step("runtime started");
        Directory.CreateDirectory(dataFolder);
        // As the program does, first thing: the code a run compiled last time is compiled ahead.
        StartupProfile.Begin(dataFolder);
        // As the program does: the store's records described ahead, while the window opens.
        _ = Task.Run(DBController.PrepareRecordReading);
        var ready = mode == Window ? RunWindow(dataFolder, timeline, memory, rounds) : RunHeadless(dataFolder, timeline);
        return ready ? 0 : 1;
    }

    private static void Ready(Timeline timeline, int frames, EngineContext context)
    {
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} {1:0.0} {2} {3:0.000}", ReadyLine, timeline.Now, frames, context.Time.realtimeSinceStartup));
        // Compiling the code as it is first called is a large share of a cold start; on every thread, so it may overlap.
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} {1:0.0} {2}", JitLine,
            System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds, System.Runtime.JitInfo.GetCompiledMethodCount()));
    }

    public const string JitLine = "JIT";

    private static bool RunHeadless(string dataFolder, Timeline timeline)
    {
        using var host = new HeadlessHost();
        var context = host.Context;
        Prepare(context, dataFolder, AppFolders.FindAssets(AppContext.BaseDirectory) ?? "assets");
        timeline.Step("scenes listed");
        for (var frame = 1; frame <= MaxFrames; frame++)
        {
            host.Step();
            timeline.Frame(context.Scenes.GetActiveScene().name);
            if (frame == 1) PastTheTutorial(context);
            if (!PlayButton.TakesPress(context)) continue;
            Ready(timeline, frame, context);
            return true;
        }
        return false;
    }

    private static bool RunWindow(string dataFolder, Timeline timeline, bool memory, int rounds)
    {
        // In the program's order: the run is set up, then the window opens.
        var context = new EngineContext();
        // As the program does: the loaders and the window read from one assets folder.
        var assets = Path.GetFullPath(AppFolders.FindAssets(AppContext.BaseDirectory) ?? "assets");
        Prepare(context, dataFolder, assets);
        timeline.Step("scenes listed");
        using var host = new RaylibHost(context, new RaylibHostOptions
        {
            AssetsFolder = assets,
            CacheFolder = StartupProfile.CacheFolder(dataFolder),
        });
        host.Open();
        timeline.Step("window open");
        foreach (var (part, seconds) in host.OpenSteps) Timeline.Part(part, seconds);
        for (var frame = 1; frame <= MaxFrames; frame++)
        {
            host.RunFrame();
            timeline.Frame(context.Scenes.GetActiveScene().name);
            if (frame == 1) PastTheTutorial(context);
            if (!PlayButton.TakesPress(context)) continue;
            Ready(timeline, frame, context);
            if (memory)
            {
                for (var i = 0; i < MenuSettleFrames; i++) host.RunFrame();
                MemoryReport.Write(MemoryAtMenu, Held(host));
                PlayRounds(context, host, rounds);
                MemoryReport.Write(MemoryAfterRounds, Held(host));
            }
            return true;
        }
        return false;
    }

    // The pictures and glyph pages the window holds, as the driver keeps them (the pixels' bytes).
    private static IEnumerable<(string, long)> Held(RaylibHost host) =>
    [
        ("pictures", host.Assets.TexturesHeld.bytes),
        ("glyph pages", (long)host.Fonts.Pages.Count * host.Fonts.Pages.PageSize * host.Fonts.Pages.PageSize * 2),
    ];

    // Rounds of every difficulty, played in the window's own context.
    private static void PlayRounds(EngineContext context, RaylibHost host, int rounds) => new WindowRounds(context, host).Play(rounds);

    // As the program composes a run: the machine's services, file stores in the data folder, the assets folder, every scene, the first one loading.
    private static void Prepare(EngineContext context, string dataFolder, string assets)
    {
        context.MakeCurrent();
        new GameComposition(new GameOptions
        {
            Platform = DesktopPlatformServices.ForThisMachine(dataFolder, typeof(GameComposition).Assembly, context.Log),
            Stores = (c, file) => new FileKeyValueStore(dataFolder, file, c.Log),
            AssetsRoot = assets,
        }).Compose(context);
        context.Scenes.LoadScene(GameComposition.FirstScene);
    }

    // A new player's first start goes to the first-play tutorial; these launches time the way to the
    // menu. Marked once the first scene has opened the store, as the program opens it, well before
    // the splash decides where to go.
    private static void PastTheTutorial(EngineContext context)
    {
        context.MakeCurrent();
        FirstPlay.MarkDone(GameComposition.EnsureStore(context));
    }
}
