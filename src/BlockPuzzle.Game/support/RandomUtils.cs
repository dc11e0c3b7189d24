using System.Globalization;

/// <summary>Parsing whole numbers and shuffling, sampling and popping lists, with the game's random source.</summary>
public static class RandomUtils
{
    /// <summary>The whole number in the text (spaces and a sign allowed), or <paramref name="fallback"/>.</summary>
    public static int ParseInt(string? text, int fallback) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : fallback;

    /// <summary>Puts the list in random order in place (each order equally likely).</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var random = EngineContext.Current.Random;
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>A new list of <paramref name="count"/> elements from distinct positions, in draw order; null when the list is shorter.</summary>
    public static List<T>? TakeRandom<T>(IList<T> list, int count)
    {
        if (list.Count < count) return null;
        var random = EngineContext.Current.Random;
        var pool = new List<T>(list);
        var taken = new List<T>(count);
        for (var i = 0; i < count; i++)
        {
            var index = random.Range(0, pool.Count);
            taken.Add(pool[index]);
            pool.RemoveAt(index);
        }
        return taken;
    }

    /// <summary>Removes and returns the first element; the list must not be empty.</summary>
    public static T PopFirst<T>(IList<T> list)
    {
        var first = list[0];
        list.RemoveAt(0);
        return first;
    }
}
