namespace Project.Game;

/// <summary>A stored list of shape templates with their spawn weights.</summary>
public sealed class ShapeBlockList
{
    public List<ShapeBlockSpawn> ShapeBlocks = new();
}
