namespace Project.Game;

/// <summary>
/// One block of a shape template: its row and column offset within the shape. Offsets are never
/// negative, because a block object's name ("Block-row-column") cannot carry a sign.
/// </summary>
public readonly record struct ShapeCell(int rowID, int columnID)
{
    /// <summary>The object name under which a template's block child carries this offset.</summary>
    public string BlockName => $"Block-{rowID}-{columnID}";
}
