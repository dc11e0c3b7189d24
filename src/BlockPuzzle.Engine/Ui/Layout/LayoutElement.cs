namespace BlockPuzzle.Engine;

/// <summary>Overrides the sizes a layout group reads for this object; a negative value means "not set".</summary>
public sealed class LayoutElement : Behaviour
{
    private bool ignoreLayoutValue;

    internal bool ignoreLayout
    {
        get => ignoreLayoutValue;
        set { ignoreLayoutValue = value; MarkDirty(); }
    }

    internal float minWidth { get; set; } = -1f;
    internal float minHeight { get; set; } = -1f;
    internal float preferredWidth { get; set; } = -1f;
    /// <summary>The height the object asks of its layout group; negative leaves it to the object.</summary>
    public float preferredHeight { get; set; } = -1f;
    internal float flexibleWidth { get; set; } = -1f;
    internal float flexibleHeight { get; set; } = -1f;

    internal int layoutPriority { get; set; } = 1;

    /// <summary>Call after changing sizes so the layout around this object is rebuilt.</summary>
    internal void MarkDirty()
    {
        if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    internal float Min(int axis) => axis == 0 ? minWidth : minHeight;
    internal float Preferred(int axis) => axis == 0 ? preferredWidth : preferredHeight;
    internal float Flexible(int axis) => axis == 0 ? flexibleWidth : flexibleHeight;
}
