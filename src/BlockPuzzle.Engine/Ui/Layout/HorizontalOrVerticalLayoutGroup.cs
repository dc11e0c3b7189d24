/*
 * Lays children end to end along the main axis (across for a row, down for a column) and aligns
 * each one separately on the other axis. For each axis, LayoutGroup.SetLayout first has
 * CalculateLayoutInput store the group's minimum, preferred and flexible totals, then
 * SetLayoutAlongAxis reads them back to divide the real size, so the two must run in that order.
 * Both take child sizes from GetChildSizes, which keeps the measured totals and the placed sizes
 * in step.
 */
namespace BlockPuzzle.Engine;

/// <summary>Places children in a row or a column, with spacing, optionally sizing them and sharing out spare room.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float spacingValue;

    /// <summary>The gap between neighbouring children.</summary>
    public float spacing
    {
        get => spacingValue;
        set { spacingValue = value; SetDirty(); }
    }

    /// <summary>Whether children share the spare width.</summary>
    public bool childForceExpandWidth { get; set; } = true;
    /// <summary>Whether children share the spare height.</summary>
    public bool childForceExpandHeight { get; set; } = true;
    /// <summary>Whether the group sets the children's widths.</summary>
    public bool childControlWidth { get; set; } = true;
    /// <summary>Whether the group sets the children's heights.</summary>
    public bool childControlHeight { get; set; } = true;
    internal bool reverseArrangement { get; set; }

    /// <summary>True for a column, false for a row.</summary>
    protected abstract bool IsVertical { get; }

    /// <inheritdoc/>
    protected override void CalculateLayoutInput(int axis)
    {
        var combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0;
        // True on the cross axis, which is axis 0 for a column and axis 1 for a row. There the
        // group needs room for its largest child, not for the sum.
        var alongOtherAxis = IsVertical ^ (axis == 1);
        var children = rectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a gap after the last child too: three children of 50 with spacing 10
        // reach 180 and become 170. An empty group keeps just its padding.
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    /// <inheritdoc/>
    protected override void SetLayoutAlongAxis(int axis)
    {
        var size = rectTransform.rect.size[axis];
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var children = rectChildren;
        var count = children.Count;
        if (IsVertical ^ (axis == 1))
        {
            var innerSize = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (var i = 0; i < count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                // A flexible child fills the inner size and others stop at their preferred size:
                // with 180 inside, a minimum of 50 and a preferred 120, the result is 180 or 120.
                // MathF.Max keeps the upper bound from falling below min, which would make
                // Math.Clamp throw.
                var required = Math.Clamp(innerSize, min, flexible > 0 ? MathF.Max(min, size) : preferred);
                var start = GetStartOffset(axis, required);
                if (controlSize) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - child.sizeDelta[axis]) * alignment);
            }
            return;
        }

        var position = (float)(axis == 0 ? padding.left : padding.top);
        var flexibleMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            // Without flexible children, the whole block is shifted by the alignment instead of
            // growing. Padding is taken off the total because GetStartOffset adds it again.
            if (GetTotalFlexibleSize(axis) == 0)
                position = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
            else
                flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        // Between the minimum and preferred totals, children grow by one shared fraction: totals
        // of 100 and 200 in a size of 150 give 0.5. Below the minimum it is 0, so children keep
        // their minimum sizes and run past the end. Equal totals would divide by zero.
        var minMaxLerp = GetTotalMinSize(axis) != GetTotalPreferredSize(axis)
            ? Mathf.Clamp01((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)))
            : 0f;
        for (var n = 0; n < count; n++)
        {
            var child = children[reverseArrangement ? count - 1 - n : n];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var childSize = Mathf.Lerp(min, preferred, minMaxLerp) + flexible * flexibleMultiplier;
            // An uncontrolled child keeps its size and is aligned inside its share: 50 wide in a
            // share of 80, centred, it moves in by 15.
            if (controlSize) SetChildAlongAxis(child, axis, position, childSize);
            else SetChildAlongAxis(child, axis, position + (childSize - child.sizeDelta[axis]) * alignment);
            position += childSize + spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = child.sizeDelta[axis];
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // This covers uncontrolled children too: they get a larger share to sit in, while their
        // own size stays the same.
        if (forceExpand) flexible = MathF.Max(flexible, 1);
    }
}
