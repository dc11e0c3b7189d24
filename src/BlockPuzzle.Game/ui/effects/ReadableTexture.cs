/// <summary>
/// A picture whose pixels the game can read and write, kept in memory row by row from the
/// bottom, with the engine texture handle that drawing uses. The engine's own textures are
/// handles only, so the image slicer works on these.
/// </summary>
public sealed class ReadableTexture
{
    private readonly Color[] pixels;

    public ReadableTexture(string name, int width, int height, Color[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels is not null && pixels.Length != width * height)
            throw new ArgumentException($"{width} x {height} pixels expected, {pixels.Length} given.", nameof(pixels));
        this.pixels = pixels ?? new Color[width * height];
        texture = new Texture(name, width, height);
    }

    public int width => texture.width;
    public int height => texture.height;

    /// <summary>The handle drawing uses; a host uploads the pixels to it after <see cref="Apply"/>.</summary>
    public Texture texture { get; }

    /// <summary>How many times the pixels were applied; a host uploads again when this changes.</summary>
    public int appliedVersion { get; private set; }

    public Color GetPixel(int x, int y) => pixels[y * width + x];

    /// <summary>The block from (x, y), counted from the bottom-left, row by row from its bottom.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > width || y + blockHeight > height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Block {x},{y} {blockWidth}x{blockHeight} is outside {width}x{height}.");
        var block = new Color[blockWidth * blockHeight];
        for (var row = 0; row < blockHeight; row++)
            Array.Copy(pixels, (y + row) * width + x, block, row * blockWidth, blockWidth);
        return block;
    }

    /// <summary>Replaces every pixel, row by row from the bottom.</summary>
    public void SetPixels(Color[] colors)
    {
        if (colors.Length != pixels.Length)
            throw new ArgumentException($"{pixels.Length} pixels expected, {colors.Length} given.", nameof(colors));
        Array.Copy(colors, pixels, pixels.Length);
    }

    /// <summary>Hands the pixels to the host for drawing.</summary>
    public void Apply()
    {
        appliedVersion++;
        if (EngineContext.HasCurrent) EngineContext.Current.AssetLoader?.UploadPixels(texture, pixels);
    }
}
