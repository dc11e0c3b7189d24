using System.Collections.Concurrent;
using LevelGen.Play;
using Project.Game;

namespace LevelGen;

/// <summary>
/// Grades levels by play: each is played by the careful bot once per deal seed F..F+K-1, on a board
/// of its own per worker thread. A difficulty is graded right when every level is completed at
/// least once and the difficulty is completed less often than the one before it.
/// </summary>
public sealed class Grader
{
    /// <summary>How far, in points of completion, a regrade puts a difficulty below the one before it, so the order holds on other deals too.</summary>
    public const double RegradeMargin = 3.0;

    /// <summary>Rounds a regraded level is completed at least, so that it is not won on one lucky deal only.</summary>
    public const int RegradeLeastWins = 2;

    private const int EasingSteps = 24;
    private const int HardeningSteps = 8;

    private readonly int seeds;
    private readonly int workers;
    private readonly int firstSeed;
    private readonly ThreadLocal<LevelPlayer> players = new(() => new LevelPlayer());

    public Grader(int seeds, int workers, int firstSeed = 1)
    {
        this.seeds = seeds;
        this.workers = workers;
        this.firstSeed = firstSeed;
    }

    public int Seeds => seeds;

    /// <summary>Rounds of the seeds completed, as a whole share of the seeds.</summary>
    public int Share(double percent) => (int)Math.Ceiling(percent * seeds / 100.0);

    /// <summary>Rounds of the seeds completed.</summary>
    public int Wins(LevelGrid grid, int mode) => players.Value!.Completed(LevelSet.Board(grid), (LevelDifficulty)mode, firstSeed, seeds);

    public Dictionary<(int Mode, int Level), int> GradeAll(LevelSet set)
    {
        var wins = new ConcurrentDictionary<(int Mode, int Level), int>();
        Parallel.ForEach(set.Keys.ToList(), Options(), key => wins[key] = Wins(set[key], key.Mode));
        return new Dictionary<(int Mode, int Level), int>(wins);
    }

    /// <summary>
    /// Designs the levels again from their recipes, step by step easier (or harder), until the
    /// grading passes them. A level no design passes for stays as it is.
    /// </summary>
    /// <param name="passes">Whether a level completed so many times of the seeds is graded right.</param>
    public void Redesign(List<(int Mode, int Level)> keys, LevelSet set, Dictionary<(int Mode, int Level), int> wins,
        SortedDictionary<(int Mode, int Level), string> changed, ulong salt, Func<(int Mode, int Level), int, bool> passes, bool harder)
    {
        var results = new ConcurrentDictionary<(int Mode, int Level), (DesignedLevel Design, int Wins)>();
        Parallel.ForEach(keys, Options(), key =>
        {
            var won = 0;
            var recipe = LevelRecipe.For(key.Mode, key.Level);
            bool Accept(LevelGrid grid)
            {
                won = Wins(grid, key.Mode);
                return passes(key, won);
            }
            var design = harder
                ? new LevelDesigner(salt).Create(recipe, Accept, HardeningSteps, -LevelDesigner.EasingStep)
                : new LevelDesigner(salt).Create(recipe, Accept, EasingSteps);
            if (design is not null) results[key] = (design, won);
        });
        foreach (var (key, (design, won)) in results.OrderBy(r => r.Key))
        {
            set[key] = design.Grid;
            wins[key] = won;
            changed[key] = design.Figure;
        }
    }

    /// <summary>True when the difficulty is completed less often than the one before it, by the regrade's margin.</summary>
    public bool FallsFrom(IReadOnlyDictionary<(int Mode, int Level), int> wins, int mode) =>
        Percent(wins, mode) <= Percent(wins, mode - 1) - RegradeMargin;

    public double Percent(IReadOnlyDictionary<(int Mode, int Level), int> wins, int mode)
    {
        var levels = wins.Where(w => w.Key.Mode == mode).ToList();
        return 100.0 * levels.Sum(w => w.Value) / (levels.Count * seeds);
    }

    /// <summary>What keeps the grading from being right: levels never completed, difficulties not below the one before.</summary>
    public List<string> Problems(IReadOnlyDictionary<(int Mode, int Level), int> wins)
    {
        var problems = new List<string>();
        foreach (var key in wins.Where(w => w.Value == 0).Select(w => w.Key).OrderBy(k => k))
            problems.Add($"{(LevelDifficulty)key.Mode} level {key.Level} is never completed");
        for (var mode = 1; mode < LevelRecipe.Modes; mode++)
        {
            if (Percent(wins, mode) >= Percent(wins, mode - 1))
                problems.Add($"{(LevelDifficulty)mode} is completed as often as {(LevelDifficulty)(mode - 1)} or more");
        }
        return problems;
    }

    private ParallelOptions Options() => new() { MaxDegreeOfParallelism = workers };
}
