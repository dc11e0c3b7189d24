/*
 * Plays whole games on two 128-bit masks, filled squares and crystals, so fitting and clearing are
 * bit tests. WinRate starts one game per trial; Play deals when the tray is empty, scores each
 * free placement of each tray piece through Evaluate, and applies the best through Clear. The
 * piece tables are built in the constructor and only read afterwards, while bag, tray and masks
 * belong to a single game.
 */
using Project.Game;

namespace LevelGen;

/// <summary>
/// A greedy player that plays a layout by the round's rules: trays of three dealt from the shape
/// table's bag, the first slot always placeable, no two slots of one group, full rows and columns
/// clearing, won when the last crystal goes and lost when no tray shape fits.
/// </summary>
public sealed class PlayBot
{
    private const int TraySize = 3;
    private const int MoveLimit = 400;
    private const int DrawLimit = 500;

    private sealed record Piece(string Group, UInt128[] Placements);

    private readonly List<BlockDataEntity> rows;
    private readonly Dictionary<int, Piece> pieces = new();
    private readonly UInt128[][] roomProbes;

    public PlayBot(ShapeData table)
    {
        rows = table.BlockProbability;
        // A repeated id keeps the group of its first row, and an id without a template gets no
        // entry.
        foreach (var row in rows)
        {
            var template = ShapeCatalogue.FindById(row.block_id);
            if (template != null && !pieces.ContainsKey(row.block_id))
                pieces[row.block_id] = new Piece(row.block_group, BitBoard.Placements(template.Blocks));
        }

        // Big pieces the bot keeps room for: the long lines and the 2 x 3 block.
        roomProbes = new[] { ShapeTypeId.shape5_1, ShapeTypeId.shape6_1 }
            .SelectMany(type => ShapeCatalogue.KindOf(type).Orientations)
            .Select(t => BitBoard.Placements(t.Blocks))
            .ToArray();
    }

    /// <summary>Share of the games won, each trial with its own deal.</summary>
    public double WinRate(LevelGrid grid, bool nightmare, int trials, ulong seed)
    {
        var wins = 0;
        for (var trial = 0; trial < trials; trial++)
        {
            // The multiplier spaces the seeds, so trial 2 starts from seed + 15838, and the same
            // arguments repeat the same games.
            if (Play(grid, nightmare, new SeededRandom(seed + (ulong)trial * 7919UL)))
                wins++;
        }
        return wins / (double)trials;
    }

    public bool Play(LevelGrid grid, bool nightmare, SeededRandom random)
    {
        var filled = UInt128.Zero;
        var crystals = UInt128.Zero;
        for (var r = 0; r < LevelGrid.Size; r++)
        {
            for (var c = 0; c < LevelGrid.Size; c++)
            {
                if (grid[r, c] != CellKind.Empty)
                    filled |= BitBoard.Bit(r, c);
                // A crystal is set in both masks, so it blocks placements and counts towards a
                // full line.
                if (grid[r, c] == CellKind.Crystal)
                    crystals |= BitBoard.Bit(r, c);
            }
        }
        // Without this test a layout with no crystals would count as won after its first drop.
        if (crystals == UInt128.Zero)
            return false;

        var bag = new List<int>();
        var tray = new List<Piece>();
        for (var move = 0; move < MoveLimit; move++)
        {
            if (tray.Count == 0 && !Deal(tray, bag, filled, nightmare, random))
                return false;

            var best = double.NegativeInfinity;
            var bestPiece = -1;
            var bestMask = UInt128.Zero;
            for (var p = 0; p < tray.Count; p++)
            {
                foreach (var mask in tray[p].Placements)
                {
                    if ((mask & filled) != UInt128.Zero)
                        continue;
                    // The noise, below 0.01, breaks near ties. It draws from the generator that
                    // also shuffles the bag, so changing how many placements are scored changes
                    // later deals.
                    var score = Evaluate(filled | mask, crystals) + random.NextDouble() * 0.01;
                    if (score > best)
                        (best, bestPiece, bestMask) = (score, p, mask);
                }
            }
            if (bestPiece < 0)
                return false;

            tray.RemoveAt(bestPiece);
            (filled, crystals) = Clear(filled | bestMask, crystals);
            if (crystals == UInt128.Zero)
                return true;
        }
        return false;
    }

    /// <summary>
    /// False means a slot found no piece within DrawLimit draws, which Play counts as a loss.
    /// </summary>
    private bool Deal(List<Piece> tray, List<int> bag, UInt128 filled, bool nightmare, SeededRandom random)
    {
        for (var slot = 0; slot < TraySize; slot++)
        {
            var dealt = false;
            for (var draw = 0; draw < DrawLimit && !dealt; draw++)
            {
                if (bag.Count == 0)
                    FillBag(bag, nightmare, random);
                var id = bag[0];
                bag.RemoveAt(0);
                var piece = pieces[id];
                // A rejected piece has already left the bag and does not return until a refill.
                if (tray.Any(other => other.Group == piece.Group))
                    continue;
                if (slot == 0 && !piece.Placements.Any(mask => (mask & filled) == UInt128.Zero))
                    continue;
                tray.Add(piece);
                dealt = true;
            }
            if (!dealt)
                return false;
        }
        return true;
    }

    private void FillBag(List<int> bag, bool nightmare, SeededRandom random)
    {
        bag.Clear();
        // Only the first CoreRowCount rows are dealt, and probability is a number of copies: a row
        // with 3 adds its id three times.
        foreach (var row in rows.Take(ShapeTable.CoreRowCount))
        {
            if (row.block_id == ShapeCatalogue.NightmareOnlyShapeId && !nightmare)
                continue;
            for (var copy = 0; copy < row.probability; copy++)
                bag.Add(row.block_id);
        }
        random.Shuffle(bag);
    }

    private static (UInt128 Filled, UInt128 Crystals) Clear(UInt128 filled, UInt128 crystals)
    {
        // Rows and columns are tested against the same unmodified mask, so a full row and a full
        // column that cross both clear, 2 x Size - 1 squares in all.
        var cleared = UInt128.Zero;
        for (var i = 0; i < BitBoard.Size; i++)
        {
            if ((filled & BitBoard.Rows[i]) == BitBoard.Rows[i])
                cleared |= BitBoard.Rows[i];
            if ((filled & BitBoard.Columns[i]) == BitBoard.Columns[i])
                cleared |= BitBoard.Columns[i];
        }
        return (filled & ~cleared, crystals & ~cleared);
    }

    private double Evaluate(UInt128 placed, UInt128 crystalsBefore)
    {
        var (filled, crystals) = Clear(placed, crystalsBefore);
        // Taking the last crystal outranks every finite score, and the noise added by Play leaves
        // infinity unchanged.
        if (crystals == UInt128.Zero)
            return double.PositiveInfinity;

        double score = 1000 * (BitBoard.Count(crystalsBefore) - BitBoard.Count(crystals));
        // One full line adds 20; a crossing row and column share a square and add slightly under
        // 40.
        score += 20 * (BitBoard.Count(placed) - BitBoard.Count(filled)) / (double)BitBoard.Size;
        // Squaring favours the fullest lines that still hold a crystal: going from 6 to 7 squares
        // adds 13, from 2 to 3 only 5.
        for (var i = 0; i < BitBoard.Size; i++)
        {
            if ((crystals & BitBoard.Rows[i]) != UInt128.Zero)
                score += Square(BitBoard.Count(filled & BitBoard.Rows[i]));
            if ((crystals & BitBoard.Columns[i]) != UInt128.Zero)
                score += Square(BitBoard.Count(filled & BitBoard.Columns[i]));
        }
        score -= 15 * BitBoard.Count(BitBoard.Holes(filled));
        score -= 0.5 * BitBoard.Count(filled);
        foreach (var probe in roomProbes)
        {
            if (!probe.Any(mask => (mask & filled) == UInt128.Zero))
                score -= 25;
        }
        return score;
    }

    private static double Square(int value) => value * value;
}
