namespace BlockPuzzle.Engine;

/// <summary>How much a log line matters.</summary>
public enum LogLevel
{
    /// <summary>Detail for whoever is tracing a fault.</summary>
    Debug,
    /// <summary>What happened, in the normal course.</summary>
    Info,
    /// <summary>Something went wrong and was got round.</summary>
    Warning,
    /// <summary>Something failed.</summary>
    Error,
}

/// <summary>A destination for log lines (console, file, test recorder).</summary>
public interface ILogSink
{
    /// <summary>Takes one log line.</summary>
    void Write(LogLevel level, string message);
}

/// <summary>
/// The log of one context. Lines go to every sink; errors are also counted so tests can assert
/// none happened. Every message is one line: control characters in it (a newline in a folder name
/// from the command line, say) are written as escapes, so no value can forge a line of its own.
/// </summary>
public sealed class EngineLog
{
    private readonly List<ILogSink> sinks = new();

    internal LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>
    /// The global log switch: developer mode. Off in a player's run, where debug lines stay out
    /// of the log; on, every line is written whatever <see cref="MinimumLevel"/> says. Developer
    /// tools read it when they start.
    /// </summary>
    public bool LogEnabled { get; set; }
    /// <summary>How many errors were written.</summary>
    public int ErrorCount { get; private set; }
    /// <summary>How many warnings were written.</summary>
    public int WarningCount { get; private set; }

    /// <summary>Sends every later line to the sink as well.</summary>
    public void AddSink(ILogSink sink) => sinks.Add(sink);
    internal void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    /// <summary>Writes a line for tracing a fault.</summary>
    public void Debug(string message) => Write(LogLevel.Debug, message);
    /// <summary>Writes a line about the normal course of things.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);
    /// <summary>Writes a line about something that went wrong and was got round.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);
    /// <summary>Writes a line about something that failed.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an error with the exception and where it was caught.</summary>
    public void Exception(Exception e, string where) => Write(LogLevel.Error, $"{where}: {e}");

    internal void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) ErrorCount++;
        if (level == LogLevel.Warning) WarningCount++;
        if (level < MinimumLevel && !LogEnabled) return;
        message = OneLine(message);
        foreach (var sink in sinks) sink.Write(level, message);
    }

    /// <summary>The message with its control and line-separator characters written as escapes ("\n", "\u001B").</summary>
    internal static string OneLine(string message)
    {
        var at = 0;
        while (at < message.Length && !NeedsEscape(message[at])) at++;
        if (at == message.Length) return message;

        var escaped = new System.Text.StringBuilder(message.Length + 8);
        escaped.Append(message, 0, at);
        for (; at < message.Length; at++)
        {
            var c = message[at];
            if (!NeedsEscape(c)) escaped.Append(c);
            else if (c == '\n') escaped.Append("\\n");
            else if (c == '\r') escaped.Append("\\r");
            else if (c == '\t') escaped.Append("\\t");
            else escaped.Append("\\u").Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
        }
        return escaped.ToString();
    }

    /// <summary>Characters of a value from outside (a file, a server, a setting) that a log line shows.</summary>
    public const int ShownValueLength = 120;

    /// <summary>
    /// A value from outside as a log line shows it: quoted, and past <see cref="ShownValueLength"/>
    /// characters cut with its whole length, so a hostile value of megabytes costs one short line.
    /// </summary>
    public static string Quote(string? value) =>
        value is null ? "none" : value.Length <= ShownValueLength ? $"'{value}'" : $"'{Cut(value)}...' ({Length(value)})";

    /// <summary>A value from outside, unquoted: cut past <see cref="ShownValueLength"/> characters, with its whole length.</summary>
    public static string Shorten(string value) =>
        value.Length <= ShownValueLength ? value : $"{Cut(value)}... ({Length(value)})";

    // Never half a surrogate pair.
    private static string Cut(string value) =>
        value[..(char.IsHighSurrogate(value[ShownValueLength - 1]) ? ShownValueLength - 1 : ShownValueLength)];

    private static string Length(string value) =>
        value.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " characters";

    private static bool NeedsEscape(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}

/// <summary>Writes log lines to the standard error stream.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc/>
    public void Write(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{level.ToString().ToUpperInvariant()}] {message}");
}
