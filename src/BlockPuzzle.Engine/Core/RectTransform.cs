namespace BlockPuzzle.Engine;

/// <summary>
/// A transform with a rectangle for the user interface: anchors in the parent's rectangle, a
/// pivot, a size delta and an anchored position (the pivot's offset from the anchor reference
/// point). The anchored position is what is kept when the parent's rectangle changes size.
/// The rectangle is kept until its anchors, pivot or size delta change or its parent's rectangle
/// does (which reaches every rectangle below it).
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchoredPositionValue;
    private float localZ;
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Rect rectValue;
    private bool rectStale = true;

    internal RectTransform(EngineContext context) : base(context) { }

    /// <summary>The lower-left corner of the anchors, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set { if (anchorMinValue != value) { anchorMinValue = value; RectChanged(); } }
    }

    /// <summary>The upper-right corner of the anchors, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set { if (anchorMaxValue != value) { anchorMaxValue = value; RectChanged(); } }
    }

    /// <summary>The point of the rectangle, as a fraction of its size, that it is placed, scaled and turned about.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set { if (pivotValue != value) { pivotValue = value; RectChanged(); } }
    }

    /// <summary>The size the rectangle adds to the distance between its anchors.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set { if (sizeDeltaValue != value) { sizeDeltaValue = value; RectChanged(); } }
    }

    /// <summary>The pivot's place relative to the anchors.</summary>
    public Vector2 anchoredPosition
    {
        get => anchoredPositionValue;
        set
        {
            if (anchoredPositionValue == value) return;
            anchoredPositionValue = value;
            LocalMatrixChanged();
        }
    }

    internal Vector3 anchoredPosition3D
    {
        get => new(anchoredPositionValue, localZ);
        set
        {
            anchoredPositionValue = new Vector2(value.X, value.Y);
            localZ = value.Z;
            LocalMatrixChanged();
        }
    }

    /// <inheritdoc/>
    public override Vector3 localPosition
    {
        get
        {
            var reference = AnchorReferencePoint();
            return new Vector3(reference + anchoredPositionValue, localZ);
        }
        set
        {
            var anchored = new Vector2(value.X, value.Y) - AnchorReferencePoint();
            if (anchoredPositionValue == anchored && localZ.Equals(value.Z)) return;
            anchoredPositionValue = anchored;
            localZ = value.Z;
            LocalMatrixChanged();
        }
    }

    private RectTransform? ParentRect => parent as RectTransform;

    /// <summary>The rectangle in local coordinates, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            if (!rectStale) return rectValue;
            var size = (ParentRect?.rect.size ?? Vector2.Zero) * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
            rectValue = new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
            rectStale = false;
            return rectValue;
        }
    }

    // The rectangle, and so where this object sits in its parent, must be worked out again, and
    // so must every rectangle below, which all stand on this one.
    private void RectChanged()
    {
        LocalMatrixChanged();
        // Nothing below can have been worked out since this rectangle went stale: it stands on it.
        if (rectStale) return;
        rectStale = true;
        var list = Children;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is RectTransform child) child.RectChanged();
    }

    /// <inheritdoc/>
    protected override void OnParentChanged() => RectChanged();

    internal Vector2 offsetMin
    {
        get => anchoredPositionValue - sizeDelta * pivot;
        set
        {
            var offset = value - offsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    internal Vector2 offsetMax
    {
        get => anchoredPositionValue + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - offsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
        }
    }

    private Vector2 AnchorReferencePoint()
    {
        if (ParentRect is not { } p) return Vector2.Zero;
        var parentRect = p.rect;
        var reference = anchorMin + (anchorMax - anchorMin) * pivot;
        return parentRect.min + parentRect.size * reference;
    }

    internal enum Axis { Horizontal = 0, Vertical = 1 }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    internal void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect?.rect.size ?? Vector2.Zero;
        var delta = sizeDelta;
        if (axis == Axis.Horizontal) delta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else delta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        sizeDelta = delta;
    }

    /// <summary>Fills the parent's rectangle, with optional insets.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return this;
    }

    /// <summary>Anchors at one point of the parent (0..1 on each axis), with a size and an offset.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivotPoint = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotPoint ?? new Vector2(0.5f, 0.5f);
        sizeDelta = size;
        anchoredPosition = position;
        return this;
    }

    /// <summary>World corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    internal void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = localToWorldMatrix;
        for (var i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    internal void GetLocalCorners(Span<Vector3> corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>True when a world point lies inside the rectangle (in its own plane).</summary>
    internal bool ContainsWorldPoint(Vector3 world)
    {
        var local = InverseTransformPoint(world);
        return rect.Contains(new Vector2(local.X, local.Y));
    }
}
