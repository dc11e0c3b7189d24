namespace API.Model;

/// <summary>
/// The player's best score of each month: <see cref="scores"/> holds January at 0 to December at 11,
/// each with the year it was made in. The twelve month fields are kept as they were read.
/// </summary>
[Serializable]
public class ScoreMonth
{
    public const int Months = 12;

    public int jan;
    public int feb;
    public int mar;
    public int apr;
    public int may;
    public int jun;
    public int jul;
    public int aug;
    public int sep;
    public int oct;
    public int nov;
    public int dec;
    public List<ScoreModel> scores = new();

    /// <summary>A fresh record: every month 0 in the given year.</summary>
    public static ScoreMonth Fresh(int year)
    {
        var record = new ScoreMonth();
        for (var month = 0; month < Months; month++) record.scores.Add(new ScoreModel { score = 0, year = year });
        return record;
    }

    /// <summary>The largest score of any month, whatever its year; 0 for an empty record.</summary>
    public int GetBestScore()
    {
        var best = 0;
        for (var i = 0; i < scores.Count; i++)
            if (i == 0 || scores[i].score > best) best = scores[i].score;
        return best;
    }

    /// <summary>The month (0 for January) of the largest score; the earliest of equal months.</summary>
    public int GetBestMonthIndex()
    {
        var index = 0;
        for (var i = 1; i < scores.Count; i++)
            if (scores[i].CompareTo(scores[index]) > 0) index = i;
        return index;
    }

    /// <summary>This month's score when it belongs to this year, else 0 (the clock of the running game).</summary>
    public int GetCurrentMonthScore() => GetCurrentMonthScore(EngineContext.Current.Clock.UtcNow);

    public int GetCurrentMonthScore(DateTime utcNow)
    {
        // A profile stored by an older build may hold fewer than twelve months.
        if (utcNow.Month > scores.Count) return 0;
        var entry = scores[utcNow.Month - 1];
        return entry.year == utcNow.Year ? entry.score : 0;
    }

    /// <summary>A newer year replaces the month's entry; the same or a later year keeps the larger score. Months outside 1 to 12 change nothing.</summary>
    public void UpdateMonthScore(int month, int year, int score)
    {
        if ((uint)(month - 1) > Months - 1) return;
        // Missing months are filled in as empty ones of that year, so the record always has twelve.
        while (scores.Count < Months) scores.Add(new ScoreModel { score = 0, year = year });
        var entry = scores[month - 1];
        if (entry.year < year)
        {
            entry.year = year;
            entry.score = score;
        }
        else if (score > entry.score)
        {
            entry.score = score;
        }
    }
}
