/*
 * Starts the built game as a separate process and judges it from outside, by its exit code, log
 * file and screenshot. Each test passes a data folder and a screenshot path inside its own
 * temporary folder, which Dispose deletes. The helpers below turn a picture into simple counts, so
 * the tests need no stored reference image and survive small changes in the drawing.
 */
namespace BlockPuzzle.Smoke.Tests;

/// <summary>The real program in a real window: it runs its frames, exits cleanly and draws a readable screen.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "blockpuzzle-smoke-" + Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void The_gallery_runs_its_frames_and_its_screenshot_shows_colour_and_text()
    {
        var shot = Path.Combine(folder, "shot.png");
        var data = Path.Combine(folder, "data");

        var result = GameProcess.Run(["--scene", "Gallery", "--frames", "30", "--screenshot", shot, "--data-dir", data]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        Assert.True(File.Exists(shot), "no screenshot written");
        var image = PngImage.Read(shot);
        // No window size is passed here, so this is also a check of the default one.
        Assert.Equal((540, 960), (image.Width, image.Height));
        // The limits are loose on purpose: they tell a drawn screen from an empty one, not a right
        // one from a wrong one.
        Assert.True(DistinctColours(image) >= 8, "the screenshot is nearly blank");
        Assert.True(SharpEdges(image) >= 400, "the screenshot has too little fine detail to hold text");
        Assert.True(File.Exists(Path.Combine(data, "logs", "game.log")), "no log file in the data folder");
        // The run ends with its frame times.
        Assert.Contains(File.ReadAllLines(Path.Combine(data, "logs", "game.log")), line => line.Contains("Frame times: 30 frames, median ", StringComparison.Ordinal));
    }

    [DisplayFact]
    public void A_wide_window_letterboxes_the_game_screen_to_its_portrait_aspect()
    {
        var shot = Path.Combine(folder, "wide.png");

        var result = GameProcess.Run(["--window", "800x600", "--frames", "5", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data")]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        var image = PngImage.Read(shot);
        // The height limits the picture: 600 * 540 / 960 = 337.5, rounded to 338. The screenshot
        // holds only the game's area, without the bars beside it.
        Assert.Equal((338, 600), (image.Width, image.Height));
    }

    [DisplayTheory]
    [InlineData("MainScene")]
    [InlineData("Main Menu")]
    public void Started_from_another_folder_the_game_finds_every_resource(string scene)
    {
        // An empty folder to start in, so a resource looked up relative to the current folder
        // would not be found.
        var elsewhere = Path.Combine(folder, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        var data = Path.Combine(folder, "data");
        var shot = Path.Combine(folder, "elsewhere.png");

        var result = GameProcess.RunIn(elsewhere, ["--scene", scene, "--frames", "60", "--screenshot", shot, "--data-dir", data]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        var log = File.ReadAllLines(Path.Combine(data, "logs", "game.log"));
        // Pieces of the log messages that tell of a missing resource. The game can carry on
        // without one and exit with 0, so the log has to be searched as well; rewording a message
        // there means changing it here.
        string[] failures = ["Texture not found", "Resources:", "Localization:", "No assets folder", "built-in font", "can not load"];
        Assert.DoesNotContain(log, line => failures.Any(line.Contains));
        Assert.True(DistinctColours(PngImage.Read(shot)) >= 8, "the screenshot is nearly blank");
    }

    private static int DistinctColours(PngImage image)
    {
        // Looks at every second pixel both ways, a quarter of the picture, which is plenty for a
        // lower limit.
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 2)
            for (var x = 0; x < image.Width; x += 2)
                colours.Add(image[x, y]);
        return colours.Count;
    }

    /// <summary>Neighbouring pixels with a large step in brightness: glyph strokes make many, flat panels few.</summary>
    private static int SharpEdges(PngImage image)
    {
        // Compares each pixel with its left neighbour only, so x starts at 1 and purely horizontal
        // edges are not counted.
        var edges = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 1; x < image.Width; x++)
                if (Math.Abs(Luma(image[x, y]) - Luma(image[x - 1, y])) > 60) edges++;
        return edges;
    }

    /// <summary>
    /// The weights add up to 1000, so the result stays within 0 to 255: white gives 255, pure green
    /// 149.
    /// </summary>
    private static int Luma((byte r, byte g, byte b) c) => (c.r * 299 + c.g * 587 + c.b * 114) / 1000;

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
