namespace BlockPuzzle.Engine;

/// <summary>Sizes its own rectangle to its content's minimum or preferred size (a text, or a layout group's children).</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    /// <summary>What size the fitter gives along an axis.</summary>
    public enum FitMode
    {
        /// <summary>It leaves the size alone.</summary>
        Unconstrained,
        /// <summary>The content's smallest size.</summary>
        MinSize,
        /// <summary>The content's preferred size.</summary>
        PreferredSize,
    }

    private Vector2 lastSize = new(float.NaN, float.NaN);

    internal FitMode horizontalFit { get; set; } = FitMode.Unconstrained;
    /// <summary>The height the fitter gives the rectangle.</summary>
    public FitMode verticalFit { get; set; } = FitMode.Unconstrained;

    RectTransform ILayoutController.Rect => rectTransform;

    /// <inheritdoc/>
    protected override void OnEnable() => Context.Layout.Register(this);
    /// <inheritdoc/>
    protected override void OnDisable() => Context.Layout.Unregister(this);

    void ILayoutController.SetLayout(int axis)
    {
        var fit = axis == 0 ? horizontalFit : verticalFit;
        if (fit != FitMode.Unconstrained)
        {
            var rt = rectTransform;
            var size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
            rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
        }
        if (axis == 1) lastSize = rectTransform.rect.size;
    }

    bool ILayoutController.NeedsRebuild() => rectTransform.rect.size != lastSize;
}
