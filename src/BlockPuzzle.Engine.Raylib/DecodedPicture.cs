using System.Runtime.InteropServices;

namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// A picture file read and decoded into memory, with its mipmap chain built, ready to upload.
/// Nothing here touches the window, so it may be made on any thread; only <see cref="Upload"/>
/// needs the window's thread. Dispose it once uploaded (or when it is not wanted after all).
/// </summary>
public sealed unsafe class DecodedPicture : IDisposable
{
    // Small art (blocks, icons) is drawn shrunk and needs mipmaps to stay smooth; large pictures
    // (backgrounds) are drawn near their own size, and building their chains only slows start-up.
    public const int MipmapMaxSide = 256;

    // The levels a sprite on a page is drawn from as its own picture's (see MipmapChain.RebuildRegions):
    // shrunk to a quarter, a sprite's edges still filter exactly as when it was a picture of its own.
    private const int ExactPageLevels = 2;
    private const int PageExtrude = 4;

    private Raylib_cs.Image image;
    // Outside the managed heap: a page's levels are megabytes, given back as soon as they are uploaded.
    private byte* chain;

    private DecodedPicture(Raylib_cs.Image image, byte* chain, bool opaque, List<(int x, int y, int width, int height)>? regions)
    {
        this.image = image;
        this.chain = chain;
        Opaque = opaque;
        Regions = regions;
    }

    /// <summary>Whether every pixel is fully opaque: drawn at full alpha, it needs no blending.</summary>
    public bool Opaque { get; }

    /// <summary>For an atlas page, the sprites' regions its chain was built for; null for a picture of its own.</summary>
    public List<(int x, int y, int width, int height)>? Regions { get; }

    /// <param name="regions">For an atlas page, its sprites' regions: the page always gets mipmaps, made sprite by sprite.</param>
    /// <returns>Null when the file cannot be read as a picture.</returns>
    public static DecodedPicture? Read(string path, List<(int x, int y, int width, int height)>? regions)
    {
        var image = RL.LoadImage(path);
        if (image.Data == null) return null;
        var isOpaque = IsOpaque(image);
        if (regions is null && Math.Max(image.Width, image.Height) > MipmapMaxSide) return new DecodedPicture(image, null, isOpaque, null);
        try
        {
            // The chain is built on the CPU before upload: a software GL driver compiles a new program
            // for each picture size it builds mipmaps of, which cost most of a second at start-up.
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = MipmapChain.ByteCount(image.Width, image.Height);
            var data = (byte*)NativeMemory.Alloc((nuint)bytes);
            var levels = new Span<byte>(data, bytes);
            MipmapChain.Build(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height, levels);
            if (regions is not null) MipmapChain.RebuildRegions(levels, image.Width, image.Height, regions, ExactPageLevels, PageExtrude);
            var chained = new Raylib_cs.Image
            {
                Data = data, Width = image.Width, Height = image.Height,
                Mipmaps = MipmapChain.LevelCount(image.Width, image.Height), Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return new DecodedPicture(chained, data, isOpaque, regions);
        }
        finally { RL.UnloadImage(image); }
    }

    public int Width => image.Width;
    public int Height => image.Height;

    /// <summary>Gives the window the picture; on the window's thread.</summary>
    public Texture2D Upload() => RL.LoadTextureFromImage(image);

    public void Dispose()
    {
        if (chain != null)
        {
            NativeMemory.Free(chain);
            chain = null;
        }
        else if (image.Data != null) RL.UnloadImage(image);
        image = default;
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
}
