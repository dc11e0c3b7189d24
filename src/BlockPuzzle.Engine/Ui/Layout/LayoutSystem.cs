namespace BlockPuzzle.Engine;

/// <summary>
/// Runs the layout passes at the late-update phase for every layout root that changed: a layout
/// root is the topmost object of a chain of layout groups. Each pass sets widths top-down, then heights.
/// </summary>
internal sealed class LayoutSystem : IFrameSystem
{
    private readonly EngineContext context;
    private readonly List<ILayoutController> controllers = new();
    private readonly List<RectTransform> dirtyRoots = new();

    public LayoutSystem(EngineContext context) => this.context = context;

    public void Register(ILayoutController controller)
    {
        if (!controllers.Contains(controller)) controllers.Add(controller);
        MarkDirty(controller.Rect);
    }

    public void Unregister(ILayoutController controller)
    {
        controllers.Remove(controller);
        if (controller.Rect.parent is RectTransform parent) MarkDirty(parent);
    }

    public void MarkDirty(RectTransform rect)
    {
        var root = LayoutRoot(rect);
        if (!dirtyRoots.Contains(root)) dirtyRoots.Add(root);
    }

    public void Step(FramePhase phase)
    {
        if (phase != FramePhase.LateUpdate) return;
        context.Canvases.UpdatePlacements();
        for (var i = 0; i < controllers.Count; i++)
            if (controllers[i].NeedsRebuild()) MarkDirty(controllers[i].Rect);
        // A pass can mark further roots dirty (a fitter resizing a parent's child); those run too.
        for (var i = 0; i < dirtyRoots.Count; i++)
            if (!dirtyRoots[i].IsDestroyed && dirtyRoots[i].gameObject.activeInHierarchy) Rebuild(dirtyRoots[i]);
        dirtyRoots.Clear();
    }

    public void Rebuild(RectTransform root)
    {
        SetLayoutTopDown(root, 0);
        SetLayoutTopDown(root, 1);
    }

    private static void SetLayoutTopDown(RectTransform rect, int axis)
    {
        if (!rect.gameObject.activeSelf || rect.IsDestroyed) return;
        // Self-sizing first, so the group below lays children out in the final rectangle.
        if (rect.gameObject.GetComponent<ContentSizeFitter>() is { enabled: true } fitter) ((ILayoutController)fitter).SetLayout(axis);
        if (rect.gameObject.GetComponent<LayoutGroup>() is { enabled: true } group) ((ILayoutController)group).SetLayout(axis);
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) SetLayoutTopDown(child, axis);
    }

    /// <summary>The topmost rectangle above (or at) this one reached through parents that have layout groups.</summary>
    private static RectTransform LayoutRoot(RectTransform rect)
    {
        var root = rect;
        while (root.parent is RectTransform parent && parent.gameObject.GetComponent<LayoutGroup>() is { enabled: true })
            root = parent;
        return root;
    }
}
