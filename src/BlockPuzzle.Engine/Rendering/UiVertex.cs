namespace BlockPuzzle.Engine;

/// <summary>One corner of a drawn triangle: position in screen pixels (y down), texture coordinate (0..1, v down) and tint.</summary>
public struct UiVertex
{
    /// <summary>The corner's place in screen pixels.</summary>
    public Vector2 Position;
    /// <summary>The corner's place on the texture, 0..1 across and up.</summary>
    public Vector2 Uv;
    /// <summary>The tint at the corner.</summary>
    public Color Color;

    /// <summary>A corner at the place, texture point and tint.</summary>
    public UiVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
