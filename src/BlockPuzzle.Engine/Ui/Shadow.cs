namespace BlockPuzzle.Engine;

/// <summary>Draws a copy of the graphic on this object under it, offset and tinted.</summary>
public class Shadow : Behaviour
{
    /// <summary>The shadow's colour.</summary>
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset of the copy in the graphic's own units (y up).</summary>
    public Vector2 effectDistance { get; set; } = new(1f, -1f);

    /// <summary>Multiplies the copy's alpha by the graphic's own.</summary>
    internal bool useGraphicAlpha { get; set; } = true;

    /// <summary>How many copies are drawn.</summary>
    internal virtual int CopyCount => 1;

    /// <summary>The offset of one copy.</summary>
    internal virtual Vector2 CopyOffset(int index) => effectDistance;
}
