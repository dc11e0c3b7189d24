namespace Project.Game;

/// <summary>
/// One shape template: one orientation of a shape kind, with its id, its template name and its
/// blocks. Blocks are normalised so the top row and the left column are 0, and listed row by row;
/// the first block is therefore the top-left block of the top row, the anchor of placement.
/// </summary>
public sealed class ShapeTemplate
{
    public ShapeTemplate(int shapeId, string path, ShapeTypeId typeId, int orientationIndex, IReadOnlyList<ShapeCell> blocks)
    {
        ShapeID = shapeId;
        Path = path;
        TypeId = typeId;
        OrientationIndex = orientationIndex;
        Blocks = blocks;
        RowCount = blocks.Max(b => b.rowID) + 1;
        ColumnCount = blocks.Max(b => b.columnID) + 1;
    }

    /// <summary>Id of the template; also its <c>block_id</c> in the shape table.</summary>
    public int ShapeID { get; }

    /// <summary>Template name under "GamePrefabs/Block/" and in the object pool.</summary>
    public string Path { get; }

    /// <summary>The kind this template is an orientation of.</summary>
    public ShapeTypeId TypeId { get; }

    /// <summary>Position of this template in its kind's rotation cycle.</summary>
    public int OrientationIndex { get; }

    /// <summary>The blocks in the order the template's block children are listed.</summary>
    public IReadOnlyList<ShapeCell> Blocks { get; }

    /// <summary>Rows spanned by the blocks.</summary>
    public int RowCount { get; }

    /// <summary>Columns spanned by the blocks.</summary>
    public int ColumnCount { get; }

    public override string ToString() => Path;
}
