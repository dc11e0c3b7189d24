namespace Project.Game;

public partial class GamePlay
{
    public bool CheckShapeCanPlace(Block anchor, ShapeInfo shape) =>
        BoardFit.CanPlaceAt(blockGrid, rowCount, columnCount, anchor.rowID, anchor.columnID, shape.ShapeBlocks, shape.startOffsetX, shape.startOffsetY);

    /// <summary>True when the shape fits with some empty anchor; marks it placeable then.</summary>
    public bool CanFitBlocksPlaced(ShapeInfo shape)
    {
        if (!BoardFit.FitsAnywhere(blockGrid, rowCount, columnCount, shape.ShapeBlocks, shape.startOffsetX, shape.startOffsetY)) return false;
        shape.ShapeStatus(true);
        return true;
    }

    /// <summary>The shapes of the list that fit somewhere, in list order, each once.</summary>
    public List<ShapeInfo> ListOfUseShape(List<ShapeInfo> shapes)
    {
        var result = new List<ShapeInfo>();
        FillUsableShapes(shapes, result);
        return result;
    }

    /// <summary>The same as <see cref="ListOfUseShape"/> into a list the caller keeps.</summary>
    public void FillUsableShapes(List<ShapeInfo> shapes, List<ShapeInfo> result)
    {
        result.Clear();
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (result.Contains(shape)) continue;
            if (BoardFit.FitsAnywhere(blockGrid, rowCount, columnCount, shape.ShapeBlocks, shape.startOffsetX, shape.startOffsetY)) result.Add(shape);
        }
    }

    public bool IsRowFull(int row) => BoardFit.IsRowFull(blockGrid, row);

    public bool IsColumnFull(int column) => BoardFit.IsColumnFull(blockGrid, column);

    public void FindCompletedLines(List<int> rows, List<int> columns) => BoardFit.FindCompletedLines(blockGrid, placeCells, rows, columns);
}
