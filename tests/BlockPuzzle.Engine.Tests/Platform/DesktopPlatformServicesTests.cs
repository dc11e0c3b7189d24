/*
 * Checks the desktop services against a temporary data folder: the stored device identifier, the
 * network check and the version text. The Services helper builds a new instance over the same
 * folder, which plays the part of a later run of the game. RecordingLogSink collects log lines, so
 * the tests can also check what was reported.
 */
using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Engine.Tests.Platform;

public sealed class DesktopPlatformServicesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly EngineLog log;
    private readonly RecordingLogSink sink;

    public DesktopPlatformServicesTests() => (log, sink) = RecordingLogSink.NewLog();

    public void Dispose() => folder.Dispose();

    private DesktopPlatformServices Services(string? dataFolder = null) =>
        new(dataFolder ?? folder.Path, "1.0.0", SystemLanguage.English, HostOperatingSystem.Linux,
            new SystemProcessLauncher(), new PhysicalFileSystem(), log);

    [Fact]
    public void The_device_identifier_is_made_once_and_the_same_in_later_runs()
    {
        var first = Services().DeviceUniqueIdentifier;
        var later = Services().DeviceUniqueIdentifier;

        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, later);
        // The file holds the bare identifier with nothing around it, not even a line break.
        Assert.Equal(first, File.ReadAllText(folder.File(DesktopPlatformServices.DeviceIdFileName)));
        Assert.Empty(sink.Lines);
    }

    [Fact]
    public void Asking_whether_a_network_is_up_again_costs_the_frame_no_look_at_the_system()
    {
        var services = Services();
        var first = services.InternetReachable;
        // The later reads are what the frame pays each second: the system's interface list is read on a
        // worker thread, so the reading thread allocates nothing and gets the same answer.
        var answers = new bool[50];
        // The first read and the answers array come before this point, so their allocations are
        // not counted. The counter covers the current thread only, so work on other threads does
        // not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < answers.Length; i++) answers[i] = services.InternetReachable;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.All(answers, answer => Assert.Equal(first, answer));
    }

    /// <summary>
    /// The last value is a GUID without its final group, so text that merely looks right is refused
    /// too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not-an-identifier")]
    [InlineData("3f2504e0-4f89-11d3-9a0c")]
    public void A_damaged_identifier_file_is_replaced_with_a_new_identifier(string damaged)
    {
        File.WriteAllText(folder.File(DesktopPlatformServices.DeviceIdFileName), damaged);

        var made = Services().DeviceUniqueIdentifier;

        Assert.True(Guid.TryParse(made, out _));
        Assert.Equal(made, Services().DeviceUniqueIdentifier);
        // One warning for two instances: the first replaces the file, and the second finds a valid
        // identifier.
        Assert.Single(sink.At(LogLevel.Warning));
    }

    [Fact]
    public void Without_a_writable_data_folder_the_run_still_gets_an_identifier_and_the_error_is_logged()
    {
        // A plain file stands where the folder should be, so nothing can be created beneath it.
        var notAFolder = folder.File("occupied");
        File.WriteAllText(notAFolder, "");
        var services = Services(notAFolder);

        Assert.True(Guid.TryParse(services.DeviceUniqueIdentifier, out _));
        // Nothing could be stored, so the instance itself must keep the identifier between reads.
        Assert.Equal(services.DeviceUniqueIdentifier, services.DeviceUniqueIdentifier);
        // Three reads still leave just one error in the log.
        Assert.Single(sink.At(LogLevel.Error));
    }

    [Fact]
    public void The_version_text_leaves_out_build_metadata()
    {
        // Build metadata is the part after a plus sign: 1.0.0+abc has to be shown as 1.0.0.
        var version = ApplicationVersion.Of(typeof(DesktopPlatformServicesTests).Assembly);

        Assert.Equal("1.0.0", version);
    }
}
