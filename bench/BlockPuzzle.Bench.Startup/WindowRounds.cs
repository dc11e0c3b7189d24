using System.Numerics;
using BlockPuzzle.Engine.Raylib;
using BlockPuzzle.Game.Scenes;
using BlockPuzzle.Game.Scenes.Screens;
using Project.Game;

namespace BlockPuzzle.Bench.Startup;

/// <summary>
/// Plays rounds in the window's own context, as a player's rounds come and go: the round scene
/// loaded from the menu, each drop a press on a tray shape, a drag and a release drawn in the
/// window, then back to the menu. The frames run one after another with a fixed 1/60 s step, without
/// waiting for the frame rate. The shape dropped is the first one in the tray that fits, on the first
/// square it fits.
/// </summary>
internal sealed class WindowRounds(EngineContext context, RaylibHost window) : IFrameHost
{
    private const float FrameSeconds = 1f / 60f;
    private const int MaxTurns = 400;
    private readonly IFrameHost drawn = window;
    private Vector2 pointer = new(-1000f, -1000f);
    private bool held;

    public void Play(int rounds)
    {
        for (var i = 0; i < rounds; i++)
        {
            PlayContext.Difficulty = (LevelDifficulty)(i % 6);
            PlayContext.LevelId = 1 + i / 6 % 100;
            Load(MainSceneBuilder.Name);
            StepSeconds(0.5f);
            PlayRound();
            StepSeconds(1f);
            Load(MainMenuBuilder.Name);
            Step(3);
        }
    }

    private void PlayRound()
    {
        for (var turn = 0; turn < MaxTurns && GamePlay.Instance is { IsRoundOver: false } round; turn++)
        {
            if (FirstFit(round) is not var (shape, square))
            {
                StepSeconds(0.6f);
                if (FirstFit(round) is null) return;
                continue;
            }
            DropOn(shape, square);
            StepSeconds(0.7f);
        }
    }

    private static (ShapeInfo shape, Block square)? FirstFit(GamePlay round)
    {
        for (var slot = 0; slot < 3; slot++)
        {
            if (BlockShapeSpawner.Instance?.ShapeIn(slot) is not { canPlace: true } shape) continue;
            foreach (var square in round.blockGrid)
                if (!square.isFilled && round.CheckShapeCanPlace(square, shape)) return (shape, square);
        }
        return null;
    }

    // Press on the shape, lift it, carry its first block over the square and let go.
    private void DropOn(ShapeInfo shape, Block square)
    {
        var start = Screen(shape.transform.position);
        (pointer, held) = (start, true);
        Step();
        pointer = start + new Vector2(0f, 30f);
        StepSeconds(0.2f);
        if (shape.firstBlock is not { } first) return;
        var target = Screen(square.transform.position) - (Screen(first.block.position) - pointer);
        var from = pointer;
        for (var i = 1; i <= 6; i++)
        {
            pointer = Vector2.Lerp(from, target, i / 6f);
            Step();
        }
        Step(3);
        held = false;
        Step();
    }

    private Vector2 Screen(Vector3 world)
    {
        var p = context.Cameras.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private void Load(string scene)
    {
        context.MakeCurrent();
        context.Scenes.LoadScene(scene);
    }

    private void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            context.MakeCurrent();
            context.RunFrame(FrameSeconds, this);
        }
    }

    void IFrameHost.ReadInput(InputState input) => input.SetPointer(pointer, held);

    void IFrameHost.Draw(EngineContext frame) => drawn.Draw(frame);
}
