namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// The square pages baked glyphs are written into. Each pixel is a coverage value (0 to 255): the
/// window's pages keep it as the alpha of white, so text takes the colour it is drawn with.
/// </summary>
public interface IGlyphPages : IDisposable
{
    int PageSize { get; }
    int Count { get; }
    void AddPage();

    /// <summary>Writes a glyph's coverage, one byte a pixel, rows from the top, into a page.</summary>
    void Write(int page, int x, int y, int width, int height, ReadOnlySpan<byte> coverage);

    /// <summary>The texture a page is drawn from (0 when it has none, as in memory).</summary>
    uint TextureOf(int page);
}

/// <summary>Glyph pages as textures in the window, one byte of grey (always white) and one of alpha a pixel.</summary>
public sealed unsafe class GlyphTextures : IGlyphPages
{
    private readonly List<Texture2D> pages = new();
    private byte[] upload = new byte[4096];

    public GlyphTextures(int pageSize) => PageSize = pageSize;

    public int PageSize { get; }
    public int Count => pages.Count;

    public void AddPage()
    {
        var size = PageSize;
        var length = (nuint)(size * size * 2);
        // Native, not managed: the page's pixels are needed only until the driver has copied them.
        var pixels = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc(length);
        try
        {
            // White everywhere and clear: the edges of a glyph blend towards white, not black, when filtered.
            new Span<ushort>(pixels, size * size).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
            var image = new Raylib_cs.Image { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            RL.SetTextureWrap(texture, TextureWrap.Clamp);
            pages.Add(texture);
        }
        finally { System.Runtime.InteropServices.NativeMemory.Free(pixels); }
    }

    public void Write(int page, int x, int y, int width, int height, ReadOnlySpan<byte> coverage)
    {
        if (width <= 0 || height <= 0) return;
        var needed = width * height * 2;
        if (upload.Length < needed) upload = new byte[Math.Max(needed, upload.Length * 2)];
        for (var i = 0; i < width * height; i++)
        {
            upload[i * 2] = 255;
            upload[i * 2 + 1] = coverage[i];
        }
        fixed (byte* data = upload)
            RL.UpdateTextureRec(pages[page], new Rectangle(x, y, width, height), data);
    }

    public uint TextureOf(int page) => page >= 0 && page < pages.Count ? pages[page].Id : 0;

    /// <summary>The Raylib texture of a page, for drawing with Raylib's own text calls.</summary>
    public Texture2D Texture(int page) => pages[page];

    public void Dispose()
    {
        foreach (var page in pages) RL.UnloadTexture(page);
        pages.Clear();
    }
}

/// <summary>
/// Places glyphs on pages in rows (shelves): left to right along the current row, a new row
/// under it when the row is full, a new page when the page is.
/// </summary>
public sealed class ShelfPacker
{
    private readonly IGlyphPages pages;
    private int x, y, rowHeight;

    public ShelfPacker(IGlyphPages pages) => this.pages = pages;

    public IGlyphPages Pages => pages;

    /// <summary>A free spot for a box of this size, adding a page when needed; false when the box is larger than a page.</summary>
    public bool TryPlace(int width, int height, out int page, out int left, out int top)
    {
        (page, left, top) = (-1, 0, 0);
        var size = pages.PageSize;
        if (width <= 0 || height <= 0 || width > size || height > size) return false;
        if (pages.Count == 0) NewPage();
        if (x + width > size)
        {
            y += rowHeight;
            (x, rowHeight) = (0, 0);
        }
        if (y + height > size) NewPage();
        (page, left, top) = (pages.Count - 1, x, y);
        x += width;
        rowHeight = Math.Max(rowHeight, height);
        return true;
    }

    private void NewPage()
    {
        pages.AddPage();
        (x, y, rowHeight) = (0, 0, 0);
    }
}
