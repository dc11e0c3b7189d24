namespace BlockPuzzle.Engine;

/// <summary>
/// Finds the graphics under a screen point that take the pointer: raycast targets on active
/// objects, inside every mask above them, not under a group that lets the pointer through.
/// Results come topmost first (reverse draw order).
/// </summary>
internal sealed class UiRaycaster
{
    private readonly EngineContext context;
    private readonly List<RaycastResult> drawOrderHits = new();
    private Vector2 point;
    private int depth;

    public UiRaycaster(EngineContext context) => this.context = context;

    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        drawOrderHits.Clear();
        point = screenPoint;
        depth = 0;
        var canvases = context.Canvases.InDrawOrder;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas) continue;
            Walk(canvas, canvas.transform, UiNodeState.ForCanvas(canvas));
        }
        for (var i = drawOrderHits.Count - 1; i >= 0; i--) results.Add(drawOrderHits[i]);
    }

    private void Walk(Canvas canvas, Transform node, in UiNodeState parent)
    {
        if (!UiNodeState.Enter(node, parent, out var self, out var children)) return;
        if (self.HasClip && !self.Clip.Contains(point)) return;
        if (self.BlocksRaycasts && node is RectTransform) TestGraphics(canvas, node, self);
        if (children.HasClip && !children.Clip.Contains(point)) return;
        var list = node.Children;
        for (var i = 0; i < list.Count; i++) Walk(canvas, list[i], children);
    }

    private void TestGraphics(Canvas canvas, Transform node, in UiNodeState state)
    {
        if (!Matrix4x4.Invert(state.LocalToScreen, out var screenToLocal)) return;
        var local = Vector2.Transform(point, screenToLocal);
        var components = node.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { enabled: true, raycastTarget: true } graphic || graphic.IsDestroyed) continue;
            if (!graphic.Raycast(local)) continue;
            drawOrderHits.Add(new RaycastResult
            {
                gameObject = node.gameObject,
                graphic = graphic,
                screenPosition = point,
                worldPosition = canvas.ScreenToWorldPoint(point),
                depth = depth++,
                sortingOrder = canvas.sortingOrder,
            });
        }
    }
}
