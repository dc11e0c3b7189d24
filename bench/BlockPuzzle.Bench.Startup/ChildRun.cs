using System.Diagnostics;
using System.Globalization;
using BlockPuzzle.Desktop;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Raylib;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game;
using Project.Game;

namespace BlockPuzzle.Bench.Startup;

/// <summary>One launch: the program's scenes from the first one, stepped until the menu can be played.</summary>
internal static class ChildRun
{
    public const string Flag = "--child";
    public const string Headless = "headless";
    public const string Window = "window";
    public const string ReadyLine = "READY";
    private const int MaxFrames = 60 * 30;

    public static int Run(string mode, string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var ready = mode == Window ? RunWindow(dataFolder) : RunHeadless(dataFolder);
        if (ready is not { } r) return 1;
        var sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} {1:0.0} {2} {3:0.000}", ReadyLine, sinceStart, r.frames, r.gameSeconds));
        return 0;
    }

    private static (int frames, double gameSeconds)? RunHeadless(string dataFolder)
    {
        using var host = new HeadlessHost();
        var context = host.Context;
        Prepare(context, dataFolder);
        context.Resources.AssetsRoot = AppFolders.FindAssets(AppContext.BaseDirectory) ?? "assets";
        for (var frame = 1; frame <= MaxFrames; frame++)
        {
            host.Step();
            if (PlayButton.TakesPress(context)) return (frame, context.Time.realtimeSinceStartup);
        }
        return null;
    }

    private static (int frames, double gameSeconds)? RunWindow(string dataFolder)
    {
        var context = new EngineContext();
        Prepare(context, dataFolder);
        using var host = new RaylibHost(context, new RaylibHostOptions
        {
            AssetsFolder = AppFolders.FindAssets(AppContext.BaseDirectory) ?? "assets",
            ExtraTexts = GameComposition.SceneTexts,
        });
        host.Open();
        for (var frame = 1; frame <= MaxFrames; frame++)
        {
            host.RunFrame();
            if (PlayButton.TakesPress(context)) return (frame, context.Time.realtimeSinceStartup);
        }
        return null;
    }

    // As the program sets a run up, for a player past the first-play tutorial: the machine's services, file stores in the data folder, every scene, the first one loading.
    private static void Prepare(EngineContext context, string dataFolder)
    {
        context.Platform = DesktopPlatformServices.ForThisMachine(dataFolder, typeof(GameComposition).Assembly, context.Log);
        context.StoreFactory = file => new FileKeyValueStore(dataFolder, file, context.Log);
        // A new player's first start goes to the first-play tutorial; these launches time the way to the menu.
        context.MakeCurrent();
        FirstPlay.MarkDone(GameComposition.EnsureStore(context));
        GameComposition.AddScenes(context);
        context.Scenes.LoadScene(GameComposition.FirstScene);
    }
}
