namespace BlockPuzzle.Engine;

/// <summary>What a 2D ray found: the collider (null when nothing), the point and the distance along the ray.</summary>
public struct RaycastHit2D
{
    public Collider2D? collider;
    public Vector2 point;
    public float distance;

    public readonly Transform? transform => collider?.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
