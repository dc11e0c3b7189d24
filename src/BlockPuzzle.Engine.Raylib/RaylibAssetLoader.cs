using System.Runtime.InteropServices;

namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// Loads pictures and fonts into Raylib for the engine. A PNG's size is known at once and its
/// pixels are read at its first draw (<see cref="Resolve"/>). Textures are filtered bilinearly with
/// mipmaps so art drawn smaller than its reference size stays smooth; a font that cannot be read
/// falls back to the built-in one with a warning rather than drawing nothing.
/// Small sprites listed in their folder's atlas index are drawn from the shared page they sit on
/// (read whole at the first draw of any of its sprites), so a frame binds a few pictures, not one
/// a sprite; their <see cref="Texture"/> keeps the sprite's own size and its region maps onto the page.
/// </summary>
public sealed unsafe class RaylibAssetLoader : IAssetLoader, IDisposable
{
    private readonly FontLibrary fonts;
    private readonly EngineLog log;
    private readonly List<Texture2D> textures = new();
    private readonly HashSet<uint> opaque = new();
    private readonly Dictionary<Texture, string> notYetRead = new(ReferenceEqualityComparer.Instance);
    private readonly TextureLifetimes lifetimes = new();
    private readonly Action<uint, Texture, string> release;
    private readonly Dictionary<string, AtlasIndex> atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<Texture, (AtlasIndex.Entry entry, string ownFile)> onPages = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture, (TextureRegion region, AtlasIndex.Entry entry, string ownFile)> placed = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Texture2D> pages = new(StringComparer.Ordinal);

    public RaylibAssetLoader(FontLibrary fonts, EngineLog log)
    {
        this.fonts = fonts;
        this.log = log;
        release = Release;
    }

    /// <summary>The pictures being read ahead for the first frame, if the host started any.</summary>
    internal PictureReadAhead? ReadAhead { get; set; }

    /// <summary>Large pictures from files in the window's memory now (see <see cref="TextureLifetimes"/>).</summary>
    public (int count, long bytes) LargeTexturesHeld => lifetimes.Held;

    /// <summary>Textures in the window's memory now, and their pixels' bytes (four a pixel, mipmap levels included).</summary>
    public (int count, long bytes) TexturesHeld
    {
        get
        {
            var bytes = 0L;
            foreach (var t in textures) bytes += (long)t.Width * t.Height * 4 * (t.Mipmaps > 1 ? 4 : 3) / 3;
            return (textures.Count, bytes);
        }
    }

    public Texture? LoadTexture(string path)
    {
        if (!File.Exists(path))
        {
            log.Warning($"Texture not found: {path}");
            return null;
        }
        var name = Path.GetFileNameWithoutExtension(path);
        // A picture is read when it is first drawn: many wait unseen behind closed popups and screens.
        if (PngSize.Read(path) is { } size)
        {
            if (Atlas(path).TryGet(name, out var entry))
            {
                if (entry.Width == size.width && entry.Height == size.height)
                {
                    var onPage = new Texture(name, size.width, size.height);
                    onPages.Add(onPage, (entry, path));
                    return onPage;
                }
                log.Warning($"Texture {path} is {size.width}x{size.height} but {entry.Width}x{entry.Height} on its atlas page; drawn from its own file.");
            }
            var waiting = new Texture(name, size.width, size.height);
            notYetRead.Add(waiting, path);
            return waiting;
        }
        var texture = Upload(path);
        return texture.Id == 0 ? null : new Texture(name, texture.Width, texture.Height, (int)texture.Id);
    }

    /// <summary>
    /// The Raylib id of a texture, reading its picture first if it has not been drawn yet;
    /// 0 when it has no picture (made in memory and not uploaded, or unreadable).
    /// </summary>
    public uint Resolve(Texture texture) => Resolve(texture, out _);

    /// <summary>
    /// As <see cref="Resolve(Texture)"/>, with the part of the bound picture the texture covers:
    /// <see cref="TextureRegion.Whole"/> unless the texture sits on an atlas page.
    /// </summary>
    public uint Resolve(Texture texture, out TextureRegion region)
    {
        region = TextureRegion.Whole;
        if (texture.NativeId > 0) return (uint)texture.NativeId;
        if (placed.TryGetValue(texture, out var onPage))
        {
            region = onPage.region;
            return region.Page;
        }
        if (onPages.Remove(texture, out var atlas))
        {
            var (entry, ownFile) = atlas;
            var page = Page(entry.Page, Atlas(ownFile));
            if (page.Id != 0)
            {
                region = new TextureRegion(page.Id, page.Width, page.Height, entry.X, entry.Y, entry.Width, entry.Height);
                placed[texture] = (region, entry, ownFile);
                return page.Id;
            }
            // An unreadable page: its sprites are read from their own files.
            notYetRead[texture] = ownFile;
        }
        if (!notYetRead.Remove(texture, out var path)) return 0;
        var loaded = Upload(path);
        if (loaded.Id != 0 && (loaded.Width != texture.width || loaded.Height != texture.height))
            log.Warning($"Texture {path} is {loaded.Width}x{loaded.Height}, its header said {texture.width}x{texture.height}.");
        texture.NativeId = (int)loaded.Id;
        lifetimes.Uploaded(texture, path, loaded.Id, (long)loaded.Width * loaded.Height * 4);
        return loaded.Id;
    }

    /// <summary>Notes a draw of the texture, which keeps a large picture in memory.</summary>
    public void MarkDrawn(uint textureId) => lifetimes.Drawn(textureId);

    /// <summary>Counts a frame; large pictures unused for a while are let go and read again when next drawn.</summary>
    public void EndFrame() => lifetimes.EndFrame(release);

    private void Release(uint id, Texture texture, string path)
    {
        var index = textures.FindIndex(t => t.Id == id);
        if (index < 0) return;
        RL.UnloadTexture(textures[index]);
        textures.RemoveAt(index);
        opaque.Remove(id);
        if (pages.Remove(path))
        {
            // A page let go: its sprites wait to read it again at their next draw.
            releasedSprites.Clear();
            foreach (var (sprite, onPage) in placed)
                if (onPage.region.Page == id) releasedSprites.Add(sprite);
            foreach (var sprite in releasedSprites)
            {
                placed.Remove(sprite, out var onPage);
                onPages[sprite] = (onPage.entry, onPage.ownFile);
            }
            return;
        }
        texture.NativeId = 0;
        notYetRead[texture] = path;
    }

    private readonly List<Texture> releasedSprites = new();

    /// <summary>
    /// Reading a page leaves megabytes of freed decode and level buffers in the C heap, which
    /// glibc keeps for later unless asked; the process would hold them for the rest of the run.
    /// </summary>
    private static void HandBackNativeMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = MallocTrim(0); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    /// <summary>Whether every pixel of the texture is fully opaque: drawn at full alpha, it needs no blending.</summary>
    public bool IsOpaque(uint textureId) => opaque.Contains(textureId);

    /// <summary>The sprites folder's atlas index, read once per folder.</summary>
    private AtlasIndex Atlas(string spritePath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(spritePath)) ?? "";
        if (!atlases.TryGetValue(folder, out var index)) atlases[folder] = index = AtlasIndex.ForFolder(folder, log);
        return index;
    }

    private Texture2D Page(string path, AtlasIndex index)
    {
        if (pages.TryGetValue(path, out var page)) return page;
        pages[path] = page = Upload(path, index.RegionsOn(path).ToList());
        HandBackNativeMemory();
        // A page no sprite of which is drawn for a while is let go like any large picture.
        lifetimes.Uploaded(new Texture(Path.GetFileNameWithoutExtension(path), page.Width, page.Height), path, page.Id, (long)page.Width * page.Height * 4);
        return page;
    }

    /// <param name="regions">For an atlas page, its sprites' regions: the page always gets mipmaps, made sprite by sprite.</param>
    private Texture2D Upload(string path, List<(int x, int y, int width, int height)>? regions = null)
    {
        var (texture, isOpaque) = LoadWithMipmaps(path, regions);
        if (texture.Id == 0)
        {
            log.Warning($"Texture could not be loaded: {path}");
            return texture;
        }
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        textures.Add(texture);
        if (isOpaque) opaque.Add(texture.Id);
        return texture;
    }

    private (Texture2D texture, bool opaque) LoadWithMipmaps(string path, List<(int x, int y, int width, int height)>? regions)
    {
        using var decoded = ReadAhead?.Take(path, regions) ?? DecodedPicture.Read(path, regions);
        return decoded is null ? default : (decoded.Upload(), decoded.Opaque);
    }

    public FontAsset? LoadFont(string path, int bakedSize, IReadOnlyCollection<int> codepoints)
    {
        if (!File.Exists(path))
        {
            log.Warning($"Font not found: {path}; using the built-in font.");
            return fonts.Default;
        }
        // Glyphs are baked as texts need them; the listed ones now.
        if (fonts.Load(path, bakedSize) is not { } font)
        {
            log.Warning($"Font could not be loaded: {path}; using the built-in font.");
            return fonts.Default;
        }
        fonts.FaceOf(font)?.Bake(codepoints as int[] ?? codepoints.ToArray());
        return font;
    }

    public void UploadPixels(Texture texture, ReadOnlySpan<EngineColor> pixelsBottomUp)
    {
        int width = texture.width, height = texture.height;
        if (pixelsBottomUp.Length != width * height)
        {
            log.Error($"Texture '{texture.name}': {pixelsBottomUp.Length} pixels for {width}x{height}; not uploaded.");
            return;
        }
        // Raylib keeps rows from the top.
        var bytes = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var row = (height - 1 - y) * width * 4;
            for (var x = 0; x < width; x++)
            {
                var c = pixelsBottomUp[y * width + x];
                var i = row + x * 4;
                bytes[i] = EngineColor.ToByte(c.r);
                bytes[i + 1] = EngineColor.ToByte(c.g);
                bytes[i + 2] = EngineColor.ToByte(c.b);
                bytes[i + 3] = EngineColor.ToByte(c.a);
            }
        }
        fixed (byte* data = bytes)
        {
            if (texture.NativeId != 0)
            {
                foreach (var existing in textures)
                    if (existing.Id == (uint)texture.NativeId) { RL.UpdateTexture(existing, data); return; }
            }
            var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var made = RL.LoadTextureFromImage(image);
            if (made.Id == 0)
            {
                log.Warning($"Texture '{texture.name}' could not be created.");
                return;
            }
            RL.SetTextureFilter(made, TextureFilter.Bilinear);
            RL.SetTextureWrap(made, TextureWrap.Clamp);
            textures.Add(made);
            texture.NativeId = (int)made.Id;
        }
    }

    public void Dispose()
    {
        foreach (var texture in textures) RL.UnloadTexture(texture);
        textures.Clear();
        notYetRead.Clear();
        onPages.Clear();
        placed.Clear();
        pages.Clear();
    }
}

/// <summary>
/// The part of a bound picture a texture covers, in pixels of that picture: the whole of it for a
/// texture of its own, its region for a sprite on an atlas page.
/// </summary>
public readonly record struct TextureRegion(uint Page, int PageWidth, int PageHeight, int X, int Y, int Width, int Height)
{
    public static TextureRegion Whole => default;

    public bool IsWhole => PageWidth == 0;

    /// <summary>A texture coordinate of the texture (0..1, rows from the top) as one of the bound picture.</summary>
    public Vector2 Map(Vector2 uv) => IsWhole ? uv : new(
        (X + Math.Clamp(uv.X, 0f, 1f) * Width) / PageWidth,
        (Y + Math.Clamp(uv.Y, 0f, 1f) * Height) / PageHeight);
}
