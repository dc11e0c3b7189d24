/*
 * Checks how ResourceLoader turns resource paths into text assets, templates and sprites, using
 * real files in the headless host's data folder. The constructor writes those files and then
 * points AssetsRoot at the folder holding "Resources". Text is looked up under "Resources" and
 * sprites under "sprites" beside it, while templates come from the host's registry. Sprite tests
 * put a counting asset loader into the context, so no image file is needed.
 */
using BlockPuzzle.Engine.Headless;

namespace BlockPuzzle.Engine.Tests.ResourcePaths;

public sealed class ResourceLoaderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public ResourceLoaderTests()
    {
        var resources = Path.Combine(host.DataFolder, "assets", "Resources");
        Directory.CreateDirectory(Path.Combine(resources, "LevelData", "Level", "Mode 1"));
        File.WriteAllText(Path.Combine(resources, "LevelData", "Level", "Mode 1", "1.json"), "{\"level\":1}");
        File.WriteAllText(Path.Combine(resources, "BoardTemplate.txt"), "<Board/>");
        File.WriteAllText(Path.Combine(host.DataFolder, "secret.txt"), "outside");
        Loader.AssetsRoot = Path.Combine(host.DataFolder, "assets");
    }

    private ResourceLoader Loader => host.Context.Resources;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The asset's name is the last part of its path, so "LevelData/Level/Mode 1/1" gives "1".
    /// </summary>
    [Theory]
    [InlineData("LevelData/Level/Mode 1/1", "1", "{\"level\":1}")]
    [InlineData("BoardTemplate", "BoardTemplate", "<Board/>")]
    public void Text_assets_load_by_path_without_extension(string path, string name, string text)
    {
        var asset = Loader.Load<TextAsset>(path);
        Assert.NotNull(asset);
        Assert.Equal(name, asset.name);
        Assert.Equal(text, asset.text);
    }

    [Fact]
    public void A_missing_resource_is_null_without_an_error()
    {
        Assert.Null(Loader.Load<TextAsset>("LevelData/Level/Mode 1/999"));
        // A missing file is an ordinary result, unlike a refused path, which also gives null but
        // logs an error.
        Assert.Empty(host.LogRecorder.Errors);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("LevelData/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Paths_that_leave_the_root_are_refused_and_logged(string path)
    {
        Assert.Null(Loader.Load<TextAsset>(path));
        // The null alone could mean a missing file; the logged word "refused" shows that the path
        // itself was rejected.
        Assert.Contains(host.LogRecorder.Errors, e => e.Contains("refused"));
    }

    [Fact]
    public void Templates_load_by_their_resource_path()
    {
        // The template's name differs from its resource path, and the load must find it by the
        // path.
        var template = host.Context.Templates.Register("Square", _ => { }, resourcePath: "GamePrefabs/Block/Square");
        Assert.Same(template, Loader.Load<Template>("GamePrefabs/Block/Square"));
    }

    /// <summary>
    /// Records every texture request, failed ones included, so the length of Paths shows how often
    /// the loader was really asked.
    /// </summary>
    private sealed class CountingLoader : IAssetLoader
    {
        public List<string> Paths { get; } = new();

        public Texture? LoadTexture(string path)
        {
            Paths.Add(path);
            return path.EndsWith("missing.png", StringComparison.Ordinal) ? null : new Texture(Path.GetFileNameWithoutExtension(path), 8, 8);
        }

        public FontAsset? LoadFont(string path, int bakedSize, IReadOnlyCollection<int> codepoints) => null;
    }

    [Fact]
    public void Sprites_load_once_by_name_from_the_sprites_folder()
    {
        var loader = new CountingLoader();
        host.Context.AssetLoader = loader;
        var first = Loader.Load<Sprite>("block_red");
        Assert.Same(first, Loader.Load<Sprite>("block_red"));
        Assert.Null(Loader.Load<Sprite>("missing"));
        Assert.Null(Loader.Load<Sprite>("missing"));
        // Four loads of two names make two requests: the missing sprite's null is remembered just
        // as the found sprite is.
        Assert.Equal(2, loader.Paths.Count);
        Assert.EndsWith(Path.Combine("assets", "sprites", "block_red.png"), loader.Paths[0]);
        Assert.Equal("block_red", first!.name);
    }

    [Fact]
    public void An_asynchronous_load_completes_on_a_later_frame()
    {
        var request = Loader.LoadAsync<TextAsset>("BoardTemplate");
        // The request must not finish inside LoadAsync, even for a small file; stepping the host
        // completes it.
        Assert.False(request.isDone);
        host.Step();
        Assert.True(request.isDone);
        Assert.Equal("<Board/>", ((TextAsset)request.asset!).text);
    }
}
