using System.Runtime.InteropServices;

namespace BlockPuzzle.Engine.Raylib;

/// <summary>A glyph in an atlas page: where it is, how it sits on the line and how far it advances, in baked pixels.</summary>
public readonly record struct BakedGlyph(int Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, int AdvanceX);

/// <summary>A glyph rasterised from a font file, not yet on a page: coverage one byte a pixel, rows from the top.</summary>
public sealed record RasterGlyph(int Codepoint, int Width, int Height, int OffsetX, int OffsetY, int AdvanceX, byte[] Coverage);

/// <summary>
/// One font file baked at one pixel size, a glyph at a time: a character is rasterised the first
/// time a text needs it and written into the shared pages, so a screen holds only the letters it
/// has shown, and a name in any script the file covers draws its letters. The file's bytes are
/// read when glyphs are baked and let go once baking has paused (<see cref="EndFrame"/>).
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    /// <summary>Clear pixels around each glyph in its page, so filtering never picks up a neighbour.</summary>
    public const int Padding = 2;

    // Frames without a new glyph after which the file's bytes are let go.
    private const int FileKeptFrames = 120;

    private readonly Dictionary<int, BakedGlyph> baked = new();
    private readonly ShelfPacker packer;
    private byte* fileData;
    private int fileSize;
    private int idleFrames;
    // Set once the file could not be read again (moved or deleted while the game runs): no glyph is asked of it after that.
    private bool unreadable;

    /// <param name="packer">Places the glyphs on pages that several faces may share.</param>
    public FontFace(string path, string name, int bakedSize, FontTables tables, ShelfPacker packer)
    {
        Path = path;
        Name = name;
        BakedSize = bakedSize;
        Tables = tables;
        this.packer = packer;
    }

    public string Path { get; }
    public string Name { get; }
    public int BakedSize { get; }
    public FontTables Tables { get; }
    public IGlyphPages Pages => packer.Pages;

    /// <summary>Glyphs baked so far; grows as texts need new characters.</summary>
    public int BakedCount => baked.Count;

    /// <summary>Whether the file's bytes are held now.</summary>
    public bool HoldsFileData => fileData != null;

    /// <summary>Whether the file has a glyph for the character.</summary>
    public bool Has(int codepoint) => Tables.Has(codepoint);

    /// <summary>The glyphs baked so far, by character.</summary>
    public IReadOnlyDictionary<int, BakedGlyph> Glyphs => baked;

    public bool IsBaked(int codepoint) => baked.ContainsKey(codepoint);

    public bool TryGetBaked(int codepoint, out BakedGlyph glyph) => baked.TryGetValue(codepoint, out glyph);

    /// <summary>The character's glyph, baked now if it was not yet; false when the file has none.</summary>
    public bool TryGet(int codepoint, out BakedGlyph glyph)
    {
        if (baked.TryGetValue(codepoint, out glyph)) return true;
        if (!Has(codepoint)) return false;
        Bake([codepoint]);
        return baked.TryGetValue(codepoint, out glyph);
    }

    /// <summary>Bakes the characters the file has and that are not baked yet, in one pass over the file.</summary>
    public void Bake(ReadOnlySpan<int> codepoints)
    {
        var wanted = new List<int>();
        foreach (var c in codepoints)
            if (!baked.ContainsKey(c) && Has(c) && !wanted.Contains(c)) wanted.Add(c);
        if (wanted.Count == 0 || unreadable) return;
        if (!HoldFileData())
        {
            unreadable = true;
            return;
        }
        Add(Rasterize(fileData, fileSize, BakedSize, Tables, wanted.ToArray()));
    }

    /// <summary>Puts glyphs rasterised elsewhere (on another thread) on the pages; ones already baked are skipped.</summary>
    public void Add(IEnumerable<RasterGlyph> glyphs)
    {
        foreach (var g in glyphs)
        {
            if (baked.ContainsKey(g.Codepoint)) continue;
            if (g.Width == 0 || g.Height == 0)
            {
                baked[g.Codepoint] = new BakedGlyph(-1, 0, 0, 0, 0, g.OffsetX, g.OffsetY, g.AdvanceX);
                continue;
            }
            if (!packer.TryPlace(g.Width + 2 * Padding, g.Height + 2 * Padding, out var page, out var left, out var top))
            {
                // Larger than a page: kept as a blank of its width rather than baked again at every draw.
                baked[g.Codepoint] = new BakedGlyph(-1, 0, 0, 0, 0, g.OffsetX, g.OffsetY, Math.Max(g.AdvanceX, g.Width));
                continue;
            }
            packer.Pages.Write(page, left + Padding, top + Padding, g.Width, g.Height, g.Coverage);
            baked[g.Codepoint] = new BakedGlyph(page, left + Padding, top + Padding, g.Width, g.Height, g.OffsetX, g.OffsetY, g.AdvanceX);
        }
        idleFrames = 0;
    }

    /// <summary>
    /// Rasterises characters of a font file at a pixel size; touches no window, so it may run on
    /// any thread. Characters the file lacks are left out.
    /// </summary>
    public static List<RasterGlyph> Rasterize(string path, int size, FontTables tables, int[] codepoints)
    {
        var data = ReadFile(path, out var length);
        if (data == null) return new List<RasterGlyph>();
        try { return Rasterize(data, length, size, tables, codepoints.Where(tables.Has).ToArray()); }
        finally { NativeMemory.Free(data); }
    }

    private static List<RasterGlyph> Rasterize(byte* data, int length, int size, FontTables tables, int[] codepoints)
    {
        var result = new List<RasterGlyph>(codepoints.Length);
        if (codepoints.Length == 0) return result;
        GlyphInfo* glyphs;
        fixed (int* list = codepoints)
            glyphs = RL.LoadFontData(data, length, size, list, codepoints.Length, FontType.Default);
        if (glyphs == null) return result;
        try
        {
            for (var i = 0; i < codepoints.Length; i++)
            {
                var g = glyphs[i];
                var image = g.Image;
                // The rasteriser gives blank glyphs (spaces of every width) no picture and, but for
                // the plain space, no advance: their width comes from the file's metrics.
                var drawn = image.Data != null && image.Width > 0 && image.Height > 0 && g.Value != ' ';
                var advance = g.AdvanceX > 0 ? g.AdvanceX : drawn ? 0 : tables.AdvancePixels(codepoints[i], size);
                var coverage = drawn ? new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray() : [];
                result.Add(new RasterGlyph(codepoints[i], drawn ? image.Width : 0, drawn ? image.Height : 0, g.OffsetX, g.OffsetY, advance, coverage));
            }
        }
        finally { RL.UnloadFontData(glyphs, codepoints.Length); }
        return result;
    }

    /// <summary>Counts a frame; the file's bytes are let go after a while without new glyphs.</summary>
    public void EndFrame()
    {
        if (fileData == null || ++idleFrames < FileKeptFrames) return;
        ReleaseFileData();
    }

    public void ReleaseFileData()
    {
        if (fileData == null) return;
        NativeMemory.Free(fileData);
        fileData = null;
        fileSize = 0;
    }

    private bool HoldFileData()
    {
        if (fileData != null) return true;
        fileData = ReadFile(Path, out fileSize);
        return fileData != null;
    }

    // The whole file in native memory, handed back to the system when freed (a managed array of
    // megabytes would stay in the collector's large-object heap until some later collection).
    private static byte* ReadFile(string path, out int length)
    {
        length = 0;
        try
        {
            using var handle = File.OpenHandle(path);
            var size = RandomAccess.GetLength(handle);
            if (size is <= 0 or > int.MaxValue) return null;
            var data = (byte*)NativeMemory.Alloc((nuint)size);
            var read = 0;
            while (read < size)
            {
                var n = RandomAccess.Read(handle, new Span<byte>(data + read, (int)size - read), read);
                if (n <= 0) break;
                read += n;
            }
            if (read < size)
            {
                NativeMemory.Free(data);
                return null;
            }
            length = read;
            return data;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    public void Dispose() => ReleaseFileData();
}
