using System.Text;

namespace BlockPuzzle.Engine.Platform;

/// <summary>
/// Writes log lines, stamped with the time in UTC, to a file in the data folder. The previous
/// run's file is kept beside it as "name.previous.log", so the log never grows past two runs.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    internal const string DefaultFileName = "game.log";

    private readonly StreamWriter writer;
    private readonly IClock clock;
    private readonly object gate = new();
    private bool disposed;

    private FileLogSink(string path, StreamWriter writer, IClock clock)
    {
        FilePath = path;
        this.writer = writer;
        this.clock = clock;
    }

    /// <summary>The file this run's lines go to.</summary>
    internal string FilePath { get; }

    /// <summary>
    /// Opens the log file in <paramref name="folder"/>; null with the reason in
    /// <paramref name="failure"/> when the folder cannot be written, so the game runs on with the console log.
    /// </summary>
    public static FileLogSink? TryOpen(string folder, IClock clock, out string? failure, string fileName = DefaultFileName)
    {
        ArgumentNullException.ThrowIfNull(clock);
        var path = Path.Combine(folder, fileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            failure = null;
            return new FileLogSink(path, Writer(stream), clock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            failure = $"The log file '{path}' cannot be written: {e.Message}";
            return null;
        }
    }

    /// <summary>A sink writing to the stream instead of a file of its own.</summary>
    internal static FileLogSink Over(Stream stream, IClock clock) => new("", Writer(stream), clock);

    // Each line reaches the file at once, so a crash keeps the lines that led to it.
    private static StreamWriter Writer(Stream stream) =>
        new(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };

    /// <inheritdoc/>
    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (disposed) return;
            try
            {
                writer.WriteLine($"{clock.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} [{level.ToString().ToUpperInvariant()}] {message}");
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the console still has the line.
            }
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            // A line the disk refused is still buffered and tried once more on closing; a full
            // disk at exit must not turn a finished run into a failed one.
            try { writer.Dispose(); }
            catch (IOException) { }
        }
    }
}
