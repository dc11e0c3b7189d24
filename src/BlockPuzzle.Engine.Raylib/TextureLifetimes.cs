namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// Keeps large pictures read from files in the window's memory only while they are in use: one
/// not drawn for a while (the background of a scene left, the pictures of a closed popup) is let
/// go, and read again from its file if it is drawn again. Small pictures, and ones made in memory,
/// stay for the run: they are cheap to keep and some cannot be read again.
/// </summary>
public sealed class TextureLifetimes
{
    /// <summary>Pictures this large or larger (a quarter of a 540x960 background in RGBA) are let go when unused.</summary>
    public const long LargeBytes = 512 * 1024;

    /// <summary>Frames a large picture may go undrawn before it is let go (5 s at 60 frames a second).</summary>
    public const int IdleFrames = 300;

    // How often the kept pictures are looked over, in frames.
    private const int CheckEvery = 60;

    private readonly Dictionary<uint, Kept> kept = new();
    private readonly List<uint> released = new();
    private long frame;

    private sealed class Kept(Texture texture, string path, long bytes)
    {
        public Texture Texture { get; } = texture;
        public string Path { get; } = path;
        public long Bytes { get; } = bytes;
        public long LastDrawn { get; set; }
    }

    /// <summary>Large pictures read from files that are in the window's memory now, and their bytes.</summary>
    public (int count, long bytes) Held
    {
        get
        {
            var bytes = 0L;
            foreach (var k in kept.Values) bytes += k.Bytes;
            return (kept.Count, bytes);
        }
    }

    /// <summary>A picture just read from its file into the window; followed only when large.</summary>
    public void Uploaded(Texture texture, string path, uint id, long bytes)
    {
        if (id == 0 || bytes < LargeBytes) return;
        kept[id] = new Kept(texture, path, bytes) { LastDrawn = frame };
    }

    public void Drawn(uint id)
    {
        if (kept.Count > 0 && kept.TryGetValue(id, out var k)) k.LastDrawn = frame;
    }

    /// <summary>
    /// Counts a frame; every so often lets go of the large pictures not drawn for <see cref="IdleFrames"/>,
    /// calling <paramref name="release"/> with each one's id, its engine texture and its file.
    /// </summary>
    public void EndFrame(Action<uint, Texture, string> release)
    {
        frame++;
        if (kept.Count == 0 || frame % CheckEvery != 0) return;
        released.Clear();
        foreach (var (id, k) in kept)
            if (frame - k.LastDrawn > IdleFrames) released.Add(id);
        foreach (var id in released)
        {
            kept.Remove(id, out var k);
            release(id, k!.Texture, k.Path);
        }
    }
}
