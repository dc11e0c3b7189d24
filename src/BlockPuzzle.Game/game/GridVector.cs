namespace Helper.Gameplay;

/// <summary>A square's place on the board.</summary>
public readonly record struct GridVector(int row, int column);
