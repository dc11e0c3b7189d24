namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// Draws the engine's triangles and text with Raylib into the letterboxed game viewport.
/// Positions arrive in game-screen pixels (y down) and are shifted by the viewport's offset in
/// the window; clip rectangles are shifted the same way before they become a scissor.
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend, ITextMeasurer, IKeepsBackdrop
{
    // Triangles are sent in runs (VerticesPerRun) that always fit Raylib's vertex batch, so none is split.

    private readonly FontLibrary fonts;
    private Letterbox viewport = Letterbox.Fit(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight);
    private bool clipping;

    private const uint NoBatch = uint.MaxValue;

    private readonly RaylibAssetLoader? assets;

    // Opaque pictures drawn at full alpha over a large area are drawn with blending off: the
    // renderer then never reads back the pixels beneath. Switching costs a draw call each way,
    // so small pieces stay blended.
    private const float UnblendedMinArea = 256f * 256f;
    private bool blendingOff;

    /// <param name="assets">Reads the pictures of textures at their first draw; without it only uploaded textures draw.</param>
    public RaylibRenderBackend(FontLibrary fonts, RaylibAssetLoader? assets = null)
    {
        this.fonts = fonts;
        this.assets = assets;
    }

    public Vector2 ScreenSize => viewport.Size;

    public FontLibrary Fonts => fonts;

    /// <summary>Triangles and text drawn since the frame began; the benchmark reads these.</summary>
    public int TrianglesDrawn { get; private set; }
    public int TextRunsDrawn { get; private set; }

    /// <summary>Draw calls the frame's geometry made: one per run of one texture between flushes.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Different textures the frame bound.</summary>
    public int TexturesBound => boundThisFrame.Count;

    // The texture of the draw being filled, for the counts (NoBatch once the batch was flushed).
    private uint drawTexture = NoBatch;
    private readonly List<uint> boundThisFrame = new(64);

    /// <summary>Starts a frame drawn into the given part of the window.</summary>
    public void BeginFrame(Letterbox target)
    {
        viewport = target;
        TrianglesDrawn = 0;
        TextRunsDrawn = 0;
        DrawCalls = 0;
        drawTexture = NoBatch;
        boundThisFrame.Clear();
        // The engine does not promise a winding, so nothing may be culled.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Lifts any clip left from the frame and leaves blending on for whatever draws after it.</summary>
    public void EndFrame()
    {
        SetClip(null);
        if (!blendingOff) return;
        Rlgl.DrawRenderBatchActive();
        SetBlending(true);
    }

    /// <summary>Whether the triangles are drawn at full alpha and cover enough pixels to be worth drawing without blending.</summary>
    private static bool DrawsUnblended(ReadOnlySpan<UiVertex> run)
    {
        var area = 0f;
        for (var i = 0; i + 3 <= run.Length; i += 3)
        {
            if (!Opaque(run[i]) || !Opaque(run[i + 1]) || !Opaque(run[i + 2])) return false;
            var (a, b, c) = (run[i].Position, run[i + 1].Position, run[i + 2].Position);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area >= UnblendedMinArea;
    }

    /// <summary>
    /// Whether the triangles would be drawn with blending off, judged as <see cref="DrawTriangles"/>
    /// judges them (in runs of at most <see cref="VerticesPerRun"/> vertices).
    /// </summary>
    public bool DrawnUnblended(uint nativeTexture, ReadOnlySpan<UiVertex> run) =>
        (nativeTexture == 0 || assets?.IsOpaque(nativeTexture) == true) && DrawsUnblended(run);

    /// <summary>Draws what is queued, then turns blending on or off for what follows (for loops drawing with Raylib's own calls).</summary>
    public static void FlushWithBlending(bool on)
    {
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    /// <summary>Vertices in one run handed to the batch.</summary>
    public const int VerticesPerRun = 3 * 1024;

    private static bool Opaque(in UiVertex v) => EngineColor.ToByte(v.Color.a) == 255;

    // Only call with the batch flushed: the blend state applies to everything drawn at the next flush.
    private void SetBlending(bool on)
    {
        if (on != blendingOff) return;
        blendingOff = !on;
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<UiVertex> vertices)
    {
        var count = vertices.Length - vertices.Length % 3;
        if (count == 0) return;
        var region = TextureRegion.Whole;
        var native = texture is null ? 0u : texture.NativeId > 0 ? (uint)texture.NativeId : assets?.Resolve(texture, out region) ?? 0u;
        if (native > 0) assets?.MarkDrawn(native);
        var textureId = native > 0 ? native : Rlgl.GetTextureIdDefault();
        var opaqueTexture = native == 0 || assets?.IsOpaque(native) == true;
        if (keeping && native > 0 && !keptTextures.Contains(native)) keptTextures.Add(native);
        for (var start = 0; start < count; start += VerticesPerRun)
        {
            var run = vertices.Slice(start, Math.Min(VerticesPerRun, count - start));
            DrawRun(textureId, region, run, opaqueTexture && DrawsUnblended(run));
        }
        TrianglesDrawn += count / 3;
    }

    private void DrawRun(uint textureId, TextureRegion region, ReadOnlySpan<UiVertex> run, bool unblended)
    {
        var (ox, oy) = Origin;
        if (Rlgl.CheckRenderBatchLimit(run.Length) || unblended != blendingOff)
        {
            Rlgl.DrawRenderBatchActive();
            drawTexture = NoBatch;
            SetBlending(!unblended);
        }
        CountDraw(textureId);
        // A new texture opens a new draw in raylib's batch (its mode reset to quads), and a new
        // mode resets the draw's texture: texture, mode, then the texture again keeps both, and
        // the batch goes on without being flushed.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        foreach (ref readonly var v in run)
        {
            Rlgl.Color4ub(EngineColor.ToByte(v.Color.r), EngineColor.ToByte(v.Color.g), EngineColor.ToByte(v.Color.b), EngineColor.ToByte(v.Color.a));
            var uv = region.Map(v.Uv);
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex2f(v.Position.X + ox, v.Position.Y + oy);
        }
        Rlgl.End();
    }

    public void DrawText(FontAsset font, string text, Vector2 topLeft, float fontSize, float spacing, EngineColor color)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        var (ox, oy) = Origin;
        var position = new Vector2(topLeft.X + ox, topLeft.Y + oy);
        if (blendingOff)
        {
            Rlgl.DrawRenderBatchActive();
            SetBlending(true);
        }
        CountDraw(fonts.Draw(font, text, position, fontSize, spacing, ToRaylib(color)));
        TextRunsDrawn++;
    }

    public Vector2 Measure(FontAsset font, string text, float fontSize, float spacing) => fonts.Measure(font, text, fontSize, spacing);

    private void CountDraw(uint textureId)
    {
        if (textureId == drawTexture) return;
        drawTexture = textureId;
        DrawCalls++;
        if (!boundThisFrame.Contains(textureId)) boundThisFrame.Add(textureId);
    }

    public void SetClip(Rect? screenRect)
    {
        drawTexture = NoBatch;
        if (screenRect is not { } r)
        {
            if (clipping) RL.EndScissorMode();
            clipping = false;
            return;
        }
        // Scissor replaces rather than nests; the engine has already intersected the stack.
        var (ox, oy) = Origin;
        var x0 = (int)MathF.Floor(r.x) + ox;
        var y0 = (int)MathF.Floor(r.y) + oy;
        var x1 = (int)MathF.Ceiling(r.xMax) + ox;
        var y1 = (int)MathF.Ceiling(r.yMax) + oy;
        RL.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        clipping = true;
    }

    // Where the game screen's top-left lies in what is drawn to: the viewport in the window, or the
    // kept backdrop's own corner while it is drawn.
    private (int X, int Y) Origin => keeping ? (0, 0) : (viewport.X, viewport.Y);

    // The backdrop: the frame up to a screen veil, drawn into a picture of the game screen's size.
    private RenderTexture2D backdrop;
    private bool keeping;
    // The pictures the backdrop was drawn from, kept in memory while it is drawn in their place.
    private readonly List<uint> keptTextures = new(32);

    /// <inheritdoc/>
    public ulong? BackdropFingerprint { get; private set; }

    /// <summary>How many times the backdrop was drawn afresh; the benchmark reads this.</summary>
    public int BackdropsDrawn { get; private set; }

    /// <inheritdoc/>
    public void BeginBackdrop(ulong fingerprint)
    {
        Rlgl.DrawRenderBatchActive();
        drawTexture = NoBatch;
        SetBlending(true);
        if (backdrop.Id == 0 || backdrop.Texture.Width != viewport.Width || backdrop.Texture.Height != viewport.Height)
        {
            if (backdrop.Id != 0) RL.UnloadRenderTexture(backdrop);
            backdrop = RL.LoadRenderTexture(viewport.Width, viewport.Height);
        }
        RL.BeginTextureMode(backdrop);
        RL.ClearBackground(RaylibColor.Black);
        Rlgl.DisableBackfaceCulling();
        keeping = true;
        keptTextures.Clear();
        BackdropFingerprint = fingerprint;
        BackdropsDrawn++;
    }

    /// <inheritdoc/>
    public void EndBackdrop()
    {
        if (!keeping) return;
        SetClip(null);
        Rlgl.DrawRenderBatchActive();
        drawTexture = NoBatch;
        SetBlending(true);
        RL.EndTextureMode();
        keeping = false;
    }

    /// <inheritdoc/>
    public void DrawBackdrop()
    {
        if (backdrop.Id == 0) return;
        foreach (var id in keptTextures) assets?.MarkDrawn(id);
        var (w, h) = ((float)viewport.Width, (float)viewport.Height);
        // The picture is stored bottom row first, so it is read upside down; it covers the whole
        // screen with what was drawn there, so nothing beneath needs blending with it.
        Span<UiVertex> quad =
        [
            new UiVertex { Position = new Vector2(0f, 0f), Uv = new Vector2(0f, 1f), Color = EngineColor.white },
            new UiVertex { Position = new Vector2(w, 0f), Uv = new Vector2(1f, 1f), Color = EngineColor.white },
            new UiVertex { Position = new Vector2(w, h), Uv = new Vector2(1f, 0f), Color = EngineColor.white },
            new UiVertex { Position = new Vector2(0f, 0f), Uv = new Vector2(0f, 1f), Color = EngineColor.white },
            new UiVertex { Position = new Vector2(w, h), Uv = new Vector2(1f, 0f), Color = EngineColor.white },
            new UiVertex { Position = new Vector2(0f, h), Uv = new Vector2(0f, 0f), Color = EngineColor.white },
        ];
        DrawRun(backdrop.Texture.Id, TextureRegion.Whole, quad, unblended: true);
        TrianglesDrawn += 2;
    }

    /// <inheritdoc/>
    public void DropBackdrop()
    {
        BackdropFingerprint = null;
        keptTextures.Clear();
        if (backdrop.Id == 0) return;
        Rlgl.DrawRenderBatchActive();
        drawTexture = NoBatch;
        RL.UnloadRenderTexture(backdrop);
        backdrop = default;
    }

    public static RaylibColor ToRaylib(EngineColor c) =>
        new(EngineColor.ToByte(c.r), EngineColor.ToByte(c.g), EngineColor.ToByte(c.b), EngineColor.ToByte(c.a));
}
