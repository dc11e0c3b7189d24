using BlockPuzzle.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace BlockPuzzle.Bench.Scenes;

/// <summary>
/// One frame's drawing as a list of rectangles, text runs and clips in the order the engine gave
/// them, replayed by a plain Raylib loop: the renderer's own cost of the frame, without the engine.
/// </summary>
internal sealed unsafe class DrawList : IRenderBackend, IKeepsBackdrop, IDisposable
{
    private enum Kind { Quad, Text, Clip, NoClip, Backdrop }

    private readonly record struct Command(Kind Kind, Texture2D Texture, Rectangle Source, Rectangle Dest, Raylib_cs.Color Color,
        Font Font, byte[] Text, float Size, float Spacing, bool Unblended = false);

    private readonly List<Command> frame = new();
    // What lies under a screen veil, drawn once into a picture of its own, as the game's renderer keeps it.
    private readonly List<Command> backdrop = new();
    private RenderTexture2D backdropPicture;
    private bool keeping;
    private List<Command> Commands => keeping ? backdrop : frame;
    // Where the game screen's corner lies in what is drawn to: the viewport in the window, or the backdrop's corner.
    private (int X, int Y) Origin => keeping ? (0, 0) : (viewport.X, viewport.Y);
    private readonly RaylibHost host;
    private Letterbox viewport;

    private DrawList(RaylibHost host)
    {
        this.host = host;
        viewport = host.Viewport;
        ScreenSize = viewport.Size;
    }

    public Vector2 ScreenSize { get; }
    public int Quads { get; private set; }
    public int Texts { get; private set; }

    /// <summary>Pixels the quads paint (on the screen, inside their clip), over the screen's pixels: how many times the frame paints each pixel.</summary>
    public double Overdraw => coveredPixels / (ScreenSize.X * ScreenSize.Y);
    private double coveredPixels;

    /// <summary>The largest quads, for finding what paints the screen over and over.</summary>
    public IEnumerable<string> Largest(int count) => frame.Where(c => c.Kind == Kind.Quad)
        .OrderByDescending(c => c.Dest.Width * c.Dest.Height).Take(count)
        .Select(c => $"{c.Dest.Width:0}x{c.Dest.Height:0} tex {c.Texture.Id} ({c.Texture.Width}x{c.Texture.Height}) a={c.Color.A}");

    /// <summary>The context's current frame, as it would be drawn now.</summary>
    public static DrawList Record(EngineContext context, RaylibHost host)
    {
        var list = new DrawList(host);
        context.MakeCurrent();
        context.Render(list);
        return list;
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<UiVertex> vertices)
    {
        var region = TextureRegion.Whole;
        var native = texture is null ? 0u : texture.NativeId > 0 ? (uint)texture.NativeId : host.Assets.Resolve(texture, out region);
        // A sprite on an atlas page is drawn from its region of the page, as the game's renderer does.
        var tex = native > 0 && texture is not null
            ? new Texture2D { Id = native, Width = region.IsWhole ? texture.width : region.PageWidth, Height = region.IsWhole ? texture.height : region.PageHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }
            : default;
        // Every quad the UI builds is two triangles over its four corners; the game's renderer
        // turns blending off for some runs of them, and so does the replay.
        var unblended = false;
        for (var i = 0; i + 6 <= vertices.Length; i += 6)
        {
            if (i % RaylibRenderBackend.VerticesPerRun == 0)
                unblended = host.Renderer.DrawnUnblended(native, vertices.Slice(i, Math.Min(RaylibRenderBackend.VerticesPerRun, vertices.Length - i)));
            var quad = vertices.Slice(i, 6);
            var (screen, uv) = QuadBounds.Of(quad);
            var dest = new Rectangle(screen.x + Origin.X, screen.y + Origin.Y, screen.width, screen.height);
            var (min, max) = (region.Map(new Vector2(uv.x, uv.y)), region.Map(new Vector2(uv.xMax, uv.yMax)));
            var source = new Rectangle(min.X * tex.Width, min.Y * tex.Height, (max.X - min.X) * tex.Width, (max.Y - min.Y) * tex.Height);
            Commands.Add(new Command(Kind.Quad, tex, source, dest, RaylibRenderBackend.ToRaylib(quad[0].Color), default, [], 0f, 0f, unblended));
            if (keeping) continue;
            Quads++;
            coveredPixels += Painted(screen);
        }
    }

    public void DrawText(FontAsset font, string text, Vector2 topLeft, float fontSize, float spacing, BlockPuzzle.Engine.Color color)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        var face = host.Fonts.Resolve(font, text, out var scale);
        var at = new Rectangle(topLeft.X + Origin.X, topLeft.Y + Origin.Y, 0f, 0f);
        Commands.Add(new Command(Kind.Text, default, default, at, RaylibRenderBackend.ToRaylib(color), face, System.Text.Encoding.UTF8.GetBytes(text + "\0"), fontSize * scale, spacing));
        if (!keeping) Texts++;
    }

    // The pixels a quad paints: its part on the screen and inside the clip.
    private float Painted(Rect quad)
    {
        var (x0, y0) = (MathF.Max(quad.xMin, MathF.Max(0f, clip.xMin)), MathF.Max(quad.yMin, MathF.Max(0f, clip.yMin)));
        var (x1, y1) = (MathF.Min(quad.xMax, MathF.Min(ScreenSize.X, clip.xMax)), MathF.Min(quad.yMax, MathF.Min(ScreenSize.Y, clip.yMax)));
        return MathF.Max(0f, x1 - x0) * MathF.Max(0f, y1 - y0);
    }

    private Rect clip = new(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);

    public void SetClip(Rect? screenRect)
    {
        clip = screenRect ?? new Rect(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);
        if (screenRect is not { } r)
        {
            Commands.Add(new Command(Kind.NoClip, default, default, default, default, default, [], 0f, 0f));
            return;
        }
        var dest = new Rectangle(MathF.Floor(r.x) + Origin.X, MathF.Floor(r.y) + Origin.Y, MathF.Ceiling(r.width), MathF.Ceiling(r.height));
        Commands.Add(new Command(Kind.Clip, default, default, dest, default, default, [], 0f, 0f));
    }

    public ulong? BackdropFingerprint { get; private set; }

    public void BeginBackdrop(ulong fingerprint)
    {
        (keeping, BackdropFingerprint) = (true, fingerprint);
        backdrop.Clear();
    }

    public void EndBackdrop() => keeping = false;

    public void DrawBackdrop()
    {
        frame.Add(new Command(Kind.Backdrop, default, default, new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height), Raylib_cs.Color.White, default, [], 0f, 0f, Unblended: true));
        Quads++;
        coveredPixels += ScreenSize.X * ScreenSize.Y;
    }

    public void DropBackdrop() { }

    public void Dispose()
    {
        if (backdropPicture.Id != 0) RL.UnloadRenderTexture(backdropPicture);
    }

    /// <summary>Draws the list with Raylib's own calls and presents it; a backdrop is drawn into its picture at the first.</summary>
    public void Replay()
    {
        RL.BeginDrawing();
        if (backdrop.Count > 0 && backdropPicture.Id == 0)
        {
            backdropPicture = RL.LoadRenderTexture(viewport.Width, viewport.Height);
            RL.BeginTextureMode(backdropPicture);
            Draw(backdrop);
            RL.EndTextureMode();
        }
        Draw(frame);
        RL.EndDrawing();
    }

    private void Draw(List<Command> list)
    {
        RL.ClearBackground(Raylib_cs.Color.Black);
        var blendingOff = false;
        foreach (var c in list)
        {
            // Text is always drawn blended; a clip leaves the blending as it was.
            var unblended = c.Kind switch { Kind.Quad or Kind.Backdrop => c.Unblended, Kind.Text => false, _ => blendingOff };
            if (unblended != blendingOff) RaylibRenderBackend.FlushWithBlending(!(blendingOff = unblended));
            switch (c.Kind)
            {
                case Kind.Quad when c.Texture.Id > 0:
                    RL.DrawTexturePro(c.Texture, c.Source, c.Dest, System.Numerics.Vector2.Zero, 0f, c.Color);
                    break;
                case Kind.Quad:
                    RL.DrawRectangleRec(c.Dest, c.Color);
                    break;
                case Kind.Text:
                    fixed (byte* text = c.Text)
                        RL.DrawTextEx(c.Font, (sbyte*)text, new System.Numerics.Vector2(c.Dest.X, c.Dest.Y), c.Size, c.Spacing, c.Color);
                    break;
                case Kind.Clip:
                    RL.BeginScissorMode((int)c.Dest.X, (int)c.Dest.Y, (int)c.Dest.Width, (int)c.Dest.Height);
                    break;
                case Kind.NoClip:
                    RL.EndScissorMode();
                    break;
                case Kind.Backdrop:
                    // Stored bottom row first, so read upside down.
                    RL.DrawTexturePro(backdropPicture.Texture, new Rectangle(0f, 0f, backdropPicture.Texture.Width, -backdropPicture.Texture.Height),
                        c.Dest, System.Numerics.Vector2.Zero, 0f, c.Color);
                    break;
            }
        }
        RL.EndScissorMode();
        if (blendingOff) RaylibRenderBackend.FlushWithBlending(true);
    }
}
