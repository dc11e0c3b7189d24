namespace BlockPuzzle.Engine;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider; the fill
/// rectangle stretches to the value and the handle sits at it.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    public sealed class SliderEvent : ListenerEvent<float> { }

    private float valueValue;
    private float minValueValue;
    private float maxValueValue = 1f;
    private bool wholeNumbersValue;
    private RectTransform? fillRectValue;
    private RectTransform? handleRectValue;

    public SliderEvent onValueChanged { get; set; } = new();

    public RectTransform? fillRect { get => fillRectValue; set { fillRectValue = value; UpdateVisuals(); } }
    internal RectTransform? handleRect { get => handleRectValue; set { handleRectValue = value; UpdateVisuals(); } }
    internal Direction direction { get; set; } = Direction.LeftToRight;

    internal float minValue { get => minValueValue; set { minValueValue = value; Set(valueValue, false); UpdateVisuals(); } }
    public float maxValue { get => maxValueValue; set { maxValueValue = value; Set(valueValue, false); UpdateVisuals(); } }
    public bool wholeNumbers { get => wholeNumbersValue; set { wholeNumbersValue = value; Set(valueValue, false); UpdateVisuals(); } }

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

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsActive() && IsInteractable()) UpdateDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActive() && IsInteractable()) UpdateDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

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
