using System.Globalization;
using Helper.Gameplay;
using Project.Game;

namespace BlockPuzzle.Game.Testing;

/// <summary>
/// Plays a round with the pointer, one drop a turn, the shape and square chosen by the bot's own
/// reading of the board; the placement's score is shared by every bot.
/// </summary>
public abstract class RoundBot
{
    private const int MaxTurns = 400;
    private const int MaxMisses = 3;

    private readonly List<int> rows = new();
    private readonly List<int> columns = new();
    private readonly List<Block> landing = new();

    public int Turns { get; private set; }

    /// <summary>Drops that placed their shape.</summary>
    public int Drops { get; private set; }

    /// <summary>Each placed drop: the tray's shape ids before it, the slot and the square the first block landed on.</summary>
    public List<(string Tray, int Slot, int Anchor)> Taken { get; } = new();

    /// <summary>Placed drops whose first block landed on the square the bot chose.</summary>
    public int Aimed { get; private set; }

    /// <summary>Plays until the round ends; true when it was completed.</summary>
    public bool Play(RoundDriver driver)
    {
        var misses = 0;
        Drops = 0;
        Aimed = 0;
        Taken.Clear();
        for (Turns = 0; Turns < MaxTurns && !driver.Round.IsRoundOver; Turns++)
        {
            var (slot, square) = Choose(driver);
            if (square is null)
            {
                driver.Host.StepSeconds(0.6f);
                if (Choose(driver).square is null) break;
                continue;
            }
            // Every placement scores, so an unchanged score is a drop that missed (the tray may hand
            // the same pooled shape back into the slot, so the slot's content does not tell).
            var score = Score(driver);
            var tray = TrayIds(driver);
            driver.DropOn(slot, square);
            // The round takes the drop's squares on the release and resolves it a frame later.
            var landed = driver.Round.placeCells.Count > 0 ? driver.Round.placeCells[0] : null;
            driver.Host.StepSeconds(0.7f);
            if (Score(driver) != score)
            {
                Drops++;
                if (ReferenceEquals(landed, square)) Aimed++;
                if (landed is not null) Taken.Add((tray, slot, landed.rowID * driver.Round.columnCount + landed.columnID));
            }
            else if (++misses >= MaxMisses) break;
        }
        driver.Host.StepSeconds(1f);
        return driver.Round.IsRoundOver && driver.Outcome is true;
    }

    public static string TrayIds(RoundDriver driver) =>
        string.Join(",", Enumerable.Range(0, 3).Select(i => driver.Tray.ShapeIn(i)?.ShapeID.ToString(CultureInfo.InvariantCulture) ?? "-"));

    private static int Score(RoundDriver driver) => driver.Round.scoreKeeper?.score ?? 0;

    /// <summary>The tray slot to drag and the square its first block goes on; null square when nothing fits.</summary>
    protected abstract (int slot, Block? square) Choose(RoundDriver driver);

    /// <summary>The square where the shape scores best on the board as it stands, or null when it fits nowhere.</summary>
    protected (Block? square, int score) BestSquare(GamePlay round, ShapeInfo shape)
    {
        var best = ((Block?)null, int.MinValue);
        foreach (var square in round.blockGrid)
        {
            if (square.isFilled || !round.CheckShapeCanPlace(square, shape)) continue;
            var score = Evaluate(round, shape, square);
            if (score > best.Item2) best = (square, score);
        }
        return best;
    }

    /// <summary>
    /// Lines completed first, then targets cleared by them, then the lowest, leftmost square.
    /// </summary>
    protected int Evaluate(GamePlay round, ShapeInfo shape, Block anchor)
    {
        Land(round, shape, anchor);
        foreach (var square in landing) square.isFilled = true;
        FindLines(round);
        var targets = 0;
        foreach (var square in round.blockGrid)
            if (square.isTarget && (rows.Contains(square.rowID) || columns.Contains(square.columnID))) targets++;
        foreach (var square in landing) square.isFilled = false;
        return (rows.Count + columns.Count) * 1000 + targets * 100 + anchor.rowID * 10 - anchor.columnID / 5;
    }

    private void Land(GamePlay round, ShapeInfo shape, Block anchor)
    {
        landing.Clear();
        foreach (var b in shape.ShapeBlocks)
            landing.Add(round.blockGrid[GridHelper.ConvertToGridIndex(anchor.rowID + b.rowID + shape.startOffsetX,
                anchor.columnID + b.columnID - shape.startOffsetY, round.columnCount)]);
    }

    private void FindLines(GamePlay round)
    {
        rows.Clear();
        columns.Clear();
        BoardFit.FindCompletedLines(round.blockGrid, landing, rows, columns);
    }
}
