using BlockPuzzle.Engine;

namespace BlockPuzzle.Smoke.Tests;

/// <summary>A log that keeps its lines, as the sinks get them, for a test to read.</summary>
internal sealed class LogLines : ILogSink
{
    public LogLines() => Log.AddSink(this);

    public EngineLog Log { get; } = new();

    public List<string> Lines { get; } = new();

    public void Write(LogLevel level, string message) => Lines.Add(message);
}
