namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// Opening a window where there is no display crashes the native library, so the host asks
/// first and refuses with a message a person can act on.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "No display found: set DISPLAY or WAYLAND_DISPLAY, or run under a virtual display such as 'xvfb-run -a'.";

    /// <summary>Why a window cannot open here, or null when it can.</summary>
    public static string? MissingDisplay(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        environment ??= Environment.GetEnvironmentVariable;
        var hasDisplay = !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
        return hasDisplay ? null : NoDisplayMessage;
    }
}
