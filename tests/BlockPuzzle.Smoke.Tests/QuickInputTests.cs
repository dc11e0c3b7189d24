using System.Diagnostics;
using BlockPuzzle.Engine.Raylib;

namespace BlockPuzzle.Smoke.Tests;

/// <summary>Other windows of the suite would sit over this one and take its clicks: it runs alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealInputCollection
{
    public const string Name = "Real input in the window";
}

/// <summary>A test that drives a real window with xdotool and looks at it with ImageMagick's import; skipped, saying why, without them.</summary>
public sealed class WindowInputFactAttribute : FactAttribute
{
    public WindowInputFactAttribute()
    {
        if (DisplayCheck.MissingDisplay() is { } reason) Skip = $"Needs a display. {reason}";
        else if ((MissingTool("xdotool") ?? MissingTool("import")) is { } tool) Skip = tool;
    }

    private static string? MissingTool(string name)
    {
        var found = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => File.Exists(Path.Combine(dir, name)));
        return found ? null : $"Needs {name} on the PATH.";
    }
}

/// <summary>
/// A click or a key whose press and release reach the window together, as a scripted click, a
/// touchpad tap or a quick key do, is taken by the game like a slow one.
/// </summary>
[Collection(RealInputCollection.Name)]
public sealed class QuickInputTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // The menu's settings button, in pixels of the 540 x 960 window.
    private const int SettingsX = 170, SettingsY = 818;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "blockpuzzle-input-" + Guid.NewGuid().ToString("N"));

    [WindowInputFact]
    public void A_scripted_click_opens_the_settings_and_a_scripted_Escape_closes_them()
    {
        using var game = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { GameProcess.ProgramPath, "--scene", "Main Menu", "--window", "540x960", "--data-dir", Path.Combine(folder, "data") },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var window = Tool("xdotool", "search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
            Tool("xdotool", "windowraise", window);
            WaitFor(window, shot => !SettingsCardShown(shot) && MenuButtonShown(shot), "the menu");

            Tool("xdotool", "mousemove", "--window", window, SettingsX.ToString(System.Globalization.CultureInfo.InvariantCulture), SettingsY.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Tool("xdotool", "click", "1");
            WaitFor(window, SettingsCardShown, "the settings after a click");

            Tool("xdotool", "key", "Escape");
            WaitFor(window, shot => !SettingsCardShown(shot), "the menu after Escape");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    // The settings card is white across the middle of the screen, where the menu shows its sky.
    private static bool SettingsCardShown(PngImage shot) => ShareOf(shot, 70, 470, 280, 300, c => c.r > 235 && c.g > 235 && c.b > 235) > 0.9;

    // The settings button's purple, undimmed.
    private static bool MenuButtonShown(PngImage shot) => ShareOf(shot, SettingsX - 25, SettingsX - 15, SettingsY - 5, SettingsY + 5, c => c.b > 200 && c.r > 120 && c.g < 130) > 0.5;

    private static double ShareOf(PngImage shot, int left, int right, int top, int bottom, Func<(byte r, byte g, byte b), bool> test)
    {
        int hits = 0, all = 0;
        for (var y = top; y < bottom && y < shot.Height; y++)
            for (var x = left; x < right && x < shot.Width; x++, all++)
                if (test(shot[x, y])) hits++;
        return all == 0 ? 0 : (double)hits / all;
    }

    /// <summary>Takes pictures of the window until one shows what is awaited; fails when none does in good time.</summary>
    private void WaitFor(string window, Func<PngImage, bool> shows, string what)
    {
        var path = Path.Combine(folder, "window.png");
        Directory.CreateDirectory(folder);
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            Tool("import", "-window", window, "-depth", "8", "png24:" + path);
            if (shows(PngImage.Read(path))) return;
            if (DateTime.UtcNow > deadline) Assert.Fail($"The window never showed {what}; its last picture is {path}.");
            Thread.Sleep(200);
        }
    }

    private static string Tool(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {name}.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{name} {string.Join(' ', args)} did not finish within {Patience}.");
        }
        Assert.True(process.ExitCode == 0, $"{name} {string.Join(' ', args)} exited {process.ExitCode}: {error.Result}");
        return output.Result;
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
