namespace BlockPuzzle.Smoke.Tests;

/// <summary>The program refuses what it cannot do with a message and an exit code scripts can test.</summary>
public class ProgramExitTests
{
    [Fact]
    public void Without_a_display_it_exits_with_code_1_and_says_why()
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = Path.Combine(Path.GetTempPath(), "blockpuzzle-nodisplay-" + Guid.NewGuid().ToString("N"));

        var result = GameProcess.Run(["--frames", "1", "--data-dir", data], "DISPLAY", "WAYLAND_DISPLAY");

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("No display found", result.StandardError);
    }

    [Fact]
    public void With_a_display_named_but_no_X_server_answering_it_exits_with_code_1_and_says_why()
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = Path.Combine(Path.GetTempPath(), "blockpuzzle-deaddisplay-" + Guid.NewGuid().ToString("N"));

        var result = GameProcess.RunIn(null, ["--frames", "1", "--data-dir", data], new Dictionary<string, string> { ["DISPLAY"] = ":4711" }, "WAYLAND_DISPLAY");

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("No display answers at DISPLAY=:4711", result.StandardError);
    }

    [Fact]
    public void On_a_display_without_OpenGL_it_exits_with_code_1_and_says_why()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb")) return;
        using var server = PrivateXServer.Start("-extension", "GLX");
        var data = Path.Combine(Path.GetTempPath(), "blockpuzzle-nogl-" + Guid.NewGuid().ToString("N"));

        var result = GameProcess.RunIn(null, ["--frames", "1", "--data-dir", data], new Dictionary<string, string> { ["DISPLAY"] = server.Display }, "WAYLAND_DISPLAY");

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("The window could not be opened here", result.StandardError);
        Assert.Contains("GLX", result.StandardError);
        Assert.Contains("The window could not be opened here", File.ReadAllText(Directory.GetFiles(Path.Combine(data, "logs")).Single()));
    }

    [Fact]
    public void When_the_window_library_cannot_reach_the_display_it_exits_with_code_1_and_says_why()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A Wayland session is trusted to take the window without an answering X server; the
        // window library here speaks only X, so its own connection fails as when a busy X server turns it away.
        var data = Path.Combine(Path.GetTempPath(), "blockpuzzle-nox-" + Guid.NewGuid().ToString("N"));

        var result = GameProcess.RunIn(null, ["--frames", "1", "--data-dir", data], new Dictionary<string, string> { ["DISPLAY"] = ":4711", ["WAYLAND_DISPLAY"] = "blockpuzzle-no-compositor" });

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("The window could not be opened here", result.StandardError);
        Assert.Contains(":4711", result.StandardError);
    }

    [Theory]
    [InlineData("--frames", "zero", "--frames")]
    [InlineData("--window", "12x34x5", "--window")]
    [InlineData("--bogus", "", "Unknown argument")]
    [InlineData("--scene", "Nowhere", "Scenes: Splash, Main Menu, MainScene")]
    [InlineData("--server", "ftp://example.org", "--server")]
    public void Bad_arguments_exit_with_code_2_and_name_the_problem(string name, string value, string message)
    {
        string[] args = value.Length == 0 ? [name] : [name, value];

        var result = GameProcess.Run(args);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.StandardError);
    }

    [Fact]
    public void Help_lists_the_options_and_exits_with_code_0()
    {
        var result = GameProcess.Run(["--help"]);

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("--screenshot PATH", result.StandardOutput);
    }
}

/// <summary>An X server of the test's own, started with the given options, on a display number it picks itself.</summary>
internal sealed class PrivateXServer : IDisposable
{
    private readonly System.Diagnostics.Process process;

    private PrivateXServer(System.Diagnostics.Process process, string display)
    {
        this.process = process;
        Display = display;
    }

    public string Display { get; }

    public static PrivateXServer Start(params string[] options)
    {
        var start = new System.Diagnostics.ProcessStartInfo("/usr/bin/Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var option in new[] { "-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp" }.Concat(options)) start.ArgumentList.Add(option);
        var process = System.Diagnostics.Process.Start(start) ?? throw new InvalidOperationException("Could not start Xvfb.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        // The server writes its display number once it takes connections.
        var number = process.StandardOutput.ReadLine();
        if (number is null || !int.TryParse(number, out _))
        {
            process.Kill();
            throw new InvalidOperationException("Xvfb did not say its display number.");
        }
        return new PrivateXServer(process, ":" + number);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
