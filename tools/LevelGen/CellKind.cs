namespace LevelGen;

/// <summary>What a board cell holds when a level starts; the numbers are the ones the level files store.</summary>
public enum CellKind : byte
{
    Empty = 0,
    Wood = 1,
    Crystal = 2,
}
