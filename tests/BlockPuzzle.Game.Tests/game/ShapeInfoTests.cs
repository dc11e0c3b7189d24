/*
 * Builds shapes from named child blocks on a game host and checks what ShapeInfo derives from
 * them: cells, anchor, images, highlights, colour and opacity. Each test fills the palette first;
 * Shape then registers a template, instantiates it and steps the host, after which the shape's
 * lists can be read.
 */
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay;

/// <summary>A tray shape's cells read from its block names, its one-colour draw and its placeable look.</summary>
public sealed class ShapeInfoTests : IDisposable
{
    private readonly GameTestHost host = new();

    /// <summary>
    /// The objects in Shape's template callback are created without naming a context, so one must
    /// be current before a shape is built.
    /// </summary>
    public ShapeInfoTests() => host.Context.MakeCurrent();

    private EngineContext Context => host.Context;

    private void Palette(int colours)
    {
        var palette = new GameObject(Context, "Palette").AddComponent<BlockColorControl>();
        for (var i = 0; i < colours; i++) palette.blockColor.Add(new Sprite(new Texture($"c{i}", 8, 8), new Rect(0, 0, 8, 8), name: $"c{i}"));
    }

    // A shape whose list holds children of the given names, each with its image and, below it, a highlight.
    private ShapeInfo Shape(params string[] childNames)
    {
        var name = "shape " + string.Join(" ", childNames);
        var template = Context.Templates.Register(name, root =>
        {
            var list = new GameObject("List", ui: true);
            list.transform.SetParent(root.transform, false);
            foreach (var child in childNames)
            {
                var block = new GameObject(child, ui: true);
                block.transform.SetParent(list.transform, false);
                // Three different channel values let the opacity test notice a change to any of
                // them.
                block.AddComponent<Image>().color = new Color(0.2f, 0.4f, 0.6f, 1f);
                var glow = new GameObject("Glow", ui: true);
                glow.transform.SetParent(block.transform, false);
                glow.AddComponent<Image>();
                glow.AddComponent<HighlightBlock>();
            }
            root.AddComponent<ShapeInfo>().shapeList = list.transform;
        });
        var shape = EngineObject.Instantiate(template).GetComponent<ShapeInfo>()!;
        host.Step();
        return shape;
    }

    /// <summary>
    /// A name counts only with exactly three parts, the last two being row and column. In the third
    /// case Cell-x-2 becomes (0, 2), since x is no number and reads as 0, while names of two or
    /// four parts are skipped. Child order is kept, so B-1-1 is the anchor ahead of B-0-1, and
    /// duplicates stay.
    /// </summary>
    public static TheoryData<string[], (int, int)[]> Namings => new()
    {
        { new[] { "Block-0-0", "Block-0-1", "Block-1-0" }, new[] { (0, 0), (0, 1), (1, 0) } },
        { new[] { "B-1-1", "B-0-1" }, new[] { (1, 1), (0, 1) } },
        { new[] { "Cell-x-2", "Cell-2", "a-b-c-d", "Block-1-2-3" }, new[] { (0, 2) } },
        { new[] { "Block-3-4", "Block-3-4" }, new[] { (3, 4), (3, 4) } },
    };

    [Theory]
    [MemberData(nameof(Namings))]
    public void Cells_come_from_names_of_three_parts_and_the_first_is_the_anchor(string[] names, (int, int)[] cells)
    {
        Palette(3);
        var shape = Shape(names);

        Assert.Equal(cells, shape.ShapeBlocks.Select(b => (b.rowID, b.columnID)));
        Assert.Same(shape.ShapeBlocks[0], shape.firstBlock);
        // startOffsetX holds the anchor's row and startOffsetY its column, not the other way
        // round.
        Assert.Equal(cells[0], (shape.startOffsetX, shape.startOffsetY));
        // Skipped children leave no image or highlight either: four children with one valid name
        // give one of each.
        Assert.Equal(cells.Length, shape.shapeImageList.Count);
        Assert.Equal(cells.Length, shape.highlightBlocks.Count);
    }

    [Theory]
    [InlineData(3, new[] { 0, 1 })]
    [InlineData(2, new[] { 0 })]
    [InlineData(1, new[] { 0 })]
    public void A_colour_draw_gives_every_block_one_colour_never_the_palettes_last(int colours, int[] possible)
    {
        Palette(colours);
        var shape = Shape("Block-0-0", "Block-0-1");
        var drawn = new HashSet<int>();

        // Forty draws make it very unlikely that one of two possible colours never turns up.
        for (var i = 0; i < 40; i++)
        {
            shape.RandomImageForShapeImage();
            Assert.Equal(shape.shapeImageList.Count, shape.shapeImagesId.Count);
            Assert.Single(shape.shapeImagesId.Distinct());
            Assert.All(shape.shapeImageList, image => Assert.Same(shape.spriteForGenerate[shape.shapeImagesId[0]].blockSprite, image.sprite));
            drawn.Add(shape.shapeImagesId[0]);
        }

        // Three colours allow indices 0 and 1, leaving out the last. With a single colour, index 0
        // is still used, as there is no other.
        Assert.Equal(possible, drawn.Order());
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void The_placeable_look_changes_only_the_opacity(bool fits, float alpha)
    {
        Palette(3);
        var shape = Shape("Block-0-0", "Block-1-0");

        // Setting the opposite state first means the second call has to change the look, whatever
        // the shape started with.
        shape.ShapeStatus(!fits);
        shape.ShapeStatus(fits);

        Assert.Equal(fits, shape.canPlace);
        Assert.All(shape.shapeImageList, image => Assert.Equal(new Color(0.2f, 0.4f, 0.6f, alpha), image.color));
    }

    public void Dispose() => host.Dispose();
}
