using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Engine.Tests.Platform;

namespace BlockPuzzle.Engine.Tests.Storage;

/// <summary>A store of either backend, and the same store as the next run would find it.</summary>
internal sealed class StoreUnderTest : IDisposable
{
    public const string Memory = "memory";
    public const string File = "file";

    private readonly TempFolder folder = new();
    private readonly string backend;

    public StoreUnderTest(string backend)
    {
        this.backend = backend;
        (Log, Sink) = RecordingLogSink.NewLog();
        Store = Open();
    }

    public static TheoryData<string> Backends => new() { Memory, File };

    public EngineLog Log { get; }

    public RecordingLogSink Sink { get; }

    public IKeyValueStore Store { get; private set; }

    /// <summary>Saves, then opens the store again from its backing storage.</summary>
    public IKeyValueStore Reopen()
    {
        Assert.True(Store.Save());
        if (backend == File) Store = Open();
        return Store;
    }

    private IKeyValueStore Open() =>
        backend == File ? new FileKeyValueStore(folder.Path, "settings.json", Log) : new MemoryKeyValueStore(Log);

    public void Dispose() => folder.Dispose();
}
