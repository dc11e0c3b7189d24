using BlockPuzzle.Engine.Platform;
using Project.Game;
using DealRandom = BlockPuzzle.Engine.Platform.SeededRandom;

namespace LevelGen.Play;

/// <summary>Plays levels with the careful planner on a <see cref="BoardRound"/>, one deal seed at a time.</summary>
public sealed class LevelPlayer
{
    /// <summary>Drops a round may take before it counts as not completed.</summary>
    public const int MaxDrops = 400;

    private readonly BoardRound round;
    private readonly CarefulPlanner planner = new();
    private readonly TrayPiece?[] pieces = new TrayPiece?[BoardRound.Slots];

    /// <param name="paletteCount">Colours a new shape draws among; by default as many as the play scene shows.</param>
    public LevelPlayer(int paletteCount = -1) => round = new BoardRound(paletteCount);

    public BoardRound Round => round;

    /// <summary>Plays the level with the tray dealt from the seed; true when it was completed.</summary>
    public bool Play(IReadOnlyList<BlockStatus> board, LevelDifficulty difficulty, int seed) =>
        Play(board, difficulty, new DealRandom(seed));

    public bool Play(IReadOnlyList<BlockStatus> board, LevelDifficulty difficulty, IRandomSource random)
    {
        round.Start(board, difficulty, random);
        while (!round.IsOver && round.Drops < MaxDrops)
        {
            for (var slot = 0; slot < BoardRound.Slots; slot++)
                pieces[slot] = round.ShapeIn(slot) is { } shape ? new TrayPiece(shape.Blocks, shape.OffsetX, shape.OffsetY) : null;
            var (chosen, anchor) = planner.Choose(round.Grid, pieces);
            if (chosen < 0) break;
            round.Drop(chosen, anchor);
        }
        return round.IsWon;
    }

    /// <summary>Rounds completed of the <paramref name="seeds"/> seeds from <paramref name="firstSeed"/>.</summary>
    public int Completed(IReadOnlyList<BlockStatus> board, LevelDifficulty difficulty, int firstSeed, int seeds)
    {
        var won = 0;
        for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
            if (Play(board, difficulty, seed)) won++;
        return won;
    }
}
