namespace BlockPuzzle.Engine;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider; the fill
/// rectangle stretches to the value and the handle sits at it.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>The way the value grows along the slider.</summary>
    public enum Direction
    {
        /// <summary>From left to right.</summary>
        LeftToRight,
        /// <summary>From right to left.</summary>
        RightToLeft,
        /// <summary>From bottom to top.</summary>
        BottomToTop,
        /// <summary>From top to bottom.</summary>
        TopToBottom,
    }

    /// <summary>The event of a change of the value, with the new value.</summary>
    public sealed class SliderEvent : ListenerEvent<float> { }

    private float valueValue;
    private float minValueValue;
    private float maxValueValue = 1f;
    private bool wholeNumbersValue;
    private RectTransform? fillRectValue;
    private RectTransform? handleRectValue;

    /// <summary>Called with the value after each change.</summary>
    public SliderEvent onValueChanged { get; set; } = new();

    /// <summary>The rectangle that stretches with the value.</summary>
    public RectTransform? fillRect { get => fillRectValue; set { fillRectValue = value; UpdateVisuals(); } }
    internal RectTransform? handleRect { get => handleRectValue; set { handleRectValue = value; UpdateVisuals(); } }
    internal Direction direction { get; set; } = Direction.LeftToRight;

    internal float minValue { get => minValueValue; set { minValueValue = value; Set(valueValue, false); UpdateVisuals(); } }
    /// <summary>The value at the end of the slider.</summary>
    public float maxValue { get => maxValueValue; set { maxValueValue = value; Set(valueValue, false); UpdateVisuals(); } }
    /// <summary>Whether the value keeps to whole numbers.</summary>
    public bool wholeNumbers { get => wholeNumbersValue; set { wholeNumbersValue = value; Set(valueValue, false); UpdateVisuals(); } }

    /// <summary>The value, kept between the ends; a change calls the listeners.</summary>
    public float value
    {
        get => wholeNumbers ? MathF.Round(valueValue) : valueValue;
        set => Set(value, true);
    }

    internal float normalizedValue
    {
        get => Mathf.Approximately(minValue, maxValue) ? 0 : Mathf.InverseLerp(minValue, maxValue, value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    internal void SetValueWithoutNotify(float input) => Set(input, false);

    private int Axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    private bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsActive() && IsInteractable()) UpdateDrag(eventData);
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (IsActive() && IsInteractable()) UpdateDrag(eventData);
    }

    /// <inheritdoc/>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void UpdateDrag(PointerEventData eventData)
    {
        var area = handleRectValue?.parent as RectTransform ?? fillRectValue?.parent as RectTransform ?? rectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.position, null, out var local)) return;
        var r = area.rect;
        var axis = Axis;
        var size = r.size[axis];
        if (size <= 0) return;
        var t = Mathf.Clamp01((local[axis] - r.min[axis]) / size);
        normalizedValue = Reversed ? 1 - t : t;
    }

    private void Set(float input, bool sendCallback)
    {
        var clamped = Math.Clamp(input, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers) clamped = MathF.Round(clamped);
        if (valueValue == clamped) return;
        valueValue = clamped;
        UpdateVisuals();
        if (sendCallback) onValueChanged.Invoke(clamped);
    }

    private void UpdateVisuals()
    {
        var axis = Axis;
        var n = normalizedValue;
        if (fillRectValue is { } fill)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed) min[axis] = 1 - n;
            else max[axis] = n;
            fill.anchorMin = min;
            fill.anchorMax = max;
        }
        if (handleRectValue is { } handle)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            min[axis] = max[axis] = Reversed ? 1 - n : n;
            handle.anchorMin = min;
            handle.anchorMax = max;
        }
    }
}
