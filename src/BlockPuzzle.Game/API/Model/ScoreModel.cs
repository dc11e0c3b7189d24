namespace API.Model;

/// <summary>The best score of one month and the year it belongs to; ordered by the score alone.</summary>
[Serializable]
public class ScoreModel : IComparable<ScoreModel>
{
    public int score;
    public int year;

    /// <summary>1 when this score is higher, 0 when equal (whatever the years), -1 when lower; a missing record counts as lower.</summary>
    public int CompareTo(ScoreModel? other)
    {
        if (other is null) return 1;
        return score > other.score ? 1 : score == other.score ? 0 : -1;
    }
}
