namespace BlockPuzzle.Engine;

/// <summary>One corner of a drawn triangle: position in screen pixels (y down), texture coordinate (0..1, v down) and tint.</summary>
public struct UiVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color Color;

    public UiVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
