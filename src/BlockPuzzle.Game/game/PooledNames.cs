namespace Project.Game;

/// <summary>Template names of the pooled effects and labels of the play scene.</summary>
public static class PooledNames
{
    public const string BlockEffect = "BlockEffect";
    public const string IceBreak = "IceBreak";
    public const string WoodBreak = "WoodBreak";
    public const string ScoreAnim = "ScoreAnim";
    public const string ScoreCongrat = "ScoreCongrat";
}
