using BlockPuzzle.Engine.Platform;

namespace LevelGen;

/// <summary>
/// Designs one level: draws several symmetric candidates from wooden figures and a crystal placer,
/// keeps those closest to the recipe, and takes the first that passes the grading (played by the
/// careful bot). When none passes, it moves the recipe a step (easier for a positive step, harder
/// for a negative one) and tries again.
/// </summary>
public sealed class LevelDesigner
{
    public const int CandidatesPerRound = 16;
    public const int GradedPerRound = 4;
    public const double EasingStep = 0.25;
    private const int MinimumFreeCells = 40;

    private readonly ulong salt;

    public LevelDesigner(ulong salt) => this.salt = salt;

    /// <summary>The first candidate the grading accepts, from the recipe on, or null after the last step.</summary>
    /// <param name="accept">Plays a candidate and says whether it is graded right.</param>
    /// <param name="step">How much easier each next try is; negative for harder.</param>
    public DesignedLevel? Create(LevelRecipe recipe, Func<LevelGrid, bool> accept, int steps, double step = EasingStep)
    {
        for (var round = 0; round <= steps; round++)
        {
            var aim = round == 0
                ? recipe
                : LevelRecipe.FromHardness(recipe.Mode, recipe.Level, Math.Clamp(recipe.Hardness - round * step, 0, LevelRecipe.Modes));
            var candidates = new List<(LevelGrid Grid, string Figure, double Cost)>();
            for (var k = 0; k < CandidatesPerRound; k++)
            {
                var random = new RepeatableRandom(RepeatableRandom.Mix((int)salt, recipe.Mode, recipe.Level, round, k));
                var (grid, figure) = Draw(aim, random);
                if (Acceptable(grid))
                    candidates.Add((grid, figure, Cost(grid, aim)));
            }

            foreach (var (grid, figure, _) in candidates.OrderBy(c => c.Cost).Take(GradedPerRound))
            {
                if (accept(grid))
                    return new DesignedLevel(grid, aim, figure, round);
            }
        }
        return null;
    }

    /// <summary>Starts with a crystal, leaves room to play, and has no line already full.</summary>
    public static bool Acceptable(LevelGrid grid) =>
        grid.Count(CellKind.Crystal) > 0
        && grid.Count(CellKind.Empty) >= MinimumFreeCells
        && !grid.AnyLineFull();

    private static (LevelGrid Grid, string Figure) Draw(LevelRecipe aim, RepeatableRandom random)
    {
        var grid = new LevelGrid();
        var symmetry = PickSymmetry(random);
        var names = new List<string>();

        // Sometimes a whole picture is the figure, when one fits the symmetry and the wood wanted.
        var pictures = WoodPictures.All
            .Where(p => WoodPictures.Suits(p.Rows, symmetry) && Count(p.Rows) <= aim.Wood + 6)
            .ToList();
        if (pictures.Count > 0 && random.Chance(0.4))
        {
            var (name, rows) = random.Pick(pictures);
            WoodPictures.Paint(grid, rows);
            names.Add(name);
        }

        // Then figures, until they carry most of the wood the level wants.
        var motifs = WoodMotifs.All.Where(m => WoodMotifs.Suits(m.Name, symmetry)).ToList();
        random.Shuffle(motifs);
        foreach (var (name, paint) in motifs)
        {
            if (grid.Count(CellKind.Wood) >= aim.Wood * 0.8 || names.Count == 3)
                break;
            if (TryPaint(grid, aim, g => paint(g, random, symmetry)))
                names.Add(name);
        }

        var placers = CrystalPlacers.All.Where(p => aim.Hardness >= p.From && aim.Hardness <= p.To).ToList();
        var (placerName, _, _, order) = random.Pick(placers);
        PlaceCrystals(grid, order(grid, random), aim.Crystals, symmetry);

        // Top up by growing the figures already there, so extra wood never lands as loose noise.
        for (var tries = 0; grid.Count(CellKind.Wood) < aim.Wood - 2 && tries < 40; tries++)
            TryPaint(grid, aim, g => Grow(g, random, symmetry));
        TrimWood(grid, aim.Wood + 3, symmetry);

        return (grid, $"{symmetry} {string.Join("+", names.DefaultIfEmpty("plain"))} / {placerName}");
    }

    // Mirror images read as designed at a glance; turns and the diagonal are rarer.
    private static Symmetry PickSymmetry(RepeatableRandom random)
    {
        var weighted = new[]
        {
            Symmetry.MirrorColumns, Symmetry.MirrorColumns, Symmetry.MirrorColumns,
            Symmetry.MirrorBoth, Symmetry.MirrorBoth, Symmetry.MirrorBoth,
            Symmetry.Full, Symmetry.Full, Symmetry.Turn90, Symmetry.Turn90,
            Symmetry.MirrorRows, Symmetry.Turn180, Symmetry.Diagonal,
        };
        return random.Pick(weighted);
    }

    private static bool TryPaint(LevelGrid grid, LevelRecipe aim, Action<LevelGrid> paint)
    {
        var trial = grid.Clone();
        paint(trial);
        if (trial.Count(CellKind.Wood) > aim.Wood + 6)
            return false;
        for (var k = 0; k < LevelGrid.CellCount; k++)
            grid[k / LevelGrid.Size, k % LevelGrid.Size] = trial.Cells[k];
        return true;
    }

    // One or two cells of wood added beside a piece of wood already on the board.
    private static void Grow(LevelGrid grid, RepeatableRandom random, Symmetry symmetry)
    {
        var wood = CellsOf(grid, CellKind.Wood);
        if (wood.Count == 0)
        {
            WoodMotifs.SmallBlock(grid, random, symmetry);
            return;
        }
        var (row, column) = random.Pick(wood);
        var (dr, dc) = random.Pick(new[] { (-1, 0), (1, 0), (0, -1), (0, 1) });
        var length = random.Range(1, 3);
        for (var step = 1; step <= length; step++)
        {
            var (r, c) = (row + dr * step, column + dc * step);
            if (LevelGrid.Inside(r, c) && grid[r, c] == CellKind.Empty)
                grid.PaintWood(r, c, symmetry);
        }
    }

    private static void PlaceCrystals(LevelGrid grid, List<(int Row, int Column)> order, int target, Symmetry symmetry)
    {
        foreach (var (row, column) in order)
        {
            var count = grid.Count(CellKind.Crystal);
            if (count >= target)
                return;
            if (grid[row, column] == CellKind.Crystal)
                continue;
            var orbit = SymmetryOrbits.Orbit(row, column, symmetry);
            // Skip an orbit that would overshoot by more than half of itself.
            if (count + orbit.Count - target > orbit.Count / 2 && count > 0)
                continue;
            grid.Paint(row, column, CellKind.Crystal, symmetry);
        }
    }

    // Loose ends go first, so what remains of a figure is its body.
    private static void TrimWood(LevelGrid grid, int limit, Symmetry symmetry)
    {
        while (grid.Count(CellKind.Wood) > limit)
        {
            var (row, column) = CellsOf(grid, CellKind.Wood)
                .OrderBy(cell => WoodNeighbours(grid, cell))
                .ThenBy(cell => cell.Row * LevelGrid.Size + cell.Column)
                .First();
            foreach (var (r, c) in SymmetryOrbits.Orbit(row, column, symmetry))
            {
                if (grid[r, c] == CellKind.Wood)
                    grid[r, c] = CellKind.Empty;
            }
        }
    }

    private static int WoodNeighbours(LevelGrid grid, (int Row, int Column) cell) =>
        new[] { (-1, 0), (1, 0), (0, -1), (0, 1) }.Count(d =>
            LevelGrid.Inside(cell.Row + d.Item1, cell.Column + d.Item2)
            && grid[cell.Row + d.Item1, cell.Column + d.Item2] == CellKind.Wood);

    private static List<(int Row, int Column)> CellsOf(LevelGrid grid, CellKind kind) =>
        Enumerable.Range(0, LevelGrid.CellCount)
            .Where(k => grid.Cells[k] == kind)
            .Select(k => (k / LevelGrid.Size, k % LevelGrid.Size))
            .ToList();

    private static int Count(string[] rows) => rows.Sum(row => row.Count(ch => ch == '#'));

    private static double Cost(LevelGrid grid, LevelRecipe aim)
    {
        var crystals = grid.Count(CellKind.Crystal);
        var wood = grid.Count(CellKind.Wood);
        var lines = LevelMetrics.LinesToClear(grid);
        return Math.Abs(crystals - aim.Crystals) / (double)Math.Max(aim.Crystals, 2)
            + Math.Abs(wood - aim.Wood) / (double)Math.Max(aim.Wood, 4)
            + Math.Abs(lines - aim.Lines) / (double)Math.Max(aim.Lines, 1);
    }
}
