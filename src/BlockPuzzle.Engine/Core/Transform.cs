namespace BlockPuzzle.Engine;

/// <summary>
/// Placement of an object: local position, rotation and scale relative to its parent, and the
/// ordered list of children. World values are derived on demand from the parent chain; the local
/// matrix is kept until one of the values it is made of changes.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;
    private Matrix4x4 localMatrixValue;
    private bool localMatrixStale = true;

    internal Transform(EngineContext context) : base(context) { }

    /// <summary>The transform this one hangs under, or null at a scene's root.</summary>
    public Transform? parent { get; private set; }

    /// <summary>The position relative to the parent.</summary>
    public virtual Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            if (localPositionValue == value) return;
            localPositionValue = value;
            LocalMatrixChanged();
        }
    }

    /// <summary>The rotation relative to the parent.</summary>
    public Quaternion localRotation
    {
        get => localRotationValue;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (localRotationValue == normalized) return;
            localRotationValue = normalized;
            LocalMatrixChanged();
        }
    }

    /// <summary>The scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            if (localScaleValue == value) return;
            localScaleValue = value;
            LocalMatrixChanged();
        }
    }

    /// <summary>The rotation relative to the parent, as angles in degrees about x, y and z.</summary>
    public Vector3 localEulerAngles
    {
        get => Rotations.ToEuler(localRotationValue);
        set
        {
            localRotationValue = Rotations.Euler(value);
            LocalMatrixChanged();
        }
    }

    internal Vector3 eulerAngles
    {
        get => Rotations.ToEuler(rotation);
        set => rotation = Rotations.Euler(value);
    }

    /// <summary>Local to parent, for row vectors (v * M).</summary>
    internal Matrix4x4 localMatrix
    {
        get
        {
            if (!localMatrixStale) return localMatrixValue;
            localMatrixValue = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue) *
                               Matrix4x4.CreateTranslation(localPosition);
            localMatrixStale = false;
            return localMatrixValue;
        }
    }

    /// <summary>Drops the kept local matrix: its position, rotation or scale (or what they stand on) changed.</summary>
    private protected void LocalMatrixChanged()
    {
        localMatrixStale = true;
        LocalMatrixVersion++;
    }

    /// <summary>Moves on every time the local matrix may have changed.</summary>
    internal int LocalMatrixVersion { get; private set; }

    // The user interface's last mapping of this object to the screen, kept while neither its local
    // matrix nor its parent's mapping (known by its stamp) has changed; and its inverse, for hits.
    internal Matrix4x4 screenMatrix;
    internal int screenMatrixStamp;
    internal int screenMatrixLocalVersion = -1;
    internal int screenMatrixParentStamp;
    internal Matrix4x4 screenInverse;
    internal int screenInverseStamp;
    internal bool screenInverseExists;

    internal Matrix4x4 localToWorldMatrix => parent is null ? localMatrix : localMatrix * parent.localToWorldMatrix;

    internal Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>The position in the world.</summary>
    public Vector3 position
    {
        get => parent is null ? localPosition : Vector3.Transform(localPosition, parent.localToWorldMatrix);
        set => localPosition = parent is null ? value : Vector3.Transform(value, parent.worldToLocalMatrix);
    }

    internal Quaternion rotation
    {
        get => parent is null ? localRotationValue : parent.rotation * localRotationValue;
        set => localRotation = parent is null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    /// <summary>The scale in the world, ignoring skew from rotated parents.</summary>
    internal Vector3 lossyScale => parent is null ? localScaleValue : parent.lossyScale * localScaleValue;

    internal void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    /// <summary>The world position of a point given relative to this transform.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    internal Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    /// <summary>How many transforms hang directly under this one.</summary>
    public int childCount => children.Count;
    /// <summary>The child at the index, in sibling order.</summary>
    public Transform GetChild(int index) => children[index];
    internal Transform root => parent is null ? this : parent.root;

    /// <summary>The place among its siblings (among the scene's roots at the top), which sets the drawing order.</summary>
    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? gameObject.scene.RootIndexOf(gameObject);

    /// <summary>Moves the transform to the place among its siblings, clamped to the ends.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            gameObject.scene.MoveRoot(gameObject, index);
            return;
        }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>Moves the transform before its siblings, so it draws under them.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);
    /// <summary>Moves the transform after its siblings, so it draws over them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Hangs the transform under a new parent (null: the scene's root), keeping its world position.</summary>
    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves under a new parent (last child); keeps the world placement when asked.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (ReferenceEquals(newParent, parent)) return;
        for (var t = newParent; t is not null; t = t.parent)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException("A transform cannot be its own ancestor.");

        var wasActive = gameObject.activeInHierarchy;
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        if (parent is null) gameObject.scene.RemoveRoot(gameObject);
        else parent.children.Remove(this);

        var targetScene = newParent?.gameObject.scene ?? gameObject.scene;
        parent = newParent;
        if (newParent is null) targetScene.AddRoot(gameObject);
        else newParent.children.Add(this);

        if (worldPositionStays)
        {
            rotation = worldRot;
            position = worldPos;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDiv(worldScale.X, parentScale.X), SafeDiv(worldScale.Y, parentScale.Y), SafeDiv(worldScale.Z, parentScale.Z));
        }
        LocalMatrixChanged();
        OnParentChanged();
        Context.HitTargetsChanged();

        if (wasActive != gameObject.activeInHierarchy)
            Context.Lifecycle.OnActiveChanged(gameObject, gameObject.activeInHierarchy);
    }

    /// <summary>Called after the transform moved to another parent.</summary>
    protected virtual void OnParentChanged() { }

    private static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.gameObject.name == part && !child.IsDestroyed) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>True when this transform is the other one or hangs anywhere below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    internal void DestroyChildren()
    {
        foreach (var child in children) Destroy(child.gameObject);
    }

    internal List<Transform> Children => children;

    // What hit testing last found out about this subtree: whether any object in it holds a
    // graphic that is a raycast target (enabled or not, active or not), as of a version of the tree.
    internal int hitScanVersion = -1;
    internal bool subtreeMayBeHit;

    internal void DetachFromParentForDestroy()
    {
        if (parent is null) gameObject.scene.RemoveRoot(gameObject);
        else parent.children.Remove(this);
        parent = null;
        LocalMatrixChanged();
        OnParentChanged();
        Context.HitTargetsChanged();
    }

    internal T? FindInChildren<T>(bool includeInactive) where T : class
    {
        if (!includeInactive && !gameObject.activeInHierarchy) return null;
        if (gameObject.GetComponent<T>() is { } own) return own;
        foreach (var child in children)
            if (child.FindInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !gameObject.activeInHierarchy) return;
        gameObject.GetComponents(results);
        foreach (var child in children) child.CollectInChildren(results, includeInactive);
    }
}
