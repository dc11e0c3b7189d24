namespace BlockPuzzle.Engine;

/// <summary>Base of the 2D shapes the point probe finds. Disabled colliders and inactive objects are never found.</summary>
public abstract class Collider2D : Behaviour
{
    internal long RegistrationIndex { get; set; }

    internal Vector2 offset { get; set; }

    /// <summary>True when a world point (z ignored) lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>Distance along a ray (unit direction) to where it enters the shape; 0 when it starts inside.</summary>
    internal abstract bool IntersectRay(Vector2 origin, Vector2 direction, float maxDistance, out float distance);

    /// <inheritdoc/>
    protected override void OnEnable() => Context.Physics2D.Add(this);
    /// <inheritdoc/>
    protected override void OnDisable() => Context.Physics2D.Remove(this);
    /// <inheritdoc/>
    protected override void OnDestroy() => Context.Physics2D.Remove(this);
}
