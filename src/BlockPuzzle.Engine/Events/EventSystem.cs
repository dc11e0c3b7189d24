namespace BlockPuzzle.Engine;

/// <summary>
/// Turns the context's pointer input into events on user-interface objects, once a frame at the
/// input phase: the topmost raycast-target graphic under the pointer gets down, up, click, enter,
/// exit, drag and scroll events (bubbling up to the nearest handler). The pressed object captures
/// the pointer until release; a drag starts past <see cref="pixelDragThreshold"/> and cancels the click.
/// </summary>
public sealed partial class EventSystem : IFrameSystem
{
    private readonly EngineContext context;
    private readonly UiRaycaster raycaster;
    private readonly List<RaycastResult> hits = new();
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
    public static EventSystem current => EngineContext.Current.EventSystem;

    /// <summary>Pixels the pointer must move from the press before a drag starts.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>While true the pointer hits nothing (a press in progress still ends normally).</summary>
    public bool BlockInput { get; set; }

    /// <summary>When false no events are sent at all.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>The single pointer's event data, reused from frame to frame.</summary>
    public PointerEventData Pointer { get; }

    public GameObject? currentSelectedGameObject { get; private set; }

    /// <summary>Seconds between two presses that count as a double click.</summary>
    public float doubleClickSeconds { get; set; } = 0.3f;

    public void SetSelectedGameObject(GameObject? selected)
    {
        if (ReferenceEquals(currentSelectedGameObject, selected)) return;
        selectionData.Reset();
        ExecuteEvents.Execute(currentSelectedGameObject, selectionData, ExecuteEvents.deselectHandler);
        currentSelectedGameObject = selected;
        ExecuteEvents.Execute(selected, selectionData, ExecuteEvents.selectHandler);
    }

    /// <summary>True when the pointer is over a raycast-target graphic.</summary>
    public bool IsPointerOverGameObject() => Pointer.pointerCurrentRaycast.gameObject is { } go && go;

    /// <summary>Every graphic under the event's position, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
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
        if (BlockInput) return default;
        raycaster.RaycastAll(screenPoint, hits);
        return hits.Count > 0 ? hits[0] : default;
    }

    public void Step(FramePhase phase)
    {
        if (phase != FramePhase.Input || !enabled) return;
        context.Canvases.UpdatePlacements();
        var input = context.Input;
        if (!input.PointerPresent) return;
        ProcessPointer(input);
    }
}
