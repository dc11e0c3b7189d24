namespace BlockPuzzle.Engine;

/// <summary>
/// Base of everything a canvas draws: a colour, whether the pointer can hit it, and a second
/// tint that transitions and fades use so they never overwrite the colour game code set.
/// </summary>
public abstract class Graphic : ScriptComponent
{
    private Color colorValue = Color.white;

    /// <summary>The tint of the graphic.</summary>
    public Color color
    {
        get => colorValue;
        set => colorValue = value;
    }

    private bool raycastTargetValue = true;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget
    {
        get => raycastTargetValue;
        set
        {
            if (raycastTargetValue == value) return;
            raycastTargetValue = value;
            Context.HitTargetsChanged();
        }
    }

    /// <summary>The tint a selectable's transition or a cross-fade applies on top of <see cref="color"/>.</summary>
    internal Color canvasRendererColor { get; set; } = Color.white;

    /// <summary>The nearest canvas above (or on) this object.</summary>
    internal Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>Sets the transition tint; the fade is immediate.</summary>
    internal void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        var tint = canvasRendererColor;
        canvasRendererColor = useAlpha ? targetColor : targetColor with { a = tint.a };
    }

    /// <summary>Sets the transition tint's alpha; the fade is immediate.</summary>
    internal void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        canvasRendererColor = canvasRendererColor with { a = alpha };

    /// <summary>Sizes the rectangle to the content's own size, where the graphic has one.</summary>
    public virtual void SetNativeSize() { }

    /// <summary>True when a point in this object's local space hits the graphic.</summary>
    public virtual bool Raycast(Vector2 localPoint) => rectTransform.rect.Contains(localPoint);

    /// <summary>Asks the layout around this graphic to be rebuilt (its preferred size changed).</summary>
    internal void SetLayoutDirty()
    {
        if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    /// <summary>Nothing to do: graphics are rebuilt when drawn.</summary>
    internal void SetAllDirty() => SetLayoutDirty();

    internal void SetVerticesDirty() { }

    internal virtual float PreferredWidth => 0f;
    internal virtual float PreferredHeight => 0f;
}
