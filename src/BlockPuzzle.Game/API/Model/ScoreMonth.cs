namespace API.Model;

/// <summary>The player's best score of each month: <see cref="scores"/> holds January at 0 to December at 11.</summary>
[Serializable]
public class ScoreMonth
{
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

    /// <summary>The largest score of any month.</summary>
    public int GetBestScore()
    {
        var best = 0;
        for (var i = 0; i < scores.Count; i++)
            if (i == 0 || scores[i].score > best) best = scores[i].score;
        return best;
    }

    /// <summary>This month's score when it belongs to this year, else 0 (the clock of the running game).</summary>
    public int GetCurrentMonthScore() => GetCurrentMonthScore(EngineContext.Current.Clock.UtcNow);

    public int GetCurrentMonthScore(DateTime utcNow)
    {
        // A profile from the service may come with fewer months than twelve.
        if (utcNow.Month > scores.Count) return 0;
        var entry = scores[utcNow.Month - 1];
        return entry.year == utcNow.Year ? entry.score : 0;
    }

    /// <summary>A newer year replaces the month's entry; the same year keeps the larger score. Months outside 1 to 12 change nothing.</summary>
    public void SetMonthScore(int month, int year, int score)
    {
        if (month < 1 || month > 12 || month > scores.Count) return;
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
