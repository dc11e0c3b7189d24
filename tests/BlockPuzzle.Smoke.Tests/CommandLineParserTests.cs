/*
 * Checks CommandLineParser.Parse from both sides: lines it accepts, with the options they give,
 * and lines it refuses, with the error they give. Parse returns a pair of which one half is null,
 * and each test asserts both halves. Adding an argument means adding rows to both tables.
 */
using BlockPuzzle.Desktop;

namespace BlockPuzzle.Smoke.Tests;

public class CommandLineParserTests
{
    public static TheoryData<string[], CommandLineOptions> Accepted => new()
    {
        { [], new CommandLineOptions() },
        { ["--help"], new CommandLineOptions { ShowHelp = true } },
        { ["--data-dir", "my data"], new CommandLineOptions { DataDir = "my data" } },
        { ["--data-dir=/tmp/x", "--scene=Gallery"], new CommandLineOptions { DataDir = "/tmp/x", Scene = "Gallery" } },
        { ["--window", "720x1280"], new CommandLineOptions { WindowWidth = 720, WindowHeight = 1280 } },
        { ["--frames", "30", "--screenshot", "a.png"], new CommandLineOptions { Frames = 30, Screenshot = "a.png" } },
        { ["--server", "https://api.example.org/v1/"], new CommandLineOptions { Server = new Uri("https://api.example.org/v1/") } },
        { ["--server", "http://127.0.0.1:5000"], new CommandLineOptions { Server = new Uri("http://127.0.0.1:5000") } },
        { ["--level", "100", "--difficulty", "nightmare"], new CommandLineOptions { Level = 100, Difficulty = LevelDifficulty.Nightmare } },
        { ["--level=1", "--difficulty=Easy"], new CommandLineOptions { Level = 1, Difficulty = LevelDifficulty.Easy } },
        { ["--site", "https://www.example.org/"], new CommandLineOptions { Site = new Uri("https://www.example.org/") } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Good_lines_give_their_options(string[] args, CommandLineOptions expected)
    {
        var (options, error) = CommandLineParser.Parse(args);

        Assert.Null(error);
        // The whole object is compared, so an option set without being asked for fails the row
        // too.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// Several rows are near misses of accepted ones: levels 0 and 101 sit just outside the range,
    /// 10x10 is well formed but still refused, http to a host other than the local machine is
    /// refused, and a difficulty must be a name, not its number. A screenshot without a frame count
    /// is refused although its own value is fine.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "1e3" }, "--frames needs a whole number")]
    [InlineData(new[] { "--window", "540" }, "--window needs")]
    [InlineData(new[] { "--window", "10x10" }, "--window needs")]
    [InlineData(new[] { "--window", "540x-960" }, "--window needs")]
    [InlineData(new[] { "--server", "http://example.org" }, "--server needs")]
    [InlineData(new[] { "--server", "not a url" }, "--server needs")]
    [InlineData(new[] { "--site", "http://www.example.org/" }, "--site needs an https address")]
    [InlineData(new[] { "--site", "www.example.org" }, "--site needs an https address")]
    [InlineData(new[] { "--screenshot", "a.png" }, "--screenshot needs --frames")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a value")]
    [InlineData(new[] { "--level", "0" }, "--level needs a whole number from 1 to 100")]
    [InlineData(new[] { "--level", "101" }, "--level needs a whole number from 1 to 100")]
    [InlineData(new[] { "--difficulty", "3" }, "--difficulty needs one of Easy, Normal")]
    [InlineData(new[] { "--difficulty", "Hard" }, "--difficulty needs one of")]
    [InlineData(new[] { "-x" }, "Unknown argument '-x'")]
    [InlineData(new[] { "Gallery" }, "Unknown argument 'Gallery'")]
    public void Bad_lines_give_an_error_naming_the_argument(string[] args, string message)
    {
        var (options, error) = CommandLineParser.Parse(args);

        Assert.Null(options);
        // Only part of the message is matched, so the rows can leave out the rest of its wording.
        Assert.Contains(message, error);
    }
}
