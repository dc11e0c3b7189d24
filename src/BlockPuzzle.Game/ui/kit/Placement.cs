namespace BlockPuzzle.Game.Ui.Kit;

/// <summary>
/// Where a widget goes in its parent and how large it is, in reference pixels measured from the
/// parent's top-left: by its centre (<see cref="Centre(float, float, float, float)"/>) or by its
/// top-left corner (<see cref="Corner"/>).
/// </summary>
public readonly record struct Placement
{
    private Placement(Vector2 position, Vector2 size, bool byCorner) => (Position, Size, ByCorner) = (position, size, byCorner);

    /// <summary>The centre, or the top-left corner when <see cref="ByCorner"/>, from the parent's top-left (y down).</summary>
    public Vector2 Position { get; }
    public Vector2 Size { get; }
    public bool ByCorner { get; }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>Centred at (cx, cy).</summary>
    public static Placement Centre(float cx, float cy, float width, float height) => new(new Vector2(cx, cy), new Vector2(width, height), false);

    /// <summary>A square centred at (cx, cy), as round buttons are.</summary>
    public static Placement Centre(float cx, float cy, float side) => Centre(cx, cy, side, side);

    /// <summary>With its top-left corner at (x, y).</summary>
    public static Placement Corner(float x, float y, float width, float height) => new(new Vector2(x, y), new Vector2(width, height), true);

    /// <summary>The same box moved down by <paramref name="dy"/>.</summary>
    public Placement Lowered(float dy) => new(Position + new Vector2(0f, dy), Size, ByCorner);

    /// <summary>The same box grown by <paramref name="by"/> on each axis, about its centre.</summary>
    public Placement Grown(float by) => new(ByCorner ? Position - new Vector2(by / 2f) : Position, Size + new Vector2(by), ByCorner);

    /// <summary>Puts a rectangle there, anchored to its parent's top-left.</summary>
    public RectTransform ApplyTo(RectTransform rect) => ByCorner
        ? rect.Place(TopLeft, Size, new Vector2(Position.X, -Position.Y), TopLeft)
        : rect.Place(TopLeft, Size, new Vector2(Position.X, -Position.Y));

    private static readonly Vector2 TopLeft = new(0f, 1f);
}
