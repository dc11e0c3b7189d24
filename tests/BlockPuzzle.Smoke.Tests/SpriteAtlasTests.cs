/*
 * Checks the packed sprite pages from three sides: the shipped pages against the single sprite
 * files, the index parser against good and bad lines, and the shrinking of a sprite inside a page.
 * The first test reads the real assets, so it fails when sprites change and their pages are not
 * regenerated. The parser test writes a tiny page into a temporary folder, which Dispose removes.
 * The shrinking test works wholly in memory, comparing a region of a page's mipmap chain with the
 * chain the sprite gets on its own.
 */
using System.Globalization;
using System.Buffers.Binary;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Raylib;

namespace BlockPuzzle.Smoke.Tests;

/// <summary>The shared sprite pages: what is shipped matches the sprites, and what the loader reads of them.</summary>
public sealed class SpriteAtlasTests : IDisposable
{
    /// <summary>
    /// Pixels of repeated edge expected on each side of a packed sprite. Halving a page halves the
    /// border too: four pixels become two at level 1 and one at level 2.
    /// </summary>
    private const int Extrude = 4;
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets a folder name of its own.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "blockpuzzle-atlas-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Every_sprite_on_a_shipped_page_is_its_own_picture_with_its_edges_repeated_around_it()
    {
        var assets = BlockPuzzle.Desktop.AppFolders.FindAssets(AppContext.BaseDirectory);
        Assert.NotNull(assets);
        var sprites = Path.Combine(assets, "sprites");
        // Splits the index by hand, apart from the loader, into name, page, x, y, width and
        // height. Blank lines and those starting with # are dropped.
        var lines = File.ReadAllLines(Path.Combine(sprites, AtlasIndex.Folder, AtlasIndex.FileName))
            .Where(l => l.Length > 0 && l[0] != '#').Select(l => l.Split(' ')).ToList();
        Assert.NotEmpty(lines);
        var log = new EngineLog();
        // A line the loader rejects, or a name that stands twice, would make its count smaller
        // than the number of lines.
        Assert.Equal(lines.Count, AtlasIndex.ForFolder(sprites, log).Count);
        Assert.Equal(0, log.WarningCount);

        var pages = new Dictionary<string, PngImage>();
        foreach (var parts in lines)
        {
            var name = parts[0];
            var (x, y) = (int.Parse(parts[2], CultureInfo.InvariantCulture), int.Parse(parts[3], CultureInfo.InvariantCulture));
            // Many sprites share a page, so each page is decoded once and kept for the sprites
            // that follow.
            if (!pages.TryGetValue(parts[1], out var page)) pages[parts[1]] = page = PngImage.Read(Path.Combine(sprites, AtlasIndex.Folder, parts[1]));
            var own = PngImage.Read(Path.Combine(sprites, name + ".png"));
            // Sprites start on a multiple of eight, so the page's first smaller levels line up with their own.
            Assert.True(x % 8 == 0 && y % 8 == 0, $"{name} starts at ({x}, {y})");
            Assert.Equal((own.Width, own.Height), (int.Parse(parts[4], CultureInfo.InvariantCulture), int.Parse(parts[5], CultureInfo.InvariantCulture)));
            // The loops run past the picture on all four sides, so one comparison covers both the
            // sprite and its border.
            for (var row = -Extrude; row < own.Height + Extrude; row++)
                for (var column = -Extrude; column < own.Width + Extrude; column++)
                {
                    // Outside the sprite the nearest edge pixel is expected: for one 16 wide,
                    // column -3 takes column 0 and column 18 takes column 15.
                    var expected = Pixel(own, Math.Clamp(column, 0, own.Width - 1), Math.Clamp(row, 0, own.Height - 1));
                    var actual = Pixel(page, x + column, y + row);
                    if (expected != actual) Assert.Fail($"{name} differs from its page {parts[1]} at ({column}, {row}): {actual} for {expected}; regenerate the sprites with tools/AssetGen");
                }
        }
    }

    /// <summary>
    /// The page is 64 x 64. The region at (48, 56) of 16 x 8 ends exactly at 64 both ways and is
    /// kept, while one starting at 56 and 16 wide would end at 72 and is refused.
    /// </summary>
    [Theory]
    [InlineData("coin page.png 8 8 16 16", true)]
    [InlineData("coin page.png 48 56 16 8", true)]
    [InlineData("coin page.png 8 8 16", false)]
    [InlineData("coin page.png 8 eight 16 16", false)]
    [InlineData("coin page.png -8 8 16 16", false)]
    [InlineData("coin page.png 56 8 16 16", false)]
    [InlineData("coin page.png 8 8 0 16", false)]
    [InlineData("coin ../page.png 8 8 16 16", false)]
    [InlineData("coin /tmp/page.png 8 8 16 16", false)]
    [InlineData("coin missing.png 8 8 16 16", false)]
    [InlineData("coin page.txt 8 8 16 16", false)]
    public void A_line_is_kept_only_with_a_region_that_lies_on_a_page_beside_the_index(string line, bool kept)
    {
        Directory.CreateDirectory(folder);
        // Only the header is written, with no picture data, so the kept cases also show that the
        // parser needs no more than the size from it.
        WritePngHeader(Path.Combine(folder, "page.png"), 64, 64);
        // The text file exists, so its case is not just another missing page.
        File.WriteAllText(Path.Combine(folder, "page.txt"), "");
        var log = new EngineLog();

        // The comment and the blank line must pass in silence: the warning count below allows for
        // the tested line alone.
        var index = AtlasIndex.Parse(["# name page x y width height", "", line], folder, log);

        Assert.Equal(kept, index.TryGet("coin", out var entry));
        Assert.Equal(kept ? 0 : 1, log.WarningCount);
        if (kept) Assert.Equal(Path.Combine(folder, "page.png"), entry.Page);
    }

    [Fact]
    public void A_packed_sprite_shrunk_on_its_page_matches_its_own_levels_and_clamped_edges()
    {
        // A 16x16 page: a 4x4 sprite at (8, 0) with a gradient, the rest bright noise that a plain
        // halving of the page would mix into the sprite's edges.
        const int size = 16, sx = 8, sw = 4;
        var page = new byte[size * size * 4];
        // Gives values from 0 to 250 that jump from byte to byte, so a neighbour leaking into the
        // sprite would change the averages.
        for (var i = 0; i < page.Length; i++) page[i] = (byte)(i * 37 % 251);
        var sprite = new byte[sw * sw * 4];
        // Writes the same gradient to the page and to the lone sprite. The largest value is 40 * 3
        // + 10 * 3 + 3 = 153, so the cast to byte loses nothing.
        for (var y = 0; y < sw; y++)
            for (var x = 0; x < sw; x++)
                for (var c = 0; c < 4; c++)
                    page[(y * size + sx + x) * 4 + c] = sprite[(y * sw + x) * 4 + c] = (byte)(40 * x + 10 * y + c);
        // The whole page is halved first, noise and all; the next call then rewrites the sprite's
        // region inside this same array.
        var chain = MipmapChain.Build(page, size, size);

        MipmapChain.RebuildRegions(chain, size, size, [(sx, 0, sw, sw)], levels: 2, extrude: 4);

        // The sprite's own chain holds 16 pixels, then 4, then 1, so its level 1 starts at pixel
        // 16 and its level 2 at pixel 20.
        var own = MipmapChain.Build(sprite, sw, sw);
        // Level 1 (8x8, the sprite 2x2 at (4, 0)) with two pixels of clamped edge around it.
        var level1 = chain.AsSpan(size * size * 4, 8 * 8 * 4);
        // Rows start at 0 because the sprite touches the top of the page and has no border above
        // it; rows 2 and 3 are the border below.
        for (var y = 0; y < 2 + 2; y++)
            for (var x = -2; x < 2 + 2; x++)
            {
                // At (3, 2) both coordinates clamp to 1, which gives pixel 16 + 3 = 19 of the
                // sprite's chain, compared with (7, 2) on the page's level.
                var ownPixel = own.AsSpan((sw * sw + (Math.Clamp(y, 0, 1) * 2 + Math.Clamp(x, 0, 1))) * 4, 4);
                Assert.True(ownPixel.SequenceEqual(level1.Slice((y * 8 + 4 + x) * 4, 4)), $"level 1 at ({x}, {y})");
            }
        // Level 2 (4x4, the sprite one pixel at (2, 0)), one pixel of edge either side.
        var level2 = chain.AsSpan(size * size * 4 + 8 * 8 * 4, 4 * 4 * 4);
        var ownLast = own.AsSpan((sw * sw + 4) * 4, 4);
        // Column 2 is the sprite itself, columns 1 and 3 its border; all three must equal its
        // single last pixel.
        foreach (var x in new[] { 1, 2, 3 }) Assert.True(ownLast.SequenceEqual(level2.Slice(x * 4, 4)), $"level 2 at {x}");
        // The smaller levels follow from the re-made ones: the 2x2 level averages the 4x4 one.
        var level3 = chain.AsSpan(size * size * 4 + 8 * 8 * 4 + 4 * 4 * 4, 2 * 2 * 4);
        // Byte 4 is the first channel of pixel (1, 0). Its four sources are (2, 0), (3, 0), (2, 1)
        // and (3, 1) of the 4 x 4 level, and the added 2 rounds the average to the nearest whole
        // number.
        Assert.Equal((level2[8] + level2[12] + level2[24] + level2[28] + 2) / 4, level3[4]);
    }

    private static (byte, byte, byte, byte) Pixel(PngImage image, int x, int y)
    {
        // Pixels lie row by row from the top, four bytes each.
        var i = (y * image.Width + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }

    private static void WritePngHeader(string path, int width, int height)
    {
        // Eight bytes of signature, four of chunk length, four of chunk type, then width and
        // height. PNG stores its numbers big-endian, and an IHDR chunk always has 13 bytes of
        // data.
        var head = new byte[24];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(head, 0);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(8), 13);
        "IHDR"u8.CopyTo(head.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(20), height);
        File.WriteAllBytes(path, head);
    }

    public void Dispose()
    {
        // Tests that write no files never create the folder, so its absence is normal. A file
        // still in use must not fail a test that has passed.
        try { Directory.Delete(folder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
