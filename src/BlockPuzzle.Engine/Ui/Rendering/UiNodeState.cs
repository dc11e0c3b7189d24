namespace BlockPuzzle.Engine;

/// <summary>
/// What a walk of a canvas tree carries from a parent to its children: the mapping to screen
/// pixels (y up), the combined group alpha, whether the pointer may hit, and the clip rectangle.
/// Drawing and hit testing walk the tree the same way through <see cref="Enter"/>.
/// </summary>
internal struct UiNodeState
{
    public Matrix4x4 LocalToScreen;
    /// <summary>Names the value of <see cref="LocalToScreen"/>: equal stamps, equal matrices (0: none known).</summary>
    public int Stamp;
    public float Alpha;
    public bool BlocksRaycasts;
    public bool HasClip;
    public Rect Clip;

    public static UiNodeState ForCanvas(Canvas canvas)
    {
        var parent = canvas.transform.parent;
        var parentToScreen = (parent?.localToWorldMatrix ?? Matrix4x4.Identity) * canvas.WorldToScreenMatrix;
        return new UiNodeState { LocalToScreen = parentToScreen, Stamp = canvas.StampOfPlacement(parentToScreen), Alpha = 1f, BlocksRaycasts = true };
    }

    /// <summary>The node's mapping to the screen, worked out again only when it or its parent's has changed.</summary>
    private static void MapToScreen(Transform node, in UiNodeState parent, ref UiNodeState self)
    {
        var version = node.LocalMatrixVersion;
        if (parent.Stamp != 0 && node.screenMatrixParentStamp == parent.Stamp && node.screenMatrixLocalVersion == version)
        {
            self.LocalToScreen = node.screenMatrix;
            self.Stamp = node.screenMatrixStamp;
            return;
        }
        self.LocalToScreen = node.localMatrix * parent.LocalToScreen;
        // Read after the matrix: working it out may itself move the version on.
        node.screenMatrixLocalVersion = node.LocalMatrixVersion;
        node.screenMatrix = self.LocalToScreen;
        node.screenMatrixParentStamp = parent.Stamp;
        node.screenMatrixStamp = self.Stamp = node.Context.NextScreenMatrixStamp();
    }

    /// <summary>The inverse of the node's mapping (screen to its local space), kept with the mapping's stamp; false when it has none.</summary>
    public static bool ScreenToLocal(Transform node, in UiNodeState self, out Matrix4x4 screenToLocal)
    {
        if (self.Stamp == 0 || node.screenInverseStamp != self.Stamp)
        {
            node.screenInverseExists = Matrix4x4.Invert(self.LocalToScreen, out node.screenInverse);
            node.screenInverseStamp = self.Stamp;
        }
        screenToLocal = node.screenInverse;
        return node.screenInverseExists;
    }

    /// <summary>
    /// The state for a node's own graphics (<paramref name="self"/>) and for its children
    /// (<paramref name="children"/>, clipped by its masks). False when the node is inactive.
    /// </summary>
    public static bool Enter(Transform node, in UiNodeState parent, out UiNodeState self, out UiNodeState children)
    {
        self = parent;
        children = parent;
        var go = node.gameObject;
        if (!go.activeSelf || go.IsDestroyed) return false;
        MapToScreen(node, parent, ref self);
        var parts = go.UiParts;
        if ((parts & (UiPartKind.CanvasGroup | UiPartKind.Clips)) == 0)
        {
            children = self;
            return true;
        }
        var components = go.Components;
        for (var i = 0; (parts & UiPartKind.CanvasGroup) != 0 && i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup { enabled: true } group) continue;
            if (group.ignoreParentGroups)
            {
                self.Alpha = group.alpha;
                self.BlocksRaycasts = group.blocksRaycasts;
            }
            else
            {
                self.Alpha *= group.alpha;
                self.BlocksRaycasts &= group.blocksRaycasts;
            }
        }
        children = self;
        if ((parts & UiPartKind.Clips) == 0 || node is not RectTransform rt) return true;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Mask { enabled: true }:
                    children.IntersectClip(ScreenBounds(rt.rect, self.LocalToScreen));
                    break;
                case RectMask2D { enabled: true } rectMask:
                    var r = rt.rect;
                    var p = rectMask.padding;
                    children.IntersectClip(ScreenBounds(Rect.MinMax(r.xMin + p.X, r.yMin + p.Y, r.xMax - p.Z, r.yMax - p.W), self.LocalToScreen));
                    break;
            }
        }
        return true;
    }

    /// <summary>True when the clip leaves nothing visible.</summary>
    public readonly bool FullyClipped => HasClip && (Clip.width <= 0 || Clip.height <= 0);

    public void IntersectClip(Rect rect)
    {
        Clip = HasClip ? Clip.Intersect(rect) : rect;
        HasClip = true;
    }

    /// <summary>The screen-space bounding box of a local rectangle.</summary>
    public static Rect ScreenBounds(Rect local, in Matrix4x4 localToScreen)
    {
        var a = Vector2.Transform(local.min, localToScreen);
        var b = Vector2.Transform(local.max, localToScreen);
        var c = Vector2.Transform(new Vector2(local.xMin, local.yMax), localToScreen);
        var d = Vector2.Transform(new Vector2(local.xMax, local.yMin), localToScreen);
        return Rect.MinMax(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }
}
