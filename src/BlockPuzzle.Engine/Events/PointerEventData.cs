namespace BlockPuzzle.Engine;

/// <summary>The state of the single pointer as events see it. Positions are screen pixels, origin bottom-left.</summary>
public sealed class PointerEventData : BaseEventData
{
    internal enum InputButton { Left, Right, Middle }

    /// <summary>A pointer event of the given event system.</summary>
    public PointerEventData(EventSystem eventSystem) : base(eventSystem) { }

    /// <summary>Where the pointer is, in screen pixels.</summary>
    public Vector2 position { get; set; }
    /// <summary>How far the pointer moved since the last event, in screen pixels.</summary>
    public Vector2 delta { get; set; }
    /// <summary>Where the pointer was pressed, in screen pixels.</summary>
    public Vector2 pressPosition { get; set; }
    internal Vector2 scrollDelta { get; set; }
    internal InputButton button { get; set; }

    /// <summary>The object that took the press (a down handler, else a click handler); up events go here.</summary>
    internal GameObject? pointerPress { get; set; }

    /// <summary>The object hit when the press happened, handler or not.</summary>
    internal GameObject? rawPointerPress { get; set; }

    internal GameObject? lastPress { get; set; }

    /// <summary>The object that takes the drag events of this press.</summary>
    internal GameObject? pointerDrag { get; set; }

    /// <summary>The object the pointer is over, for enter and exit.</summary>
    internal GameObject? pointerEnter { get; set; }

    /// <summary>What is under the pointer now.</summary>
    public RaycastResult pointerCurrentRaycast { get; set; }
    internal RaycastResult pointerPressRaycast { get; set; }

    internal bool dragging { get; set; }

    /// <summary>True from the press until a drag starts or the press ends.</summary>
    internal bool eligibleForClick { get; set; }

    internal int clickCount { get; set; }
    internal float clickTime { get; set; }

    /// <summary>When false, a drag starts at the first movement.</summary>
    internal bool useDragThreshold { get; set; } = true;

    internal bool IsPointerMoving() => delta.LengthSquared() > 0f;

    internal bool IsScrolling() => scrollDelta.LengthSquared() > 0f;

    /// <inheritdoc/>
    public override string ToString() =>
        $"pointer at {position}, press {pointerPress?.name ?? "none"}, drag {pointerDrag?.name ?? "none"}, over {pointerCurrentRaycast}";
}
