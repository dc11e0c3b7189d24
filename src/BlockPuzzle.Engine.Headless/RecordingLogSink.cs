/*
 * Collects log lines in memory in the order written, for queries by level or text; nothing is ever
 * removed.
 */
using BlockPuzzle.Engine;

namespace BlockPuzzle.Engine.Headless;

/// <summary>Keeps every log line so tests can look for warnings and errors.</summary>
public sealed class RecordingLogSink : ILogSink
{
    private readonly List<(LogLevel level, string message)> lines = new();

    /// <summary>
    /// A live view, so lines written later appear in it too.
    /// </summary>
    public IReadOnlyList<(LogLevel level, string message)> Lines => lines;

    public IEnumerable<string> Errors => lines.Where(l => l.level == LogLevel.Error).Select(l => l.message);

    public void Write(LogLevel level, string message) => lines.Add((level, message));

    public bool Contains(string fragment) => lines.Any(l => l.message.Contains(fragment, StringComparison.Ordinal));
}
