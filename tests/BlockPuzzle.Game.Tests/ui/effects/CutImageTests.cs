/*
 * Cuts pictures of known pixels into tiles and checks the order, size and pace of the slicing.
 * Cutter builds a component with its values set before it wakes, and Run drives the slicing
 * coroutine frame by frame, collecting each new texture in tiles. Since a pixel's colour holds its
 * own coordinates, Corner can tell from a tile's bottom left pixel where in the picture it was
 * taken. The tiles list starts empty in each case, because xUnit makes a new instance of the class
 * for it.
 */
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Effects;

public sealed class CutImageTests : EffectTests
{
    private readonly List<ReadableTexture> tiles = new();

    /// <summary>A picture whose every pixel tells its own place: red is x, green is y (from the bottom).</summary>
    private static ReadableTexture Picture(int width, int height)
    {
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = new Color(x, y, 0f, 1f);
        return new ReadableTexture("picture", width, height, pixels);
    }

    private CutImage Cutter(int width, int height, int column, int row, ReadableTexture? texture = null) =>
        stage.Add<CutImage>(stage.Ui("Cutter", image: false), c =>
        {
            (c.width, c.height, c.column, c.row) = (width, height, column, row);
            c.texture = texture ?? Picture(width, height);
        });

    /// <summary>Runs one slicing to its end; returns the frame count it took.</summary>
    private int Run(CutImage cutter, Action? everyFrame = null)
    {
        var routine = cutter.StartCoroutine(cutter.CutSprite());
        var frames = 0;
        while (!routine.IsDone)
        {
            stage.Step();
            frames++;
            // destTex holds the same tile over several frames, so a tile is kept only when its
            // reference differs from the last one.
            if (cutter.destTex is { } made && (tiles.Count == 0 || !ReferenceEquals(tiles[^1], made))) tiles.Add(made);
            everyFrame?.Invoke();
        }
        return frames;
    }

    private static (float x, float y) Corner(ReadableTexture tile) => (tile.GetPixel(0, 0).r, tile.GetPixel(0, 0).g);

    [Fact]
    public void Tiles_come_top_row_first_left_to_right_three_frames_each()
    {
        var cutter = Cutter(10, 10, 2, 2);
        var counts = new List<int>();
        var frames = Run(cutter, () => counts.Add(cutter.listCutImage.Count));
        Assert.Equal(12, frames);
        // A sprite joins the list in the third frame of its tile, hence the rises at frames 3, 6,
        // 9 and 12.
        Assert.Equal([0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 4], counts);
        Assert.Equal([(0f, 5f), (5f, 5f), (0f, 0f), (5f, 0f)], tiles.Select(Corner));
        Assert.Equal(tiles.Select(t => t.texture), cutter.listCutImage.Select(s => s.texture));
        Assert.All(cutter.listCutImage, s => Assert.Equal(new Rect(0, 0, 5, 5), s.rect));
        Assert.Same(tiles[^1], cutter.destTex);
        Assert.Equal((4f, 4f), (tiles[^1].GetPixel(4, 4).r - 5f, tiles[^1].GetPixel(4, 4).g));
    }

    [Fact]
    public void The_fraction_of_a_tile_is_left_out_on_the_right_and_the_top()
    {
        // The size set on the component decides the cut, not the 12 by 8 texture: 7 / 2 gives a
        // height of 3, where the texture's 8 would give 4. With 11 / 2 = 5 across, column x = 10
        // and row y = 6 are dropped.
        var cutter = Cutter(11, 7, 2, 2, Picture(12, 8));
        Run(cutter);
        Assert.Equal((5, 3), (cutter.cutWidth, cutter.cutHeight));
        Assert.Equal([(0f, 3f), (5f, 3f), (0f, 0f), (5f, 0f)], tiles.Select(Corner));
    }

    // The flag goes up only when an addition makes the list exactly 100 long, and then stays.
    [Theory]
    [InlineData(10, 10, 1, 100, true)]
    [InlineData(12, 10, 1, 100, true)]
    [InlineData(8, 8, 1, -1, false)]
    [InlineData(8, 8, 2, 100, true)]
    [InlineData(8, 8, 3, 100, true)]
    public void Done_is_raised_when_the_hundredth_sprite_is_added(int column, int row, int runs, int countWhenRaised, bool done)
    {
        // Tiles are one pixel each, so 8 by 8 adds 64 sprites a run and reaches 100 at the 36th
        // tile of the second run.
        var cutter = Cutter(column, row, column, row);
        var raisedAt = -1;
        for (var run = 0; run < runs; run++)
            Run(cutter, () =>
            {
                if (raisedAt < 0 && cutter.isCutDone) raisedAt = cutter.listCutImage.Count;
            });
        Assert.Equal((countWhenRaised, done), (raisedAt, cutter.isCutDone));
        Assert.Equal(column * row * runs, cutter.listCutImage.Count);
    }

    [Theory]
    [InlineData(10, 10, 0, 2)]
    [InlineData(10, 10, 2, -1)]
    [InlineData(20, 10, 2, 2)]
    public void A_set_up_that_cannot_be_cut_is_reported_and_makes_nothing(int width, int height, int column, int row)
    {
        // In the 20 wide case the first tile, x 0 to 9, would still fit the texture, yet no sprite
        // may appear: the cut is refused as a whole.
        var cutter = Cutter(width, height, column, row, Picture(10, 10));
        Run(cutter);
        Assert.Empty(cutter.listCutImage);
        Assert.Single(stage.Host.LogRecorder.Errors);
    }

    [Fact]
    public void The_slicer_does_not_register_as_the_single_instance_and_stops_with_its_object()
    {
        var cutter = Cutter(10, 10, 10, 10);
        Assert.Null(stage.Context.Instances.Get<CutImage>());
        cutter.StartCoroutine(cutter.CutSprite());
        // At three frames a tile, 30 frames give 10 sprites; a coroutine that outlived its object
        // would reach 20 in the next 30.
        stage.Step(30);
        EngineObject.Destroy(cutter.gameObject);
        stage.Step(30);
        Assert.Equal(10, cutter.listCutImage.Count);
        Assert.False(cutter.isCutDone);
    }
}
