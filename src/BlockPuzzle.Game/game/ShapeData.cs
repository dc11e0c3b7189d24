/// <summary>The shape spawner's configuration: the spawnable shapes and the score bands.</summary>
[Serializable]
public class ShapeData
{
    /// <summary>The spawnable shapes in table order; a bag takes only a leading part of it.</summary>
    public List<BlockDataEntity> BlockProbability = new();

    /// <summary>The score bands in table order; the last one is the top band.</summary>
    public List<LimitIndexEntity> LimitIndex = new();
}
