/// <summary>One row of the shape table: a spawnable shape template and how often it is drawn.</summary>
[Serializable]
public class BlockDataEntity
{
    /// <summary>Id of the shape; the bag holds these and a draw finds the first row with it.</summary>
    public int block_id;

    /// <summary>Template name under "GamePrefabs/Block/" and the object pool's key for it.</summary>
    public string path = "";

    /// <summary>Copies of <see cref="block_id"/> put into every new bag.</summary>
    public int probability;

    /// <summary>Name of a <see cref="ShapeTypeId"/>; no two tray slots hold shapes of one group.</summary>
    public string block_group = "";
}
