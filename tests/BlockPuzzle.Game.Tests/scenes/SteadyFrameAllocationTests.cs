using System.Numerics;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Tests.Ui.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Scenes;

/// <summary>
/// A scene that stands still allocates nothing from one frame to the next: any garbage made per
/// frame becomes collections, and those show as hitches while the player drags a shape. As in the
/// window, every frame is drawn (text included) and the clock runs, so the free-coin countdown ticks.
/// </summary>
[Collection("screens")]
public class SteadyFrameAllocationTests
{
    public enum Moment { MainMenu, Round, ShapeHeldOverTheBoard, RoundEndScreen }

    [Theory]
    [InlineData(Moment.MainMenu)]
    [InlineData(Moment.Round)]
    [InlineData(Moment.ShapeHeldOverTheBoard)]
    [InlineData(Moment.RoundEndScreen)]
    public void A_steady_frame_allocates_nothing(Moment moment)
    {
        using var flow = GameTestHost.Flow();
        flow.Context.DefaultFont = new FontAsset("body", 32);
        _ = flow.Host.Renderer;
        var clock = (ManualClock)flow.Context.Clock;
        flow.Host.DeliveringInput += _ => clock.UtcNow = clock.UtcNow.AddTicks(TimeSpan.TicksPerSecond / 60);
        flow.ReturningPlayer();
        flow.Start("Main Menu");
        if (moment != Moment.MainMenu) flow.Start(GameTestHost.PlayScene);
        // Entrance animations, first layouts and one-off loads are over after a few seconds.
        flow.Host.StepSeconds(4f);
        Assert.Equal(moment == Moment.MainMenu ? "Main Menu" : GameTestHost.PlayScene, flow.ActiveScene);
        var pointer = flow.Host.Pointer;
        var hand = Vector2.Zero;
        if (moment == Moment.ShapeHeldOverTheBoard)
        {
            var round = GamePlay.Instance;
            var shape = BlockShapeSpawner.Instance.ShapeIn(0)!;
            var camera = flow.Context.Cameras.Main!;
            Vector2 Screen(Vector3 world) => new(camera.WorldToScreenPoint(world).X, camera.WorldToScreenPoint(world).Y);
            pointer.Press(Screen(shape.transform.position));
            pointer.Move(pointer.Position + new Vector2(0f, 30f), 2);
            flow.Host.StepSeconds(0.2f);
            // Its first block over a square where it fits, so the board previews the drop.
            var square = round.blockGrid.First(b => !b.isFilled && round.CheckShapeCanPlace(b, shape));
            pointer.Move(Screen(square.transform.position) - (Screen(shape.firstBlock!.block.position) - pointer.Position), 10);
            flow.Host.StepSeconds(1f);
            Assert.Same(shape, GamePlay.Instance.currentShape);
            hand = new Vector2(1f, 0f);
        }
        if (moment == Moment.RoundEndScreen)
        {
            GamePlay.Instance.OnGameCompleted();
            flow.Host.StepSeconds(4f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            // A held shape follows a hand that is never quite still.
            if (hand != Vector2.Zero) pointer.Move(pointer.Position + (frame % 2 == 0 ? hand : -hand));
            else flow.Host.Step();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        if (moment == Moment.ShapeHeldOverTheBoard) Assert.NotEmpty(GamePlay.Instance.placeCells);
    }
}
