/// <summary>What a cell of a level file holds; the same numbers as <see cref="BlockStatus"/>.</summary>
public enum CellStatus
{
    Empty = 0,
    Wood = 1,
    Crystal = 2,
}
