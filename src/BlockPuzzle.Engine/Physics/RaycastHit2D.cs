namespace BlockPuzzle.Engine;

/// <summary>What a 2D ray found: the collider (null when nothing), the point and the distance along the ray.</summary>
public struct RaycastHit2D
{
    /// <summary>The collider hit, or null for none.</summary>
    public Collider2D? collider;
    /// <summary>Where the ray met the collider, in the world.</summary>
    public Vector2 point;
    /// <summary>How far along the ray the collider was met.</summary>
    public float distance;

    /// <summary>The transform of the collider hit, or null.</summary>
    public readonly Transform? transform => collider?.transform;

    /// <summary>True when something was hit.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
