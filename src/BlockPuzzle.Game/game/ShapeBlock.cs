namespace Project.Game;

/// <summary>One block of a shape: its object and its row and column within the shape.</summary>
public class ShapeBlock
{
    public Transform block;
    public int rowID;
    public int columnID;

    public ShapeBlock(Transform block, int rowID, int columnID)
    {
        this.block = block;
        this.rowID = rowID;
        this.columnID = columnID;
    }
}
