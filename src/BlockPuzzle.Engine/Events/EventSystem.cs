namespace BlockPuzzle.Engine;

/// <summary>
/// Turns the context's pointer input into events on user-interface objects, once a frame at the
/// input phase: the topmost raycast-target graphic under the pointer gets down, up, click, enter,
/// exit, drag and scroll events (bubbling up to the nearest handler). The pressed object captures
/// the pointer until release; a drag starts past <see cref="pixelDragThreshold"/> and cancels the click.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private readonly EngineContext context;
    private readonly UiRaycaster raycaster;
    private readonly BaseEventData selectionData;
    private Vector2 lastPosition;
    private bool hasLastPosition;

    internal EventSystem(EngineContext context)
    {
        this.context = context;
        raycaster = new UiRaycaster(context);
        Pointer = new PointerEventData(this);
        selectionData = new BaseEventData(this);
    }

    /// <summary>The current context's event system.</summary>
    internal static EventSystem current => EngineContext.Current.EventSystem;

    /// <summary>Pixels the pointer must move from the press before a drag starts.</summary>
    internal int pixelDragThreshold { get; set; } = 10;

    /// <summary>While true the pointer hits nothing (a press in progress still ends normally).</summary>
    internal bool BlockInput { get; set; }

    /// <summary>When false no events are sent at all.</summary>
    internal bool enabled { get; set; } = true;

    /// <summary>The single pointer's event data, reused from frame to frame.</summary>
    internal PointerEventData Pointer { get; }

    internal GameObject? currentSelectedGameObject { get; private set; }

    /// <summary>Seconds between two presses that count as a double click.</summary>
    internal float doubleClickSeconds { get; set; } = 0.3f;

    internal void SetSelectedGameObject(GameObject? selected)
    {
        if (ReferenceEquals(currentSelectedGameObject, selected)) return;
        selectionData.Reset();
        ExecuteEvents.Execute(currentSelectedGameObject, selectionData, ExecuteEvents.deselectHandler);
        currentSelectedGameObject = selected;
        ExecuteEvents.Execute(selected, selectionData, ExecuteEvents.selectHandler);
    }

    /// <summary>True when the pointer is over a raycast-target graphic.</summary>
    internal bool IsPointerOverGameObject() => Pointer.pointerCurrentRaycast.gameObject is { } go && go;

    /// <summary>Every graphic under the event's position, topmost first.</summary>
    internal void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        if (BlockInput)
        {
            results.Clear();
            return;
        }
        raycaster.RaycastAll(eventData.position, results);
    }

    /// <summary>The topmost graphic under a screen point, or an empty result.</summary>
    public RaycastResult RaycastTopmost(Vector2 screenPoint)
    {
        return BlockInput ? default : raycaster.RaycastTopmost(screenPoint);
    }

    /// <inheritdoc/>
    public void Step(FramePhase phase)
    {
        if (phase != FramePhase.Input || !enabled) return;
        context.Canvases.UpdatePlacements();
        var input = context.Input;
        if (!input.PointerPresent) return;
        ProcessPointer(input);
    }

    private void ProcessPointer(InputState input)
    {
        var data = Pointer;
        data.Reset();
        data.scrollDelta = new Vector2(0f, input.ScrollDelta);
        // Each press and release goes out where and in the order it happened, so a click that
        // began and ended between two frames still presses what it was made on.
        var changes = input.PointerChanges;
        for (var i = 0; i < changes.Count; i++)
        {
            var at = MoveTo(data, changes[i].Position);
            if (changes[i].Held) ProcessPress(data, at);
            else ProcessRelease(data, at);
            ProcessEnterAndExit(data, at);
        }
        var over = MoveTo(data, input.PointerPosition);
        ProcessEnterAndExit(data, over);
        if (input.PointerHeld) ProcessDrag(data);
        if (data.IsScrolling()) ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.scrollHandler);
    }

    private GameObject? MoveTo(PointerEventData data, Vector2 position)
    {
        data.position = position;
        data.delta = hasLastPosition ? position - lastPosition : Vector2.Zero;
        lastPosition = position;
        hasLastPosition = true;
        data.pointerCurrentRaycast = RaycastTopmost(position);
        return data.pointerCurrentRaycast.gameObject;
    }

    private void ProcessPress(PointerEventData data, GameObject? over)
    {
        data.eligibleForClick = true;
        data.delta = Vector2.Zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;

        // Pressing anything that cannot be selected drops the current selection.
        if (!ReferenceEquals(ExecuteEvents.GetEventHandler<ISelectHandler>(over), currentSelectedGameObject))
            SetSelectedGameObject(null);

        var pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.pointerDownHandler)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        var now = context.Time.unscaledTime;
        if (pressed is not null && ReferenceEquals(pressed, data.lastPress) && now - data.clickTime < doubleClickSeconds) data.clickCount++;
        else data.clickCount = 1;
        data.clickTime = now;
        data.pointerPress = pressed;
        data.rawPointerPress = over;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.pointerDrag is not null) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initializePotentialDrag);
    }

    private void ProcessRelease(PointerEventData data, GameObject? over)
    {
        ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.eligibleForClick && data.pointerPress is not null && ReferenceEquals(data.pointerPress, clickHandler))
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerClickHandler);
        if (data.dragging && data.pointerDrag is not null) ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.dropHandler);

        data.eligibleForClick = false;
        data.lastPress = data.pointerPress;
        data.pointerPress = null;
        data.rawPointerPress = null;
        if (data.dragging && data.pointerDrag is not null) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
        data.dragging = false;
        data.pointerDrag = null;
    }

    private void ProcessDrag(PointerEventData data)
    {
        if (data.pointerDrag is null) return;
        // A drag whose object left the tree ends quietly; it cannot take events any more.
        if (!data.pointerDrag || !data.pointerDrag.activeInHierarchy)
        {
            data.pointerDrag = null;
            data.dragging = false;
            return;
        }
        if (!data.IsPointerMoving()) return;
        if (!data.dragging && PastThreshold(data))
        {
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.beginDragHandler);
            data.dragging = true;
        }
        if (!data.dragging) return;
        // A drag cancels the press: the pressed object hears the pointer go up and no click follows.
        if (data.pointerPress is not null && !ReferenceEquals(data.pointerPress, data.pointerDrag))
        {
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        data.eligibleForClick = false;
        ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.dragHandler);
    }

    private bool PastThreshold(PointerEventData data) => !data.useDragThreshold || FarEnoughToDrag(data.pressPosition, data.position);

    /// <summary>True when a pointer pressed at one screen point and now at the other has gone far enough for a drag.</summary>
    public bool FarEnoughToDrag(Vector2 pressed, Vector2 now)
    {
        var threshold = (float)pixelDragThreshold;
        return (pressed - now).LengthSquared() >= threshold * threshold;
    }

    /// <summary>Exit goes to the old object and its parents up to the common ancestor, enter to the new chain.</summary>
    private static void ProcessEnterAndExit(PointerEventData data, GameObject? over)
    {
        var previous = data.pointerEnter;
        if (ReferenceEquals(previous, over)) return;
        var common = CommonAncestor(previous?.transform, over?.transform);
        for (var t = previous?.transform; t is not null && !ReferenceEquals(t, common); t = t.parent)
            ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerExitHandler);
        data.pointerEnter = over;
        for (var t = over?.transform; t is not null && !ReferenceEquals(t, common); t = t.parent)
            ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerEnterHandler);
    }

    private static Transform? CommonAncestor(Transform? a, Transform? b)
    {
        for (var x = a; x is not null; x = x.parent)
            for (var y = b; y is not null; y = y.parent)
                if (ReferenceEquals(x, y)) return x;
        return null;
    }
}
