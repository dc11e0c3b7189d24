namespace BlockPuzzle.Engine;

/// <summary>Requests and immediate runs of layout passes.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the rectangle's subtree now (sizes first, then positions), horizontally then vertically.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot) => layoutRoot.Context.Layout.Rebuild(layoutRoot);

    /// <summary>Rebuilds the layout around the rectangle before the frame is drawn.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) => rect.Context.Layout.MarkDirty(rect);
}
