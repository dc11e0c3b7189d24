using System.Globalization;
using BlockPuzzle.Engine.Platform;
using Project.Game;

namespace LevelGen.Play;

/// <summary>One drop of a played round: the tray's shape ids before it ("-" for an empty slot), the slot and the square its first block landed on.</summary>
public readonly record struct PlayedDrop(string Tray, int Slot, int Anchor);

/// <summary>Replays a round played elsewhere (in the round scene) on a <see cref="BoardRound"/>, to show the two keep the same rules.</summary>
public static class BoardReplay
{
    public static string TrayIds(Func<int, int?> shapeIdIn) =>
        string.Join(",", Enumerable.Range(0, BoardRound.Slots).Select(s => shapeIdIn(s)?.ToString(CultureInfo.InvariantCulture) ?? "-"));

    /// <summary>
    /// Null when, dealt from the same random source, the board's tray matched before every drop,
    /// every drop fitted and the round ended the same way; otherwise what differed first.
    /// </summary>
    public static string? FirstDifference(IReadOnlyList<BlockStatus> board, LevelDifficulty difficulty, IRandomSource random, int paletteCount,
        IReadOnlyList<PlayedDrop> drops, bool over, bool won)
    {
        var round = new BoardRound(paletteCount);
        round.Start(board, difficulty, random);
        for (var i = 0; i < drops.Count; i++)
        {
            var (tray, slot, anchor) = drops[i];
            var ours = TrayIds(s => round.ShapeIn(s)?.Template.ShapeID);
            if (ours != tray) return $"drop {i + 1}: played tray {tray}, board tray {ours}";
            if (round.IsOver) return $"drop {i + 1}: the board's round was already over";
            if (round.ShapeIn(slot) is not { } shape || !round.Fits(shape, anchor)) return $"drop {i + 1}: slot {slot} does not fit at {anchor} on the board";
            round.Drop(slot, anchor);
        }
        if (round.IsOver != over || round.IsWon != won)
            return $"after {drops.Count} drops: played {Outcome(over, won)}, board {Outcome(round.IsOver, round.IsWon)}";
        return null;
    }

    private static string Outcome(bool over, bool won) => over ? won ? "won" : "lost" : "running";
}
