/// <summary>What a board square holds when the level starts.</summary>
public enum BlockStatus
{
    Empty = 0,
    Wood = 1,
    Crystal = 2,
}
