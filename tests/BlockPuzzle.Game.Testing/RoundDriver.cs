using System.Numerics;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Game.Scenes;
using Project.Game;

namespace BlockPuzzle.Game.Testing;

/// <summary>
/// Starts the play scene, as the game composes it, in a headless host and plays it with the scripted pointer: it takes a
/// tray shape, lifts it, carries its first block over a chosen square and lets go.
/// </summary>
public sealed class RoundDriver : IDisposable
{
    private const int SettleFrames = 3;

    /// <param name="beforeStart">Runs on the player's store before the scene starts, as a first scene would have left it.</param>
    /// <param name="assets">Loads the pictures, for a test that looks at which sprite is shown.</param>
    /// <param name="ownServices">Places a test's own copy of run services before the scene starts; the game places the rest.</param>
    /// <param name="options">The run's seams (its random source, web service, ...); the test defaults for the rest.</param>
    /// <param name="storage">Where the stores live; in files of <paramref name="dataFolder"/> for a test that looks at the disk.</param>
    public RoundDriver(LevelDifficulty difficulty = LevelDifficulty.Easy, int level = 1, Action<DBController>? beforeStart = null, IAssetLoader? assets = null,
        Action<EngineContext>? ownServices = null, GameOptions? options = null, TestStorage storage = TestStorage.Memory, string? dataFolder = null)
    {
        // A round runs on the wall clock and deals at random unless the test says otherwise.
        var o = options ?? new GameOptions();
        Game = new GameTestHost(o with { Clock = o.Clock ?? new SystemClock(), Random = o.Random ?? new SeededRandom() }, storage, dataFolder: dataFolder);
        var context = Game.Context;
        if (assets is not null) context.AssetLoader = assets;
        PlayContext.Difficulty = difficulty;
        PlayContext.LevelId = level;
        if (beforeStart is not null) beforeStart(Game.Store);
        if (ownServices is not null)
        {
            context.MakeCurrent();
            ownServices(context);
        }
        // The driver notes how the round ended; the end screens still open as they do for a player.
        context.Scenes.sceneLoaded += (_, _) =>
        {
            if (context.Scenes.FindObjectOfType<GamePlay>() is not { } round) return;
            var showEnd = round.roundEnded;
            round.roundEnded = completed =>
            {
                Outcome = completed;
                showEnd?.Invoke(completed);
            };
        };
        context.Scenes.LoadScene(MainSceneBuilder.Name);
        Host.StepSeconds(0.5f);
    }

    /// <summary>How the round ended (true: completed), or null while it runs.</summary>
    public bool? Outcome { get; private set; }

    public GameTestHost Game { get; }
    public HeadlessHost Host => Game.Host;
    public DBController Store => DBController.Instance;
    public GamePlay Round => GamePlay.Instance;
    public BlockShapeSpawner Tray => BlockShapeSpawner.Instance;
    private Camera Camera => Host.Context.Cameras.Main!;

    /// <summary>Empties the board and deals a shape of the kind, unturned, into the first slot; returns it once it stands there.</summary>
    public ShapeInfo DealOnEmptyBoard(ShapeTypeId kind)
    {
        foreach (var square in Round.blockGrid) square.isFilled = false;
        var template = ShapeCatalogue.Kinds.First(k => k.TypeId == kind);
        Tray.SetObjectRotate(Host.Context.Pools.Spawn<ShapeInfo>(template.Orientations[0].Path)!, 0);
        Host.StepSeconds(0.6f);
        return Tray.ShapeIn(0)!;
    }

    /// <summary>The squares a shape covers with its first block on the anchor.</summary>
    public List<Block> Landing(ShapeInfo shape, Block anchor) =>
        shape.ShapeBlocks.Select(b => Round.blockGrid[Helper.Gameplay.GridHelper.ConvertToGridIndex(
            anchor.rowID + b.rowID + shape.startOffsetX, anchor.columnID + b.columnID - shape.startOffsetY, Round.columnCount)]).ToList();

    /// <summary>The first square where the slot's shape fits, or null.</summary>
    public Block? FirstFit(int slot)
    {
        if (Tray.ShapeIn(slot) is not { } shape) return null;
        foreach (var square in Round.blockGrid)
            if (!square.isFilled && Round.CheckShapeCanPlace(square, shape)) return square;
        return null;
    }

    /// <summary>Drags the slot's shape so its first block lands on the square, then lets go.</summary>
    public void DropOn(int slot, Block square)
    {
        var shape = Tray.ShapeIn(slot) ?? throw new InvalidOperationException($"slot {slot} is empty");
        var pointer = Host.Pointer;
        var start = Screen(shape.transform.position);
        pointer.Press(start);
        pointer.Move(start + new Vector2(0f, 30f), 2);
        Host.StepSeconds(0.2f);
        var held = Screen(shape.transform.position);
        var first = shape.firstBlock!.block;
        // Where the pointer must go so the first block sits on the square's centre.
        var offset = Screen(first.position) - pointer.Position;
        var target = Screen(square.transform.position) - offset;
        _ = held;
        pointer.Move(target, 6);
        for (var i = 0; i < SettleFrames; i++)
        {
            pointer.Move(target + new Vector2(i % 2 == 0 ? 1f : -1f, 0f));
            Host.Step();
        }
        pointer.Release();
    }

    /// <summary>Presses a shape and lets go without moving: a tap.</summary>
    public void Tap(int slot)
    {
        var shape = Tray.ShapeIn(slot) ?? throw new InvalidOperationException($"slot {slot} is empty");
        Host.Pointer.Click(Screen(shape.transform.position));
    }

    public void Click(string objectName) => Host.Pointer.ClickAt(objectName);

    public Vector2 Screen(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose() => Game.Dispose();
}
