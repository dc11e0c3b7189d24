namespace BlockPuzzle.Engine;

/// <summary>A component that sets rectangles during a layout pass: a layout group or a size fitter.</summary>
internal interface ILayoutController
{
    RectTransform Rect { get; }

    /// <summary>Sets sizes or positions along one axis (0 horizontal, then 1 vertical).</summary>
    void SetLayout(int axis);

    /// <summary>True when something it depends on changed since its last pass.</summary>
    bool NeedsRebuild();
}
