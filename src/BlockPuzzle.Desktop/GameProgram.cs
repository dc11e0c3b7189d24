/*
 * Takes the program from its arguments to an exit code. Run settles what needs no window, in
 * order: the command line, the help text, the scene name and the display. RunWindow then resolves
 * the data folder, sets up logging, composes the game into one EngineContext, requests the first
 * scene and hands that context to the Raylib host. The order matters there, because later steps
 * use the folder, log and services set up by earlier ones.
 */
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Raylib;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game;

namespace BlockPuzzle.Desktop;

/// <summary>Parses the command line, opens the window and runs the game until it closes.</summary>
public static class GameProgram
{
    public const int ExitOk = 0;
    public const int ExitNoDisplay = 1;
    public const int ExitBadArguments = 2;

    /// <summary>
    /// Errors go to the standard error stream and the help text to standard output.
    /// </summary>
    public static int Run(string[] args)
    {
        var (options, error) = CommandLineParser.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"BlockPuzzle: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return ExitBadArguments;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return ExitOk;
        }
        var scene = options.Scene ?? GameComposition.FirstScene;
        // Comes before the display check, so a misspelt scene gives ExitBadArguments even on a
        // machine without a display.
        if (!GameComposition.Contains(scene))
        {
            Console.Error.WriteLine($"BlockPuzzle: unknown scene '{scene}'. Scenes: {GameComposition.SceneNames}.");
            return ExitBadArguments;
        }
        if (DisplayCheck.MissingDisplay() is { } noDisplay)
        {
            Console.Error.WriteLine($"BlockPuzzle: {noDisplay}");
            return ExitNoDisplay;
        }
        return RunWindow(options, scene);
    }

    private static int RunWindow(CommandLineOptions options, string scene)
    {
        // Declared outside the try because the rest of the method needs it. Only
        // InvalidOperationException is turned into a message and exit code; other exceptions pass
        // through.
        string dataFolder;
        try { dataFolder = DataFolder.Resolve(options.DataDir); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"BlockPuzzle: {e.Message}");
            return ExitBadArguments;
        }
        // The note is kept until a log exists to take it; it is written once both sinks are in
        // place.
        var profileNote = StartupProfile.Begin(dataFolder);
        // Done by the time the first scene opens the store, while the window opens.
        _ = Task.Run(DBController.PrepareRecordReading);
        var context = new EngineContext();
        context.Log.AddSink(new ConsoleLogSink());
        // Disposed after the host, since using declarations are released in reverse order, so the
        // log file is still open while the host shuts down.
        using var fileLog = FileLogSink.TryOpen(Path.Combine(dataFolder, "logs"), context.Clock, out var logFailure);
        // Without a log file the game still runs, and the reason goes to the console sink added
        // above.
        if (fileLog is not null) context.Log.AddSink(fileLog);
        else context.Log.Warning(logFailure!);
        if (profileNote is not null) context.Log.Warning(profileNote);
        var assets = AppFolders.FindAssets();
        if (assets is null) context.Log.Warning("No assets folder found next to the program or above it.");
        // Every loader reads from the folder found here, wherever the game was started from.
        var assetsFolder = Path.GetFullPath(assets ?? "assets");
        var (server, signIn) = OnlineSettingsFile.Read(context, dataFolder, options.Server);
        new GameComposition(new GameOptions
        {
            Platform = DesktopPlatformServices.ForThisMachine(dataFolder, typeof(GameProgram).Assembly, context.Log),
            Stores = (c, file) => new FileKeyValueStore(dataFolder, file, c.Log),
            AssetsRoot = assetsFolder,
            ServiceAddress = server,
            SignIn = signIn,
        }).Compose(context);
        // Replaces the address handed to the composition with the one the request object holds
        // afterwards, so the log line below reports that one.
        server = API.APIRequest.Of(context).BaseAddress;
        context.Log.Info($"Data folder {dataFolder}; assets {assets ?? "-"}; server {server?.ToString() ?? "none (offline)"}.");

        // A round started straight from the command line plays the level it names.
        if (options.Level is { } level) PlayContext.LevelId = level;
        if (options.Difficulty is { } difficulty) PlayContext.Difficulty = difficulty;
        Setting.WebSite.Address = options.Site;
        // Level, difficulty and site are set before this request, so the first scene cannot start
        // with earlier values.
        context.Scenes.LoadScene(scene);

        using var host = new RaylibHost(context, new RaylibHostOptions
        {
            WindowWidth = options.WindowWidth,
            WindowHeight = options.WindowHeight,
            AssetsFolder = assetsFolder,
            CacheFolder = StartupProfile.CacheFolder(dataFolder),
        });
        host.Open();
        // Null frames set no limit on the run. The parser has already made sure that a screenshot
        // path comes only with a frame count.
        host.Run(options.Frames, options.Screenshot);
        return ExitOk;
    }
}
