using System.Runtime.InteropServices;

namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// Opening a window where there is no display crashes the native library, so the host asks
/// first and refuses with a message a person can act on: when neither DISPLAY nor
/// WAYLAND_DISPLAY is set, and when DISPLAY is set but no X server answers there.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "No display found: set DISPLAY or WAYLAND_DISPLAY, or run under a virtual display such as 'xvfb-run -a'.";

    /// <summary>Why a window cannot open here, or null when it can.</summary>
    /// <param name="environment">Reads an environment variable; the process's own when null.</param>
    /// <param name="xServerAnswers">Whether an X server answers at a DISPLAY value; a real connection when null.</param>
    public static string? MissingDisplay(Func<string, string?>? environment = null, Func<string, bool>? xServerAnswers = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        environment ??= Environment.GetEnvironmentVariable;
        var display = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display)) return string.IsNullOrEmpty(wayland) ? NoDisplayMessage : null;
        if ((xServerAnswers ?? XServerAnswers)(display)) return null;
        // A Wayland session may still take the window when its X server is gone.
        if (!string.IsNullOrEmpty(wayland)) return null;
        return $"No display answers at DISPLAY={display}: start the X server, fix DISPLAY, or run under a virtual display such as 'xvfb-run -a'.";
    }

    // The X library is not safe to call from two threads at once: one question at a time, asked once per display.
    private static readonly Dictionary<string, bool> Answers = new(StringComparer.Ordinal);

    private static bool XServerAnswers(string display)
    {
        lock (Answers)
        {
            if (!Answers.TryGetValue(display, out var answers)) Answers[display] = answers = Ask(display);
            return answers;
        }
    }

    private static bool Ask(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return false;
            _ = XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library there is nothing to ask; the window library will say what it finds.
            return true;
        }
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
