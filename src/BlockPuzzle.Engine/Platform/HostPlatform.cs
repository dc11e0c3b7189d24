namespace BlockPuzzle.Engine.Platform;

/// <summary>Facts about the machine the game runs on.</summary>
public static class HostPlatform
{
    /// <summary>The desktop family the program runs on.</summary>
    public static HostOperatingSystem CurrentOperatingSystem =>
        OperatingSystem.IsWindows() ? HostOperatingSystem.Windows
        : OperatingSystem.IsMacOS() ? HostOperatingSystem.MacOS
        : OperatingSystem.IsLinux() ? HostOperatingSystem.Linux
        : HostOperatingSystem.Other;
}
