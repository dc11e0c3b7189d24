using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Raylib;
using Color = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace BlockPuzzle.Smoke.Tests;

/// <summary>The first frame's pictures, read ahead from the list the last start left.</summary>
public sealed class PictureReadAheadTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "blockpuzzle-readahead-" + Guid.NewGuid().ToString("N"));
    private string Assets => Path.Combine(root, "assets");
    private string List => Path.Combine(root, "cache", RaylibHost.FirstPicturesFile);
    private string Picture => Path.Combine(Assets, "sprites", "hill.png");
    private string Page => Path.Combine(Assets, "sprites", AtlasIndex.Folder, "page_0.png");

    public PictureReadAheadTests()
    {
        Directory.CreateDirectory(Path.Combine(Assets, "sprites", AtlasIndex.Folder));
        WritePng(Picture, 300, 20, new Color(10, 200, 30, 255));
        WritePng(Page, 64, 64, new Color(200, 10, 30, 128));
        File.WriteAllLines(Path.Combine(Assets, "sprites", AtlasIndex.Folder, AtlasIndex.FileName), ["coin page_0.png 8 8 16 16"]);
        WritePng(Path.Combine(root, "outside.png"), 8, 8, new Color(1, 2, 3, 255));
    }

    private List<(int x, int y, int width, int height)> PageRegions =>
        AtlasIndex.ForFolder(Path.Combine(Assets, "sprites"), new EngineLog()).RegionsOn(Page).ToList();

    [Fact]
    public async Task The_next_start_gets_the_pictures_the_first_frame_drew_as_they_read_without_the_list()
    {
        var first = PictureReadAhead.Start(List, Assets);
        Assert.Null(first.Take(Picture, null));
        Assert.Null(first.Take(Page, PageRegions));
        await first.FirstFrameDone();
        Assert.Equal(["picture sprites/hill.png", "page sprites/atlas/page_0.png"], File.ReadAllLines(List));

        var next = PictureReadAhead.Start(List, Assets);
        using (var picture = next.Take(Picture, null))
        using (var direct = DecodedPicture.Read(Picture, null))
        {
            Assert.NotNull(picture);
            Assert.Equal((direct!.Width, direct.Height, direct.Opaque, true), (picture.Width, picture.Height, picture.Opaque, picture.Regions is null));
        }
        using (var page = next.Take(Page, PageRegions))
        {
            Assert.NotNull(page);
            Assert.Equal((64, 64, false), (page.Width, page.Height, page.Opaque));
            Assert.Equal(PageRegions, page.Regions);
        }
        // Asked once each: a second ask reads from the file as usual.
        Assert.Null(next.Take(Picture, null));
        var written = File.GetLastWriteTimeUtc(List);
        await next.FirstFrameDone();
        Assert.Equal(written, File.GetLastWriteTimeUtc(List));
    }

    [Fact]
    public async Task A_page_whose_sprites_moved_since_or_a_picture_asked_as_a_page_is_read_again()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(List)!);
        File.WriteAllLines(List, ["page sprites/atlas/page_0.png", "picture sprites/hill.png"]);
        var ahead = PictureReadAhead.Start(List, Assets);

        Assert.Null(ahead.Take(Page, [(0, 0, 16, 16)]));
        Assert.Null(ahead.Take(Picture, PageRegions));
        await ahead.FirstFrameDone();
        // What the frame asked for this time is the list of the next start.
        Assert.Equal(["page sprites/atlas/page_0.png", "page sprites/hill.png"], File.ReadAllLines(List));
    }

    [Theory]
    [InlineData("picture ../outside.png")]
    [InlineData("picture sprites/../../outside.png")]
    [InlineData("thing sprites/hill.png")]
    [InlineData("picture")]
    [InlineData("picture sprites/missing.png")]
    public void A_line_naming_no_picture_under_the_assets_folder_reads_nothing(string line)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(List)!);
        File.WriteAllLines(List, [line, "", line.Replace("../", "/", StringComparison.Ordinal)]);
        var ahead = PictureReadAhead.Start(List, Assets);

        Assert.Null(ahead.Take(Path.Combine(root, "outside.png"), null));
        Assert.Null(ahead.Take(Picture, null));
        Assert.Null(ahead.Take(Path.Combine(Assets, "sprites", "missing.png"), null));
        ahead.LetGo();
    }

    public static TheoryData<string, Action<string>, bool> HostileLists => new()
    {
        { "a path cut by a NUL", path => File.WriteAllText(path, "page sprites/atlas/page_0\0\u0001garbage\npicture sprites/hill.png\n"), true },
        { "random bytes", path => File.WriteAllBytes(path, RandomBytes(4096)), true },
        { "5 MB", path => File.WriteAllText(path, string.Concat(Enumerable.Repeat("picture sprites/hill.png\n", 5 * 1024 * 1024 / 25))), true },
        { "an empty file", path => File.WriteAllBytes(path, []), false },
        { "a folder in its place", path => Directory.CreateDirectory(Path.Combine(path, "inside")), true },
    };

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(28).NextBytes(bytes);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(HostileLists))]
    public async Task A_list_that_does_not_read_is_dropped_with_one_line_and_made_again(string what, Action<string> spoil, bool logged)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(List)!);
        spoil(List);
        var log = new LogLines();

        var ahead = PictureReadAhead.Start(List, Assets, log.Log);
        Assert.Null(ahead.Take(Picture, null));
        await ahead.FirstFrameDone();

        Assert.True(log.Lines.Count == (logged ? 1 : 0), $"{what}: {string.Join(" | ", log.Lines)}");
        Assert.All(log.Lines, line => Assert.True(line.Length < 400, "the line repeats what it read"));
        Assert.Equal(["picture sprites/hill.png"], File.ReadAllLines(List));
    }

    private static void WritePng(string path, int width, int height, Color color)
    {
        var image = RL.GenImageColor(width, height, color);
        try { Assert.True(RL.ExportImage(image, path)); }
        finally { RL.UnloadImage(image); }
    }

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }
}
