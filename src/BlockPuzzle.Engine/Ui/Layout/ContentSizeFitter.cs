namespace BlockPuzzle.Engine;

/// <summary>Sizes its own rectangle to its content's minimum or preferred size (a text, or a layout group's children).</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    private Vector2 lastSize = new(float.NaN, float.NaN);

    internal FitMode horizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode verticalFit { get; set; } = FitMode.Unconstrained;

    RectTransform ILayoutController.Rect => rectTransform;

    protected override void OnEnable() => Context.Layout.Register(this);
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
