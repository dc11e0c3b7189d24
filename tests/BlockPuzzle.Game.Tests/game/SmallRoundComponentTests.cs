/*
 * Runs four round components one at a time on a bare engine host, without a play scene. The
 * constructor makes the host's context current before a test body runs, and the objects are then
 * built in that context. Each test wires the component's public fields by hand where it needs
 * them, triggers it by a call, an event or its creation, and reads back its state, the label's
 * text or the log.
 */
using System.Numerics;
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay;

/// <summary>The slot flag, the free-use label, block sizing and the shape-template check.</summary>
public sealed class SmallRoundComponentTests : IDisposable
{
    private readonly GameTestHost host = new();

    public SmallRoundComponentTests() => host.Context.MakeCurrent();

    private EngineContext Context => host.Context;

    [Fact]
    public void The_slot_flag_follows_the_children_at_each_check()
    {
        var slot = new GameObject(Context, "Slot");
        var flag = slot.AddComponent<LockShape>();
        flag._transform = slot.transform;
        flag.CheckChild();
        Assert.False(flag.filled);

        var shape = new GameObject(Context, "Shape");
        shape.transform.SetParent(slot.transform);
        flag.CheckChild();
        Assert.True(flag.filled);

        // The shape must be gone from the slot at once, since the next check runs without a frame
        // in between.
        EngineObject.DestroyImmediate(shape);
        flag.CheckChild();
        Assert.False(flag.filled);
    }

    [Fact]
    public void The_free_use_label_shows_the_profile_and_listens_once_until_destroyed()
    {
        var store = new GameObject(Context, "DBController").AddComponent<DBController>();
        store.USER_PROFILE.free_prop_time = 0;
        // The round's rotate booster, whose button the label refreshes.
        new GameObject(Context, "RotateShapeController").AddComponent<RotateShapeController>();
        var label = new GameObject(Context, "PropTime", ui: true);
        var text = label.AddComponent<Text>();
        var prop = label.AddComponent<PropTime>();
        prop.propTime = text;
        host.Step();
        // Going off and on again would leave a spare listener behind if enabling added one that
        // nothing removed; the check after the destroy would then still find it.
        label.SetActive(false);
        label.SetActive(true);

        // The posted 7 must not appear: the event is a signal to refresh, and the label reads
        // free_prop_time, still 0. In the same way the 9 below shows as 4.
        GameEventBus.Post(GameEventId.PropFreeChange, "7");
        Assert.Equal("0", text.text);
        store.USER_PROFILE.free_prop_time = 4;
        GameEventBus.Post(GameEventId.PropFreeChange, "9");
        Assert.Equal("4", text.text);

        EngineObject.DestroyImmediate(label);
        Assert.False(GameEventBus.HasListeners(GameEventId.PropFreeChange));
    }

    [Fact]
    public void Sizing_gives_the_layout_one_cell_size_and_the_block_a_matching_touch_area()
    {
        var board = new GameObject(Context, "Board", ui: true);
        var grid = board.AddComponent<GridLayoutGroup>();
        // The starting cell is not square and differs from the expected sizes, so 82 and 2 can
        // come from the sizing alone.
        grid.cellSize = new Vector2(40f, 50f);
        grid.spacing = new Vector2(9f, 9f);
        var sizing = board.AddComponent<ResolutionSizeBlock>();
        sizing.gridLayout = grid;
        var square = new GameObject(Context, "Block", ui: true);
        var block = square.AddComponent<Block>();
        block.boxCollider2D = square.AddComponent<BoxCollider2D>();

        Assert.Same(block, sizing.CheckDeviceSize(block));
        // A second call must not add to the first: the cell stays 82 by 82 and the spacing 2.
        sizing.CheckDeviceSize(block);

        Assert.Equal(new Vector2(82f, 82f), grid.cellSize);
        Assert.Equal(new Vector2(2f, 2f), grid.spacing);
        Assert.Equal(new Vector2(82f, 82f), block.boxCollider2D.size);
    }

    [Fact]
    public void A_shape_row_without_its_template_is_logged_once_by_name()
    {
        var table = ShapeTable.Create();
        var present = table.BlockProbability[0].path;
        // One path gets a template, and it is registered before the checker is added, because the
        // check has already run when Missing is read without a host step.
        Context.Templates.Register(present, _ => { }, SpawningPrefab.Folder + present);
        var checker = new GameObject(Context, "Spawning").AddComponent<SpawningPrefab>();

        // Rows can share a path, so both sides are reduced to distinct paths before they are
        // compared.
        var missing = table.BlockProbability.Select(r => r.path).Where(p => p != present).Distinct().ToList();
        Assert.Equal(missing, checker.Missing.Distinct());
        var errors = host.LogRecorder.Lines.Where(l => l.level == LogLevel.Error).Select(l => l.message).ToList();
        Assert.Contains($"No shape template at {SpawningPrefab.Folder}{missing[0]}.", errors);
        // The closing full stop keeps a longer path that merely begins with the present one from
        // matching.
        Assert.DoesNotContain(errors, e => e.Contains(SpawningPrefab.Folder + present + "."));
    }

    public void Dispose() => host.Dispose();
}
