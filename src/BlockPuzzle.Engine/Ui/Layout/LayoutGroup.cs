namespace BlockPuzzle.Engine;

/// <summary>
/// Base of the components that place their active children: padding, child alignment, and the
/// sizes the group itself reports to the layout above it.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutController
{
    private readonly List<RectTransform> layoutChildren = new();
    private readonly float[] totalMin = new float[2];
    private readonly float[] totalPreferred = new float[2];
    private readonly float[] totalFlexible = new float[2];
    private RectOffset paddingValue = new();
    private TextAnchor childAlignmentValue = TextAnchor.UpperLeft;
    private int lastSignature;

    /// <summary>The space kept free inside the group's edges.</summary>
    public RectOffset padding
    {
        get => paddingValue;
        set { paddingValue = value ?? new RectOffset(); SetDirty(); }
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor childAlignment
    {
        get => childAlignmentValue;
        set { childAlignmentValue = value; SetDirty(); }
    }

    /// <summary>The active children that take part, in sibling order (refreshed by every calculation).</summary>
    private protected List<RectTransform> rectChildren => layoutChildren;

    RectTransform ILayoutController.Rect => rectTransform;

    /// <inheritdoc/>
    protected override void OnEnable() => Context.Layout.Register(this);
    /// <inheritdoc/>
    protected override void OnDisable() => Context.Layout.Unregister(this);

    /// <summary>Asks for a layout pass before the frame is drawn.</summary>
    public void SetDirty()
    {
        if (awoken && !IsDestroyed) LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    void ILayoutController.SetLayout(int axis)
    {
        CollectChildren();
        CalculateLayoutInput(axis);
        SetLayoutAlongAxis(axis);
        if (axis == 1) lastSignature = Signature();
    }

    bool ILayoutController.NeedsRebuild() => Signature() != lastSignature;

    /// <summary>Works out the group's own min, preferred and flexible sizes along an axis.</summary>
    protected abstract void CalculateLayoutInput(int axis);

    /// <summary>Places the children along an axis.</summary>
    protected abstract void SetLayoutAlongAxis(int axis);

    internal float TotalMin(int axis) { CollectChildren(); CalculateLayoutInput(axis); return totalMin[axis]; }
    internal float TotalPreferred(int axis) { CollectChildren(); CalculateLayoutInput(axis); return totalPreferred[axis]; }
    internal float TotalFlexible(int axis) { CollectChildren(); CalculateLayoutInput(axis); return totalFlexible[axis]; }

    private protected float GetTotalMinSize(int axis) => totalMin[axis];
    private protected float GetTotalPreferredSize(int axis) => totalPreferred[axis];
    private protected float GetTotalFlexibleSize(int axis) => totalFlexible[axis];

    private protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = preferred;
        totalFlexible[axis] = flexible;
    }

    /// <summary>0 for the start of the axis (left or top), 0.5 centre, 1 end.</summary>
    private protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? childAlignment.Horizontal() : childAlignment.VerticalFromTop();

    /// <summary>Where content of the size (without padding) starts along the axis, from the left or the top.</summary>
    private protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var requiredSpace = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        var surplus = rectTransform.rect.size[axis] - requiredSpace;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Anchors the child at the parent's top-left and places it along the axis (from the left or downwards from the top).</summary>
    private protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        child.anchorMin = new Vector2(0, 1);
        child.anchorMax = new Vector2(0, 1);
        var sizeDelta = child.sizeDelta;
        if (size is { } s)
        {
            sizeDelta[axis] = s;
            child.sizeDelta = sizeDelta;
        }
        var extent = sizeDelta[axis];
        var anchored = child.anchoredPosition;
        anchored[axis] = axis == 0 ? position + extent * child.pivot.X : -position - extent * (1f - child.pivot.Y);
        child.anchoredPosition = anchored;
    }

    private void CollectChildren()
    {
        layoutChildren.Clear();
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform rt && LayoutUtility.TakesPartInLayout(rt)) layoutChildren.Add(rt);
    }

    /// <summary>Changes when children come, go, change order, switch on or off, or resize, or the group's own rectangle resizes.</summary>
    private int Signature()
    {
        var hash = new HashCode();
        hash.Add(rectTransform.rect.size);
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform rt) continue;
            hash.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(rt));
            hash.Add(rt.gameObject.activeSelf);
            hash.Add(rt.sizeDelta);
        }
        return hash.ToHashCode();
    }
}
