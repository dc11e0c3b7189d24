namespace BlockPuzzle.Engine;

/// <summary>
/// The root of a user-interface tree. A root canvas sizes its rectangle to the screen divided by
/// the scale factor; canvases draw in sorting order, then in the order they were made.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int sortingOrderValue;
    private float scaleFactorValue = 1f;

    internal long CreationIndex { get; private set; }

    /// <summary>Whether the canvas is drawn over the screen or in the world through a camera.</summary>
    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a <see cref="RenderMode.ScreenSpaceCamera"/> canvas; without one it draws as an overlay.</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>Distance in front of the camera at which a camera canvas sits.</summary>
    public float planeDistance { get; set; } = 100f;

    /// <summary>The drawing order among root canvases: a higher one draws on top and takes the pointer first.</summary>
    public int sortingOrder
    {
        get => sortingOrderValue;
        set
        {
            if (sortingOrderValue == value) return;
            sortingOrderValue = value;
            Context.Canvases.MarkOrderDirty();
        }
    }

    /// <summary>Screen pixels per canvas unit; set by a <see cref="CanvasScaler"/> when there is one.</summary>
    public float scaleFactor
    {
        get => scaleFactorValue;
        set => scaleFactorValue = value > 0f ? value : 1f;
    }

    /// <summary>True when no canvas sits above this one.</summary>
    internal bool isRootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The root canvas this one is nested in, or itself.</summary>
    public Canvas rootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>()?.rootCanvas ?? this;

    private Matrix4x4 stampedPlacement;
    private int placementStamp;

    /// <summary>The stamp of the mapping a walk of this canvas starts from: the same while the mapping is.</summary>
    internal int StampOfPlacement(in Matrix4x4 parentToScreen)
    {
        if (placementStamp == 0 || stampedPlacement != parentToScreen)
        {
            stampedPlacement = parentToScreen;
            placementStamp = Context.NextScreenMatrixStamp();
        }
        return placementStamp;
    }

    internal bool UsesCamera => renderMode == RenderMode.ScreenSpaceCamera && worldCamera is { } cam && cam;

    /// <inheritdoc/>
    protected override void Awake()
    {
        CreationIndex = Context.Canvases.NextCreationIndex();
        UpdatePlacement();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Context.Canvases.Add(this);
        UpdatePlacement();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Context.Canvases.Remove(this);

    /// <inheritdoc/>
    protected override void OnDestroy() => Context.Canvases.Remove(this);

    /// <summary>Maps world positions of this canvas's objects to engine screen pixels (origin bottom-left).</summary>
    internal Matrix4x4 WorldToScreenMatrix =>
        UsesCamera ? worldCamera!.WorldToScreenMatrix : Matrix4x4.Identity;

    /// <summary>The screen point (pixels, origin bottom-left) of a world point on this canvas.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToScreenMatrix);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The world point of this canvas's plane under a screen point.</summary>
    internal Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        if (!Matrix4x4.Invert(WorldToScreenMatrix, out var inverse)) return new Vector3(screen, 0);
        var planeZ = transform.position.Z;
        var p = Vector3.Transform(new Vector3(screen, 0), inverse);
        return new Vector3(p.X, p.Y, planeZ);
    }

    /// <summary>Sizes and places a root canvas for the current screen (scaler first).</summary>
    internal void UpdatePlacement()
    {
        if (IsDestroyed || transform is not RectTransform rt || !isRootCanvas) return;
        var screen = Context.ScreenSize;
        if (GetComponent<CanvasScaler>() is { enabled: true } scaler) scaleFactor = scaler.ComputeScaleFactor(screen);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = screen / scaleFactor;
        if (UsesCamera)
        {
            var cam = worldCamera!;
            var unitsPerPixel = cam.orthographicSize * 2f / Math.Max(1f, screen.Y);
            var scale = unitsPerPixel * scaleFactor;
            rt.localScale = new Vector3(scale, scale, scale);
            var camPos = cam.transform.position;
            rt.position = new Vector3(camPos.X, camPos.Y, camPos.Z + planeDistance);
        }
        else
        {
            rt.localScale = new Vector3(scaleFactor, scaleFactor, scaleFactor);
            rt.position = new Vector3(screen.X / 2f, screen.Y / 2f, 0f);
        }
    }
}
