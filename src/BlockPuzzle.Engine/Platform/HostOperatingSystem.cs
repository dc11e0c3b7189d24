namespace BlockPuzzle.Engine.Platform;

/// <summary>The desktop families that differ in where data lives and how a web page is opened.</summary>
public enum HostOperatingSystem
{
    /// <summary>Linux and other Unix desktops with the XDG folders.</summary>
    Linux,
    /// <summary>Windows.</summary>
    Windows,
    /// <summary>macOS.</summary>
    MacOS,
    /// <summary>A system none of the others covers: the Linux ways are tried.</summary>
    Other,
}
