using Project.Game;

namespace BlockPuzzle.Game.Testing;

/// <summary>
/// Each turn drops the tray shape and square that complete the most lines, breaking ties by the
/// most targets cleared and then by the lowest, leftmost square.
/// </summary>
public sealed class GreedyBot : RoundBot
{
    protected override (int slot, Block? square) Choose(RoundDriver driver)
    {
        var best = (slot: -1, square: (Block?)null, score: int.MinValue);
        for (var slot = 0; slot < 3; slot++)
        {
            if (driver.Tray.ShapeIn(slot) is not { canPlace: true } shape) continue;
            var (square, score) = BestSquare(driver.Round, shape);
            if (square is not null && score > best.score) best = (slot, square, score);
        }
        return (best.slot, best.square);
    }
}
