namespace BlockPuzzle.Engine;

/// <summary>
/// Draws the canvases in order, each depth-first in sibling order, skipping inactive objects and
/// subtrees clipped away entirely. The clip is the intersection of every mask above a graphic;
/// the backend hears of it only when it changes. Buffers are reused, so steady frames allocate nothing.
/// Under a screen veil, a backend that keeps a backdrop draws what lies beneath once (see <see cref="ScreenVeil"/>).
/// </summary>
internal sealed class UiRenderer
{
    private readonly EngineContext context;
    private readonly UiVertexBuffer mesh = new();
    private readonly UiVertexBuffer output = new();
    private IRenderBackend? target;
    private float screenHeight;
    private bool clipSent;
    private Rect sentClip;

    public UiRenderer(EngineContext context) => this.context = context;

    // The backend of the frame being drawn; only set inside Render.
    private IRenderBackend Backend => target ?? throw new InvalidOperationException("The UI draws only inside Render.");

    // The walk's bounds: graphics up to skipUntil are passed over, and the walk ends after stopAfter.
    private Graphic? skipUntil;
    private Graphic? stopAfter;
    private bool stopped;
    // A walk that draws nothing and only looks for the last veil over the whole screen, and its look
    // (which veil, where, its colour).
    private bool finding;
    private Vector2 findingScreen;
    private Graphic? topVeil;
    private ulong veilLook;
    private int freshFrames;

    /// <summary>
    /// Frames after each of the player's actions (a press, a release, a key, a scroll) in which the
    /// kept picture under a veil is drawn afresh every frame: what the player does in a popup can
    /// change the screen under it (a background picked in the settings shows behind them at once).
    /// </summary>
    public const int BackdropFreshFrames = 60;

    public void Render(IRenderBackend backend)
    {
        screenHeight = context.ScreenSize.Y;
        context.Canvases.UpdatePlacements();
        if (backend is IKeepsBackdrop keeper)
        {
            if (context.Canvases.AnyVeilShown && FindTopVeil(backend) is { } veil)
            {
                // What lies under a veil that stays as it is is kept as a still picture, even where
                // something there animates; the veil's own change (its fade, its size, another veil
                // over it) and the player's actions draw it afresh.
                if (context.Input.AnyActionThisFrame) freshFrames = BackdropFreshFrames;
                else if (freshFrames > 0) freshFrames--;
                if (keeper.BackdropFingerprint != veilLook || freshFrames > 0)
                {
                    keeper.BeginBackdrop(veilLook);
                    WalkCanvases(backend, skip: null, stop: veil);
                    keeper.EndBackdrop();
                }
                keeper.DrawBackdrop();
                WalkCanvases(backend, skip: veil, stop: null);
                return;
            }
            if (keeper.BackdropFingerprint is not null) keeper.DropBackdrop();
        }
        WalkCanvases(backend, skip: null, stop: null);
    }

    /// <summary>The last veil drawn over the whole screen, or null; the walk draws nothing.</summary>
    private Graphic? FindTopVeil(IRenderBackend backend)
    {
        (finding, findingScreen, topVeil) = (true, backend.ScreenSize, null);
        WalkCanvases(backend, skip: null, stop: null);
        finding = false;
        return topVeil;
    }

    private void WalkCanvases(IRenderBackend backend, Graphic? skip, Graphic? stop)
    {
        target = backend;
        (skipUntil, stopAfter, stopped) = (skip, stop, false);
        clipSent = false;
        var canvases = context.Canvases.InDrawOrder;
        for (var i = 0; i < canvases.Count && !stopped; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas) continue;
            Walk(canvas.transform, UiNodeState.ForCanvas(canvas));
        }
        if (clipSent) Backend.SetClip(null);
        target = null;
    }

    private void Walk(Transform node, in UiNodeState parent)
    {
        if (!UiNodeState.Enter(node, parent, out var self, out var children) || self.FullyClipped) return;
        DrawGraphics(node, self);
        if (children.FullyClipped || stopped) return;
        var list = node.Children;
        for (var i = 0; i < list.Count && !stopped; i++) Walk(list[i], children);
    }

    // A graphic that would be drawn, in a walk with bounds: whether to draw it, noting the bounds it passes.
    private bool WithinBounds(Graphic graphic)
    {
        if (skipUntil is not null)
        {
            if (graphic == skipUntil) skipUntil = null;
            return false;
        }
        if (graphic == stopAfter) stopped = true;
        return true;
    }

    // In the finding walk, a veil drawn unclipped over the whole screen becomes the top veil so far.
    private void NoteVeil(Graphic graphic, in UiNodeState state, Rect rect, Color color)
    {
        if (state.HasClip || graphic is not Image) return;
        var bounds = UiNodeState.ScreenBounds(rect, state.LocalToScreen);
        var screen = findingScreen;
        if (bounds.xMin > 0.5f || bounds.yMin > 0.5f || bounds.xMax < screen.X - 0.5f || bounds.yMax < screen.Y - 0.5f) return;
        topVeil = graphic;
        veilLook = (ulong)HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(graphic), bounds, color);
    }

    private void DrawGraphics(Transform node, in UiNodeState state)
    {
        var go = node.gameObject;
        var parts = go.UiParts;
        if ((parts & UiPartKind.Graphic) == 0 || node is not RectTransform rt) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { enabled: true } graphic || graphic.IsDestroyed) continue;
            if ((parts & UiPartKind.Mask) != 0 && graphic.GetComponent<Mask>() is { enabled: true, showMaskGraphic: false }) continue;
            var color = graphic.color * graphic.canvasRendererColor;
            color = color with { a = color.a * state.Alpha };
            if (color.a <= 0f) continue;
            var rect = rt.rect;
            if (state.HasClip && !state.Clip.Overlaps(UiNodeState.ScreenBounds(rect, state.LocalToScreen))) continue;
            if (finding)
            {
                if ((parts & UiPartKind.Veil) != 0) NoteVeil(graphic, state, rect, color);
                continue;
            }
            if ((skipUntil is not null || stopAfter is not null) && !WithinBounds(graphic)) continue;
            ApplyClip(state);
            switch (graphic)
            {
                case Image image:
                    mesh.Clear();
                    ImageMesh.Build(image, rect, color, mesh);
                    Submit(image.mainTexture, graphic, state.LocalToScreen);
                    break;
                case RawImage raw:
                    mesh.Clear();
                    mesh.AddQuad(rect, raw.uvRect, color);
                    Submit(raw.texture, graphic, state.LocalToScreen);
                    break;
                case Text text:
                    DrawText(text, rect, color, state.LocalToScreen);
                    break;
            }
            if (stopped) return;
        }
    }

    private void ApplyClip(in UiNodeState state)
    {
        if (state.HasClip == clipSent && (!clipSent || state.Clip == sentClip)) return;
        clipSent = state.HasClip;
        sentClip = state.Clip;
        Backend.SetClip(state.HasClip ? ToBackend(state.Clip) : null);
    }

    /// <summary>Shadow copies first, then the mesh itself, mapped to backend pixels (y down).</summary>
    private void Submit(Texture? texture, Graphic graphic, in Matrix4x4 localToScreen)
    {
        if (mesh.Count == 0) return;
        if ((graphic.gameObject.UiParts & UiPartKind.Shadow) == 0)
        {
            // No shadow copies: the mesh goes out as it is, mapped in place.
            for (var v = 0; v < mesh.Count; v++)
            {
                ref var vertex = ref mesh[v];
                vertex.Position = ToBackend(Vector2.Transform(vertex.Position, localToScreen));
            }
            Backend.DrawTriangles(texture, mesh.Span);
            return;
        }
        output.Clear();
        var components = graphic.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Shadow { enabled: true } shadow) continue;
            for (var copy = 0; copy < shadow.CopyCount; copy++)
            {
                var offset = shadow.CopyOffset(copy);
                for (var v = 0; v < mesh.Count; v++)
                {
                    ref var source = ref mesh[v];
                    output.Add(source.Position + offset, source.Uv, ShadowColor(shadow, source.Color));
                }
            }
        }
        for (var v = 0; v < mesh.Count; v++)
        {
            ref var source = ref mesh[v];
            output.Add(source.Position, source.Uv, source.Color);
        }
        for (var v = 0; v < output.Count; v++)
        {
            ref var vertex = ref output[v];
            vertex.Position = ToBackend(Vector2.Transform(vertex.Position, localToScreen));
        }
        Backend.DrawTriangles(texture, output.Span);
    }

    private static Color ShadowColor(Shadow shadow, Color graphicColor)
    {
        var c = shadow.effectColor;
        return shadow.useGraphicAlpha ? c with { a = c.a * graphicColor.a } : c;
    }

    private Vector2 ToBackend(Vector2 screen) => new(screen.X, screenHeight - screen.Y);

    private Rect ToBackend(Rect screen) => new(screen.x, screenHeight - screen.yMax, screen.width, screen.height);

    /// <summary>One backend call per drawn line (shadow copies first), aligned within the rectangle.</summary>
    private void DrawText(Text label, Rect rect, Color color, in Matrix4x4 localToScreen)
    {
        if (label.font is not { } font) return;
        var layout = label.Layout.Resolve(label, rect, context.TextMeasurer);
        if (layout.Lines.Count == 0) return;
        var components = label.gameObject.Components;
        for (var i = 0; (label.gameObject.UiParts & UiPartKind.Shadow) != 0 && i < components.Count; i++)
        {
            if (components[i] is not Shadow { enabled: true } shadow) continue;
            for (var copy = 0; copy < shadow.CopyCount; copy++)
                DrawLines(label, layout, font, rect, shadow.CopyOffset(copy), ShadowColor(shadow, color), localToScreen);
        }
        DrawLines(label, layout, font, rect, Vector2.Zero, color, localToScreen);
    }

    private void DrawLines(Text label, TextLayout layout, FontAsset font, Rect rect, Vector2 offset, Color color, in Matrix4x4 localToScreen)
    {
        var lineHeight = layout.FontSize * label.lineSpacing;
        var blockHeight = layout.Lines.Count * lineHeight;
        var top = rect.yMax - (rect.height - blockHeight) * label.alignment.VerticalFromTop();
        var horizontal = label.alignment.Horizontal();
        // Font size in pixels follows the vertical scale from the label to the screen.
        var pixelScale = new Vector2(localToScreen.M21, localToScreen.M22).Length();
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var x = rect.xMin + (rect.width - layout.Widths[i]) * horizontal;
            var y = top - i * lineHeight;
            var screen = ToBackend(Vector2.Transform(new Vector2(x, y) + offset, localToScreen));
            Backend.DrawText(font, layout.Lines[i], screen, layout.FontSize * pixelScale, 0f, color);
        }
    }
}
