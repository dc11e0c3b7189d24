namespace BlockPuzzle.Engine;

public sealed partial class EngineContext
{
    private EventSystem? eventSystem;
    private LayoutSystem? layoutSystem;
    private CanvasRegistry? canvases;
    private CameraRegistry? cameras;
    private ObjectPool? pools;
    private ResourceLoader? resources;
    private Physics2DWorld? physics2D;
    private UiRenderer? uiRenderer;

    /// <summary>Pointer events for the user interface; made (and stepped at the input phase) on first use.</summary>
    public EventSystem EventSystem
    {
        get
        {
            EnsureUiSystems();
            return eventSystem!;
        }
    }

    /// <summary>The canvases in draw order.</summary>
    public CanvasRegistry Canvases
    {
        get
        {
            EnsureUiSystems();
            return canvases!;
        }
    }

    /// <summary>The enabled cameras; <see cref="Camera.main"/> resolves through this.</summary>
    public CameraRegistry Cameras => cameras ??= new CameraRegistry();

    /// <summary>Object pools keyed by template name.</summary>
    public ObjectPool Pools => pools ??= new ObjectPool(this);

    /// <summary>Text assets, sprites and templates by resource path.</summary>
    public ResourceLoader Resources => resources ??= new ResourceLoader(this);

    /// <summary>The box colliders the 2D point probe sees.</summary>
    public Physics2DWorld Physics2D => physics2D ??= new Physics2DWorld();

    /// <summary>The font labels use when none is set on them.</summary>
    public FontAsset? DefaultFont { get; set; }

    /// <summary>Measures text for wrapping, best fit and layout; the host supplies its font metrics.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>Loads textures for sprites; null until the host sets one.</summary>
    public IAssetLoader? AssetLoader { get; set; }

    internal LayoutSystem Layout
    {
        get
        {
            EnsureUiSystems();
            return layoutSystem!;
        }
    }

    /// <summary>Draws every canvas in order with the backend.</summary>
    public void Render(IRenderBackend backend)
    {
        MakeCurrent();
        EnsureUiSystems();
        uiRenderer ??= new UiRenderer(this);
        uiRenderer.Render(backend);
    }

    private void EnsureUiSystems()
    {
        if (canvases is not null) return;
        canvases = new CanvasRegistry(this);
        eventSystem = new EventSystem(this);
        layoutSystem = new LayoutSystem(this);
        AddSystem(eventSystem);
        AddSystem(layoutSystem);
    }
}
