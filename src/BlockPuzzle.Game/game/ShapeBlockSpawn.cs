namespace Project.Game;

/// <summary>One shape template of a <see cref="ShapeBlockList"/> with its id and weight.</summary>
public sealed class ShapeBlockSpawn
{
    public int BlockID;
    public Template? shapeBlock;
    public int spawnProbability;
}
