namespace BlockPuzzle.Game.Platform.Analytics;

/// <summary>Whether a resource event reports currency gained or spent.</summary>
public enum ResourceFlowType
{
    Undefined = 0,
    Source = 1,
    Sink = 2,
}
