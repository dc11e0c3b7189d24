/*
 * Turns the argument list into an options record, or into one error message and no options. Parse
 * walks the list once: Split separates an inline value, TakesValue rejects unknown names, and
 * Apply checks the value and returns a copy of the record with that option set. The first error
 * ends the walk. The class keeps no state and reads nothing but its arguments, so whether a folder
 * or scene exists is left to the caller.
 */
using System.Globalization;

namespace BlockPuzzle.Desktop;

/// <summary>
/// Reads the command line into <see cref="CommandLineOptions"/>. Values come as "--name value"
/// or "--name=value"; anything unknown, missing or malformed is an error with a message that
/// names the argument, so the program can refuse to start instead of guessing.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Written by hand, so a new option or a changed limit, such as the highest level, has to be
    /// entered here as well as in TakesValue and Apply.
    /// </summary>
    public const string Usage = """
        Usage: BlockPuzzle [options]

          --help               Show this text and exit.
          --data-dir PATH      Keep the player's data and logs in PATH.
          --server URL         Address of the game's web service (https, or http on loopback).
          --site URL           The makers' web site (https): the privacy and rate links open its pages.
          --window WxH         Window size in pixels, for example 540x960.
          --scene NAME         Start in the named scene.
          --level N            With --scene MainScene: play level N (1 to 100).
          --difficulty NAME    With --scene MainScene: Easy, Normal, Advanced, Master, Expert or Nightmare.
          --frames N           Exit after N frames.
          --screenshot PATH    With --frames: save a PNG of the last frame to PATH.
        """;

    /// <summary>
    /// Both limits are inclusive and apply to width and height separately.
    /// </summary>
    private const int MinWindowSide = 100;
    private const int MaxWindowSide = 16384;

    /// <summary>The options, or the error message when the line cannot be used.</summary>
    public static (CommandLineOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        // A repeated option overrides the earlier one, since each pass builds on the record from
        // the last.
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inline) = Split(args[i]);
            // Parsing goes on after the help flag, so a bad argument later in the line still gives
            // an error instead of the help text.
            if (name == "--help" || name == "-h") { options = options with { ShowHelp = true }; continue; }
            if (!TakesValue(name)) return (null, $"Unknown argument '{args[i]}'.");
            // Only a null inline value falls through to the next argument, and ++i then keeps the
            // loop from reading that one as a name. "--frames=" has an empty inline value, so it
            // leaves the next argument alone and fails the check below.
            var value = inline ?? (i + 1 < args.Count ? args[++i] : null);
            if (string.IsNullOrWhiteSpace(value)) return (null, $"{name} needs a value.");
            var (next, error) = Apply(options, name, value);
            if (error is not null) return (null, error);
            options = next!;
        }
        // Checked after the loop so that the two options may come in either order.
        if (options.Screenshot is not null && options.Frames is null)
            return (null, "--screenshot needs --frames, so the program knows which frame is the last.");
        return (options, null);
    }

    /// <summary>
    /// Must name the same options as the switch in Apply. A name listed only here would reach the
    /// default case there and be read as a server address.
    /// </summary>
    private static bool TakesValue(string name) =>
        name is "--data-dir" or "--server" or "--site" or "--window" or "--scene" or "--frames" or "--screenshot" or "--level" or "--difficulty";

    private static (string name, string? value) Split(string arg)
    {
        // Splits at the first equals sign, so "--data-dir=a=b" gives the value "a=b". An index
        // above 2 requires at least one character after the dashes: "--=x" stays whole and is
        // reported as unknown.
        var equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    private static (CommandLineOptions? options, string? error) Apply(CommandLineOptions options, string name, string value)
    {
        switch (name)
        {
            case "--data-dir":
                return (options with { DataDir = value }, null);
            case "--scene":
                return (options with { Scene = value }, null);
            case "--screenshot":
                return (options with { Screenshot = value }, null);
            case "--frames":
                // NumberStyles.None admits digits only, so signs, spaces and separators are
                // refused in any culture. A number too large for an int fails to parse and gets
                // the same message.
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0
                    ? (options with { Frames = frames }, null)
                    : (null, $"--frames needs a whole number above zero, not '{value}'.");
            case "--level":
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level is >= 1 and <= MaxLevel
                    ? (options with { Level = level }, null)
                    : (null, $"--level needs a whole number from 1 to {MaxLevel}, not '{value}'.");
            case "--difficulty":
                // Letter case does not matter, and the names in the message come from the enum
                // itself, so they follow a change to it.
                return ParseDifficulty(value) is { } difficulty
                    ? (options with { Difficulty = difficulty }, null)
                    : (null, $"--difficulty needs one of {string.Join(", ", Enum.GetNames<LevelDifficulty>())}, not '{value}'.");
            case "--site":
                return Uri.TryCreate(value, UriKind.Absolute, out var site) && site.Scheme == Uri.UriSchemeHttps && site.Host.Length > 0
                    ? (options with { Site = site }, null)
                    : (null, $"--site needs an https address, not '{value}'.");
            case "--window":
                return ParseWindow(value) is { } size
                    ? (options with { WindowWidth = size.width, WindowHeight = size.height }, null)
                    : (null, $"--window needs WIDTHxHEIGHT between {MinWindowSide} and {MaxWindowSide} pixels, not '{value}'.");
            // Stands for "--server", the one name TakesValue lets through that has no case of its
            // own.
            default:
                return ParseServer(value) is { } server
                    ? (options with { Server = server }, null)
                    : (null, $"--server needs an https address (http only on this machine), not '{value}'.");
        }
    }

    private const int MaxLevel = 100;

    // Names only: a number would otherwise be taken as any value of the enum.
    private static LevelDifficulty? ParseDifficulty(string value) =>
        value.All(char.IsLetter) && Enum.TryParse<LevelDifficulty>(value, ignoreCase: true, out var d) ? d : null;

    /// <summary>
    /// Null means any kind of bad size. "540x960" gives (540, 960); "540x" fails on its empty
    /// second part, "1x2x3" on its three parts, and "50x960" on the lower limit.
    /// </summary>
    private static (int width, int height)? ParseWindow(string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return null;
        bool InRange(int side) => side is >= MinWindowSide and <= MaxWindowSide;
        return InRange(w) && InRange(h) ? (w, h) : null;
    }

    /// <summary>Requests go over HTTPS; plain HTTP is allowed only to this machine, for test servers.</summary>
    private static Uri? ParseServer(string value)
    {
        // An absolute address may still lack a host, as a file address can, and there would be no
        // server to call.
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || string.IsNullOrEmpty(uri.Host)) return null;
        if (uri.Scheme == Uri.UriSchemeHttps) return uri;
        return uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback ? uri : null;
    }
}
