using System.Numerics;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Game.Scenes.Tutorials;
using Project.Game;
using Board = Project.Game.Tutorial;

namespace BlockPuzzle.Game.Testing;

/// <summary>
/// Starts the first-play tutorial scene, as the game composes it, in a headless host and plays it
/// with the scripted pointer: press the tray's shape, carry it, let go.
/// </summary>
public sealed class TutorialDriver : IDisposable
{
    public TutorialDriver(Action<DBController>? beforeStart = null)
    {
        // The tutorial runs on the wall clock, as a player's does.
        Game = new GameTestHost(new GameOptions { Clock = new SystemClock(), Random = new SeededRandom() });
        if (beforeStart is not null) beforeStart(Game.Store);
        Game.Context.MakeCurrent();
        Game.Context.Scenes.LoadScene(TutorialSceneBuilder.Name);
        Host.StepSeconds(0.6f);
    }

    public GameTestHost Game { get; }
    public HeadlessHost Host => Game.Host;
    public Board Board => Board.Instance;
    public DBController Store => DBController.Instance;
    public string ActiveScene => Host.Context.Scenes.GetActiveScene().name;
    private Camera Camera => Host.Context.Cameras.Main!;

    /// <summary>The shape waiting in the tray's middle slot, or null.</summary>
    public ShapeInfo? TrayShape()
    {
        var slot = Board.tutorialSpawnBlock!.blockPlaces[TutorialSpawnBlock.TouchableSlot];
        return slot.childCount > 0 ? slot.GetChild(0).gameObject.GetComponent<ShapeInfo>() : null;
    }

    /// <summary>Drags the tray's shape so its first block lands on the cell, then lets go.</summary>
    public void DropOn(int row, int column)
    {
        var shape = TrayShape() ?? throw new InvalidOperationException("the tray has no shape");
        var cell = Board.blockGrid[row * 10 + column];
        var pointer = Host.Pointer;
        var start = Screen(shape.transform.position);
        pointer.Press(start);
        pointer.Move(start + new Vector2(0f, 30f), 2);
        Host.StepSeconds(0.2f);
        var offset = Screen(shape.firstBlock!.block.position) - pointer.Position;
        var target = Screen(cell.transform.position) - offset;
        pointer.Move(target, 6);
        for (var i = 0; i < 3; i++)
        {
            pointer.Move(target + new Vector2(i % 2 == 0 ? 1f : -1f, 0f));
            Host.Step();
        }
        pointer.Release();
    }

    public Vector2 Screen(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose() => Game.Dispose();
}
