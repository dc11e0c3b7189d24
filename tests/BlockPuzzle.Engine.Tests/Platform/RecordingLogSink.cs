namespace BlockPuzzle.Engine.Tests.Platform;

/// <summary>Keeps every log line so tests can check what was reported.</summary>
internal sealed class RecordingLogSink : ILogSink
{
    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> At(LogLevel level) => Lines.Where(line => line.Level == level).Select(line => line.Message);

    public void Write(LogLevel level, string message) => Lines.Add((level, message));

    /// <summary>A log that writes to a new recording sink.</summary>
    public static (EngineLog Log, RecordingLogSink Sink) NewLog()
    {
        var log = new EngineLog { MinimumLevel = LogLevel.Debug };
        var sink = new RecordingLogSink();
        log.AddSink(sink);
        return (log, sink);
    }
}
