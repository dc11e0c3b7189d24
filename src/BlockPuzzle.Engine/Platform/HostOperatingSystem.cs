namespace BlockPuzzle.Engine.Platform;

/// <summary>The desktop families that differ in where data lives and how a web page is opened.</summary>
public enum HostOperatingSystem
{
    Linux,
    Windows,
    MacOS,
    Other,
}
