namespace BlockPuzzle.Engine;

/// <summary>
/// Finds the graphics under a screen point that take the pointer: raycast targets on active
/// objects, inside every mask above them, not under a group that lets the pointer through.
/// Results come topmost first (reverse draw order). Subtrees that hold no raycast target are
/// passed over, and the topmost hit alone is found by walking from the top down and stopping there.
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

    /// <summary>The topmost graphic under the point, or an empty result; the same as the first of <see cref="RaycastAll"/>.</summary>
    public RaycastResult RaycastTopmost(Vector2 screenPoint)
    {
        point = screenPoint;
        var canvases = context.Canvases.InDrawOrder;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas) continue;
            if (WalkFromTop(canvas, canvas.transform, UiNodeState.ForCanvas(canvas), out var hit)) return hit;
        }
        return default;
    }

    private void Walk(Canvas canvas, Transform node, in UiNodeState parent)
    {
        if (!MayBeHit(node) || !UiNodeState.Enter(node, parent, out var self, out var children)) return;
        if (self.HasClip && !self.Clip.Contains(point)) return;
        if (self.BlocksRaycasts && node is RectTransform && InverseOf(node, self, out var screenToLocal))
        {
            var local = Vector2.Transform(point, screenToLocal);
            var components = node.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (Hits(components[i], local) is { } graphic) drawOrderHits.Add(Result(canvas, node, graphic, depth++));
        }
        if (children.HasClip && !children.Clip.Contains(point)) return;
        var list = node.Children;
        for (var i = 0; i < list.Count; i++) Walk(canvas, list[i], children);
    }

    // The draw order backwards: the children from the last drawn, then the object's own graphics.
    private bool WalkFromTop(Canvas canvas, Transform node, in UiNodeState parent, out RaycastResult hit)
    {
        hit = default;
        if (!MayBeHit(node) || !UiNodeState.Enter(node, parent, out var self, out var children)) return false;
        if (self.HasClip && !self.Clip.Contains(point)) return false;
        if (!children.HasClip || children.Clip.Contains(point))
        {
            var list = node.Children;
            for (var i = list.Count - 1; i >= 0; i--)
                if (WalkFromTop(canvas, list[i], children, out hit)) return true;
        }
        if (!self.BlocksRaycasts || node is not RectTransform || !InverseOf(node, self, out var screenToLocal)) return false;
        var local = Vector2.Transform(point, screenToLocal);
        var components = node.gameObject.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (Hits(components[i], local) is not { } graphic) continue;
            hit = Result(canvas, node, graphic, 0);
            return true;
        }
        return false;
    }

    // Only objects with a graphic are worth mapping the point into.
    private static bool InverseOf(Transform node, in UiNodeState state, out Matrix4x4 screenToLocal)
    {
        if ((node.gameObject.UiParts & UiPartKind.Graphic) == 0)
        {
            screenToLocal = default;
            return false;
        }
        return UiNodeState.ScreenToLocal(node, state, out screenToLocal);
    }

    private static Graphic? Hits(Component component, Vector2 local) =>
        component is Graphic { enabled: true, raycastTarget: true } graphic && !graphic.IsDestroyed && graphic.Raycast(local) ? graphic : null;

    private RaycastResult Result(Canvas canvas, Transform node, Graphic graphic, int order) => new()
    {
        gameObject = node.gameObject,
        graphic = graphic,
        screenPosition = point,
        worldPosition = canvas.ScreenToWorldPoint(point),
        depth = order,
        sortingOrder = canvas.sortingOrder,
    };

    /// <summary>False when nothing in the subtree is a raycast target; worked out again after the tree changes.</summary>
    private bool MayBeHit(Transform node)
    {
        var version = context.HitTargetsVersion;
        if (node.hitScanVersion == version) return node.subtreeMayBeHit;
        var any = false;
        var components = node.gameObject.Components;
        for (var i = 0; !any && i < components.Count; i++)
            any = components[i] is Graphic { raycastTarget: true } graphic && !graphic.IsDestroyed;
        var list = node.Children;
        // Every child is looked at, even past a target, so each keeps its own answer.
        for (var i = 0; i < list.Count; i++) any |= MayBeHit(list[i]);
        node.hitScanVersion = version;
        node.subtreeMayBeHit = any;
        return any;
    }
}
