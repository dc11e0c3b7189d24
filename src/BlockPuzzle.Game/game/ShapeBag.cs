using BlockPuzzle.Engine.Platform;

namespace Project.Game;

/// <summary>
/// The tray's bag of shape ids: every id of the leading table rows as often as its weight,
/// shuffled, drawn from the head until empty. The id reserved for the hardest difficulty only
/// enters there.
/// </summary>
public static class ShapeBag
{
    public const int NightmareOnlyId = 99;

    public static void Fill(List<int> bag, List<BlockDataEntity> rows, int spawnLimit, LevelDifficulty difficulty, IRandomSource random)
    {
        bag.Clear();
        var count = Math.Min(spawnLimit, rows.Count);
        for (var i = 0; i < count; i++)
        {
            var row = rows[i];
            if (row.block_id == NightmareOnlyId && difficulty != LevelDifficulty.Nightmare) continue;
            for (var copy = 0; copy < row.probability; copy++) bag.Add(row.block_id);
        }
        Shuffle(bag, random);
    }

    /// <summary>Swaps from the back: each position takes a uniformly drawn element of those not yet placed.</summary>
    public static void Shuffle<T>(List<T> list, IRandomSource random)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>The row count a bag takes: the remote value, or the default when it is not positive, within the table.</summary>
    public static int ClampSpawnLimit(int remoteValue, int rowCount, int fallback = 25)
    {
        var limit = remoteValue > 0 ? remoteValue : fallback;
        return Math.Clamp(limit, 1, Math.Max(1, rowCount));
    }

    /// <summary>The position of the first row with the id, or -1.</summary>
    public static int RowOf(List<BlockDataEntity> rows, int id)
    {
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].block_id == id) return i;
        return -1;
    }
}
