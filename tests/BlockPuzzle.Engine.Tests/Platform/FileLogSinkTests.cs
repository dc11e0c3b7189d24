/*
 * Checks the log file writer: line format, keeping the previous run's log, escaping, and failures
 * of the folder or the disk. Most tests open a sink with TryOpen in a temporary folder and read
 * the file back through ReadShared while the sink is still open. The full-disk test uses Over
 * instead, with a stream that refuses bytes past a limit.
 */
using System.Text;
using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Engine.Tests.Platform;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// A fixed time makes the timestamp at the start of each line predictable to the millisecond.
    /// </summary>
    private readonly ManualClock clock = new(new DateTime(2025, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc));

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_reach_the_file_at_once_and_the_previous_runs_log_is_kept()
    {
        // The using statement closes the first sink before the second is opened, as when one run
        // ends and the next begins. Opening the second moves the old text to game.previous.log.
        using (var first = FileLogSink.TryOpen(folder.Path, clock, out _)!) first.Write(LogLevel.Info, "first run");

        using var second = FileLogSink.TryOpen(folder.Path, clock, out var failure)!;
        var log = new EngineLog();
        log.AddSink(second);
        log.Warning("second run");
        // A new EngineLog leaves out Debug lines by default, so the file must hold the warning
        // alone.
        log.Debug("below the level");

        Assert.Null(failure);
        Assert.Equal(["2025-03-04T05:06:07.890Z [WARNING] second run"], ReadShared(second.FilePath));
        Assert.Equal(["2025-03-04T05:06:07.890Z [INFO] first run"], ReadShared(folder.File("game.previous.log")));
    }

    [Fact]
    public void An_unwritable_folder_gives_no_sink_and_says_why()
    {
        var notAFolder = folder.File("occupied");
        // A file in the folder's place makes opening fail. TryOpen reports this through null and
        // the failure text, not by throwing.
        File.WriteAllText(notAFolder, "");

        Assert.Null(FileLogSink.TryOpen(notAFolder, clock, out var failure));
        Assert.Contains("cannot be written", failure);
    }

    [Theory]
    [InlineData("/tmp/data\n2025-03-04T05:06:07.890Z [ERROR] forged", "/tmp/data\\n2025-03-04T05:06:07.890Z [ERROR] forged")]
    [InlineData("a\r\nb", "a\\r\\nb")]
    [InlineData("tab\there, bell\u0007, escape\u001B[31m", "tab\\there, bell\\u0007, escape\\u001B[31m")]
    [InlineData("line\u2028separator\u0085next", "line\\u2028separator\\u0085next")]
    [InlineData("plain text, ünïcödé and \\n as typed", "plain text, ünïcödé and \\n as typed")]
    public void A_value_with_control_characters_stays_on_its_own_line_written_as_escapes(string value, string written)
    {
        using var sink = FileLogSink.TryOpen(folder.Path, clock, out _)!;
        var log = new EngineLog();
        log.AddSink(sink);
        log.Info($"Data folder {value}.");

        Assert.Equal([$"2025-03-04T05:06:07.890Z [INFO] Data folder {written}."], ReadShared(sink.FilePath));
    }

    [Fact]
    public void A_disk_that_fills_up_loses_lines_but_neither_writing_nor_closing_throws()
    {
        // A line here takes about 70 bytes, so the first fits into 100 and the second is refused.
        var full = new FullDisk(bytesLeft: 100);
        // Buffered as a file stream is: the refused bytes wait in the buffer for the next flush.
        var sink = FileLogSink.Over(new BufferedStream(full), clock);
        for (var line = 0; line < 5; line++) sink.Write(LogLevel.Error, $"Could not save stored settings, try {line}");

        // Closing flushes the bytes still waiting in the buffer, and the disk refuses them once
        // more. Dispose must swallow that and still close the stream underneath.
        sink.Dispose();
        // A write after closing must be ignored without an exception.
        sink.Write(LogLevel.Info, "after closing");

        Assert.True(full.Refused > 0, "the disk never refused a write");
        Assert.True(full.Closed, "the log file was left open");
        Assert.StartsWith("2025-03-04T05:06:07.890Z [ERROR] Could not save", Encoding.UTF8.GetString(full.Written.ToArray()));
    }

    /// <summary>A file on a disk with a few bytes left: past them every write fails as a full disk does.</summary>
    private sealed class FullDisk(int bytesLeft) : MemoryStream
    {
        public List<byte> Written { get; } = new();
        public int Refused { get; private set; }
        public bool Closed { get; private set; }

        /// <summary>
        /// Forwards to the span overload, so both ways of writing share one limit and one counter.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // A write that would pass the limit is refused whole, so Written never holds part of a
            // refused block.
            if (Written.Count + buffer.Length > bytesLeft)
            {
                Refused++;
                throw new IOException("No space left on device");
            }
            Written.AddRange(buffer.ToArray());
        }

        protected override void Dispose(bool disposing)
        {
            Closed = true;
            base.Dispose(disposing);
        }
    }

    private static string[] ReadShared(string path)
    {
        // The sink may still have the file open for writing, so the reader has to allow shared
        // write access or the open can fail.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
