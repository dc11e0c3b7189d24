using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Engine.Tests.Platform;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ManualClock clock = new(new DateTime(2025, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc));

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_reach_the_file_at_once_and_the_previous_runs_log_is_kept()
    {
        using (var first = FileLogSink.TryOpen(folder.Path, clock, out _)!) first.Write(LogLevel.Info, "first run");

        using var second = FileLogSink.TryOpen(folder.Path, clock, out var failure)!;
        var log = new EngineLog();
        log.AddSink(second);
        log.Warning("second run");
        log.Debug("below the level");

        Assert.Null(failure);
        Assert.Equal(["2025-03-04T05:06:07.890Z [WARNING] second run"], ReadShared(second.FilePath));
        Assert.Equal(["2025-03-04T05:06:07.890Z [INFO] first run"], ReadShared(folder.File("game.previous.log")));
    }

    [Fact]
    public void An_unwritable_folder_gives_no_sink_and_says_why()
    {
        var notAFolder = folder.File("occupied");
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

    private static string[] ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
