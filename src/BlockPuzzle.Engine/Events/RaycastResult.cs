namespace BlockPuzzle.Engine;

/// <summary>What the pointer hit: the object of the graphic, where on screen, and where in its canvas's world.</summary>
public struct RaycastResult
{
    /// <summary>The object hit, or null for none.</summary>
    public GameObject? gameObject;
    /// <summary>The graphic hit.</summary>
    public Graphic? graphic;
    /// <summary>The screen point that was tested.</summary>
    public Vector2 screenPosition;
    /// <summary>The point hit, in the world.</summary>
    public Vector3 worldPosition;
    /// <summary>Position in the draw order among the results of one raycast of every hit; higher is nearer the top (0 from a topmost-only raycast).</summary>
    public int depth;
    /// <summary>The sorting order of the canvas hit; the highest is on top.</summary>
    public int sortingOrder;

    /// <summary>Whether something was hit.</summary>
    public readonly bool isValid => gameObject is not null;

    /// <summary>Forgets the hit.</summary>
    public void Clear() => this = default;

    /// <inheritdoc/>
    public override readonly string ToString() => gameObject is null ? "nothing" : $"{gameObject.name} at {screenPosition}";
}
