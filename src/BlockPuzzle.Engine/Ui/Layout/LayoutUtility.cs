namespace BlockPuzzle.Engine;

/// <summary>
/// The sizes a layout reads from an object: a <see cref="LayoutElement"/>'s values where set,
/// otherwise what a layout group on it computes, otherwise its graphic's own size (text, sprite).
/// </summary>
internal static class LayoutUtility
{
    internal static float GetMinSize(RectTransform rect, int axis)
    {
        if (Element(rect) is { } element && element.Min(axis) >= 0) return element.Min(axis);
        if (Group(rect) is { } group) return group.TotalMin(axis);
        return 0f;
    }

    internal static float GetPreferredSize(RectTransform rect, int axis)
    {
        var min = GetMinSize(rect, axis);
        if (Element(rect) is { } element && element.Preferred(axis) >= 0) return MathF.Max(min, element.Preferred(axis));
        if (Group(rect) is { } group) return MathF.Max(min, group.TotalPreferred(axis));
        if (rect.gameObject.GetComponent<Graphic>() is { enabled: true } graphic)
            return MathF.Max(min, axis == 0 ? graphic.PreferredWidth : graphic.PreferredHeight);
        return min;
    }

    internal static float GetFlexibleSize(RectTransform rect, int axis)
    {
        if (Element(rect) is { } element && element.Flexible(axis) >= 0) return element.Flexible(axis);
        if (Group(rect) is { } group) return group.TotalFlexible(axis);
        return 0f;
    }

    internal static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);
    internal static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    /// <summary>True when a layout group places this object (active, not ignoring layout).</summary>
    internal static bool TakesPartInLayout(RectTransform rect) =>
        rect.gameObject.activeSelf && !rect.IsDestroyed && Element(rect) is not { ignoreLayout: true };

    private static LayoutElement? Element(RectTransform rect) =>
        rect.gameObject.GetComponent<LayoutElement>() is { enabled: true } e ? e : null;

    private static LayoutGroup? Group(RectTransform rect) =>
        rect.gameObject.GetComponent<LayoutGroup>() is { enabled: true } g ? g : null;
}
