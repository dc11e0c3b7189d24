/*
 * Loads all 600 levels into memory on construction, keyed by a mode from 0 and a level from 1.
 * Replacing a grid through the indexer also records its key, and Write saves just the recorded
 * keys.
 */
using Project.Game;

namespace LevelGen;

/// <summary>The level files of every difficulty under a resources folder, read through the game's own reader.</summary>
public sealed class LevelSet
{
    private readonly string resources;
    private readonly Dictionary<(int Mode, int Level), LevelGrid> grids = new();
    private readonly HashSet<(int Mode, int Level)> changed = new();

    public LevelSet(string resources)
    {
        this.resources = resources;
        for (var mode = 0; mode < LevelRecipe.Modes; mode++)
        {
            for (var level = 1; level <= LevelRecipe.LevelsPerMode; level++)
            {
                var path = Path.Combine(resources, LevelFile.LevelPath(mode, level));
                // One unreadable level stops the whole load, so a constructed set has a grid for
                // every key.
                var data = LevelFileReader.Parse(File.ReadAllText(path), LevelGrid.CellCount, out var failure)
                    ?? throw new InvalidDataException($"{path}: {failure}");
                // Stored directly, not through the indexer, so loading marks nothing as changed.
                grids[(mode, level)] = new LevelGrid(data.boardStatus.Select(s => (CellKind)(int)s).ToArray());
            }
        }
    }

    public int Count => grids.Count;

    public IEnumerable<(int Mode, int Level)> Keys => grids.Keys;

    public LevelGrid this[(int Mode, int Level) key]
    {
        get => grids[key];
        set
        {
            grids[key] = value;
            // Neither collection is locked, so assign from one thread, as Grader.Redesign does
            // after its parallel work.
            changed.Add(key);
        }
    }

    /// <summary>Writes the levels that were replaced; the others stay as they are.</summary>
    public void Write()
    {
        foreach (var key in changed)
            File.WriteAllText(Path.Combine(resources, LevelFile.LevelPath(key.Mode, key.Level)), LevelFile.Text(grids[key]));
    }

    public static BlockStatus[] Board(LevelGrid grid) => grid.Cells.Select(c => (BlockStatus)(int)c).ToArray();
}
