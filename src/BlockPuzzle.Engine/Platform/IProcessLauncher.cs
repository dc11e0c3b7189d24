namespace BlockPuzzle.Engine.Platform;

/// <summary>Starts a program directly, never through a shell, so no argument is ever parsed as a command.</summary>
public interface IProcessLauncher
{
    /// <summary>Starts <paramref name="program"/> with each argument passed as it stands.</summary>
    /// <exception cref="System.ComponentModel.Win32Exception">The program could not be started.</exception>
    void Start(string program, IReadOnlyList<string> arguments);
}
