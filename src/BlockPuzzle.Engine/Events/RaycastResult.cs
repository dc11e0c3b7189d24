namespace BlockPuzzle.Engine;

/// <summary>What the pointer hit: the object of the graphic, where on screen, and where in its canvas's world.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;
    public Vector2 screenPosition;
    public Vector3 worldPosition;
    /// <summary>Position in the draw order among the results of one raycast of every hit; higher is nearer the top (0 from a topmost-only raycast).</summary>
    public int depth;
    public int sortingOrder;

    public readonly bool isValid => gameObject is not null;

    public void Clear() => this = default;

    public override readonly string ToString() => gameObject is null ? "nothing" : $"{gameObject.name} at {screenPosition}";
}
