using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;

namespace BlockPuzzle.Engine;

public sealed partial class EngineContext
{
    private readonly Dictionary<string, IKeyValueStore> stores = new(StringComparer.Ordinal);
    private StoreFlusher? storeFlusher;

    /// <summary>Wall clock and UTC; tests put a settable clock here.</summary>
    public IClock Clock { get; set; } = new SystemClock();

    /// <summary>The one random source game code draws from, so tests can seed it.</summary>
    public IRandomSource Random { get; set; } = new SeededRandom();

    /// <summary>Device id, language, version, data folder and opening web addresses; set by the host.</summary>
    public IPlatformServices? Platform { get; set; }

    /// <summary>Makes a keyed store for a file name; the host decides between files and memory.</summary>
    public Func<string, IKeyValueStore>? StoreFactory { get; set; }

    /// <summary>The keyed store kept in the named file, made on first use and flushed at the end of every frame.</summary>
    public IKeyValueStore GetStore(string fileName)
    {
        if (stores.TryGetValue(fileName, out var store)) return store;
        store = StoreFactory?.Invoke(fileName) ?? new MemoryKeyValueStore(Log);
        stores[fileName] = store;
        if (storeFlusher is null)
        {
            storeFlusher = new StoreFlusher();
            AddSystem(storeFlusher);
        }
        storeFlusher.Stores.Add(store);
        return store;
    }

    /// <summary>Writes every store with unsaved changes at the end of the frame.</summary>
    private sealed class StoreFlusher : IFrameSystem
    {
        public List<IKeyValueStore> Stores { get; } = new();

        public void Step(FramePhase phase)
        {
            if (phase != FramePhase.EndOfFrame) return;
            for (var i = 0; i < Stores.Count; i++)
                Stores[i].Flush();
        }
    }
}
