namespace API.Model;

/// <summary>The best score of one month and the year it belongs to.</summary>
[Serializable]
public class ScoreModel
{
    public int score;
    public int year;
}
