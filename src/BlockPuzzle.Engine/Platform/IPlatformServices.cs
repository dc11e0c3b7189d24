namespace BlockPuzzle.Engine.Platform;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IPlatformServices
{
    /// <summary>A random identifier made on the first run and kept in the data folder; the same on every later run.</summary>
    string DeviceUniqueIdentifier { get; }

    /// <summary>The language of the machine's user interface.</summary>
    SystemLanguage SystemLanguage { get; }

    /// <summary>The game's version text, such as "1.0.0".</summary>
    string ApplicationVersion { get; }

    /// <summary>The folder holding the player's data and logs.</summary>
    string DataFolder { get; }

    /// <summary>Opens an absolute https address in the browser; false, and a warning in the log, for anything else or when no browser starts.</summary>
    bool OpenUrl(string url);

    /// <summary>
    /// Whether the device has a network to reach the internet through: a local network counts. A platform
    /// that cannot tell says yes, so the game is never stopped for nothing.
    /// </summary>
    bool InternetReachable => true;
}
