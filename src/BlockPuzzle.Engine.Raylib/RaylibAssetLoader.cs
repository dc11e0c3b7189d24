namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// Loads pictures and fonts into Raylib for the engine. Textures are filtered bilinearly with
/// mipmaps so art drawn smaller than its reference size stays smooth; a font that cannot be read
/// falls back to the built-in one with a warning rather than drawing nothing.
/// </summary>
public sealed unsafe class RaylibAssetLoader : IAssetLoader, IDisposable
{
    private readonly FontLibrary fonts;
    private readonly EngineLog log;
    private const int MipmapMaxSide = 256;
    private readonly List<Texture2D> textures = new();

    public RaylibAssetLoader(FontLibrary fonts, EngineLog log)
    {
        this.fonts = fonts;
        this.log = log;
    }

    public Texture? LoadTexture(string path)
    {
        if (!File.Exists(path))
        {
            log.Warning($"Texture not found: {path}");
            return null;
        }
        var texture = LoadWithMipmaps(path);
        if (texture.Id == 0)
        {
            log.Warning($"Texture could not be loaded: {path}");
            return null;
        }
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        textures.Add(texture);
        return new Texture(Path.GetFileNameWithoutExtension(path), texture.Width, texture.Height, (int)texture.Id);
    }

    // Small art (blocks, icons) is drawn shrunk and needs mipmaps to stay smooth; large pictures
    // (backgrounds) are drawn near their own size, and building their chains only slows start-up.
    // The chain is built on the CPU before upload: a software GL driver compiles a new program for
    // each picture size it builds mipmaps of, which cost most of a second at start-up.
    private static Texture2D LoadWithMipmaps(string path)
    {
        var image = RL.LoadImage(path);
        if (image.Data == null) return default;
        try
        {
            if (Math.Max(image.Width, image.Height) > MipmapMaxSide) return RL.LoadTextureFromImage(image);
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var chain = MipmapChain.Build(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
            fixed (byte* data = chain)
            {
                var levels = new Raylib_cs.Image
                {
                    Data = data, Width = image.Width, Height = image.Height,
                    Mipmaps = MipmapChain.LevelCount(image.Width, image.Height), Format = PixelFormat.UncompressedR8G8B8A8,
                };
                return RL.LoadTextureFromImage(levels);
            }
        }
        finally { RL.UnloadImage(image); }
    }

    public FontAsset? LoadFont(string path, int bakedSize, IReadOnlyCollection<int> codepoints)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (!File.Exists(path))
        {
            log.Warning($"Font not found: {path}; using the built-in font.");
            return fonts.Default;
        }
        var list = codepoints as int[] ?? codepoints.ToArray();
        var font = RL.LoadFontEx(path, bakedSize, list, list.Length);
        if (font.GlyphCount == 0)
        {
            log.Warning($"Font could not be loaded: {path}; using the built-in font.");
            return fonts.Default;
        }
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return fonts.Add(font, name, bakedSize);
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
    }
}
