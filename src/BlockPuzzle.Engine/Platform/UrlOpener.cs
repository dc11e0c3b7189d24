using System.ComponentModel;

namespace BlockPuzzle.Engine.Platform;

/// <summary>
/// Opens web pages in the player's browser. Only absolute https addresses are opened, and the
/// browser is asked through the system's opener program with the address as one argument.
/// </summary>
public sealed class UrlOpener
{
    private readonly HostOperatingSystem system;
    private readonly IProcessLauncher launcher;
    private readonly EngineLog log;

    /// <summary>An opener for the given system that starts the system's own opener through the launcher.</summary>
    public UrlOpener(HostOperatingSystem system, IProcessLauncher launcher, EngineLog log)
    {
        this.system = system;
        this.launcher = launcher ?? throw new ArgumentNullException(nameof(launcher));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>True when the opener was started; false, with a warning in the log, for any other address or a failed start.</summary>
    internal bool Open(string? address)
    {
        if (!TryGetSafeAddress(address, out var safe))
        {
            // The address itself is not logged: it may come from outside and carry anything.
            log.Warning("A web address was refused: only absolute https addresses are opened.");
            return false;
        }

        var (program, arguments) = OpenerFor(system, safe);
        try
        {
            launcher.Start(program, arguments);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            log.Warning($"The browser could not be started with {program}: {e.Message}");
            return false;
        }
    }

    /// <summary>The address in its escaped absolute form when it is an https address with a host.</summary>
    internal static bool TryGetSafeAddress(string? address, out string safe)
    {
        safe = "";
        if (string.IsNullOrWhiteSpace(address)
            || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)
            || uri.Scheme != Uri.UriSchemeHttps
            || string.IsNullOrEmpty(uri.Host))
            return false;
        safe = uri.AbsoluteUri;
        return true;
    }

    /// <summary>The program and arguments that hand an address to the browser on each system.</summary>
    public static (string Program, string[] Arguments) OpenerFor(HostOperatingSystem system, string address) => system switch
    {
        // A full path, so that a program of the same name earlier on the search path is not run instead.
        HostOperatingSystem.Windows => (Path.Combine(Environment.SystemDirectory, "rundll32.exe"), ["url.dll,FileProtocolHandler", address]),
        HostOperatingSystem.MacOS => ("/usr/bin/open", [address]),
        _ => ("xdg-open", [address]),
    };
}
