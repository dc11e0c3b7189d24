namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// Loads pictures and fonts into Raylib for the engine. A PNG's size is known at once and its
/// pixels are read at its first draw (<see cref="Resolve"/>). Textures are filtered bilinearly with
/// mipmaps so art drawn smaller than its reference size stays smooth; a font that cannot be read
/// falls back to the built-in one with a warning rather than drawing nothing.
/// </summary>
public sealed unsafe class RaylibAssetLoader : IAssetLoader, IDisposable
{
    private readonly FontLibrary fonts;
    private readonly EngineLog log;
    private const int MipmapMaxSide = 256;
    private readonly List<Texture2D> textures = new();
    private readonly HashSet<uint> opaque = new();
    private readonly Dictionary<Texture, string> notYetRead = new(ReferenceEqualityComparer.Instance);
    private readonly TextureLifetimes lifetimes = new();
    private readonly Action<uint, Texture, string> release;

    public RaylibAssetLoader(FontLibrary fonts, EngineLog log)
    {
        this.fonts = fonts;
        this.log = log;
        release = Release;
    }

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
    public uint Resolve(Texture texture)
    {
        if (texture.NativeId > 0) return (uint)texture.NativeId;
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
        texture.NativeId = 0;
        notYetRead[texture] = path;
    }

    /// <summary>Whether every pixel of the texture is fully opaque: drawn at full alpha, it needs no blending.</summary>
    public bool IsOpaque(uint textureId) => opaque.Contains(textureId);

    private Texture2D Upload(string path)
    {
        var (texture, isOpaque) = LoadWithMipmaps(path);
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

    // Small art (blocks, icons) is drawn shrunk and needs mipmaps to stay smooth; large pictures
    // (backgrounds) are drawn near their own size, and building their chains only slows start-up.
    // The chain is built on the CPU before upload: a software GL driver compiles a new program for
    // each picture size it builds mipmaps of, which cost most of a second at start-up.
    private static (Texture2D texture, bool opaque) LoadWithMipmaps(string path)
    {
        var image = RL.LoadImage(path);
        if (image.Data == null) return default;
        try
        {
            var isOpaque = IsOpaque(image);
            if (Math.Max(image.Width, image.Height) > MipmapMaxSide) return (RL.LoadTextureFromImage(image), isOpaque);
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var chain = MipmapChain.Build(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
            fixed (byte* data = chain)
            {
                var levels = new Raylib_cs.Image
                {
                    Data = data, Width = image.Width, Height = image.Height,
                    Mipmaps = MipmapChain.LevelCount(image.Width, image.Height), Format = PixelFormat.UncompressedR8G8B8A8,
                };
                return (RL.LoadTextureFromImage(levels), isOpaque);
            }
        }
        finally { RL.UnloadImage(image); }
    }

    // A picture without an alpha channel is opaque; one with 8-bit alpha is when every pixel's is 255.
    private static bool IsOpaque(Raylib_cs.Image image)
    {
        switch (image.Format)
        {
            case PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedGrayscale or PixelFormat.UncompressedR5G6B5:
                return true;
            case PixelFormat.UncompressedR8G8B8A8:
                var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
                for (var i = 3; i < pixels.Length; i += 4)
                    if (pixels[i] != 255) return false;
                return true;
            default:
                return false;
        }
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
    }
}
