using BlockPuzzle.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace BlockPuzzle.Bench.Scenes;

/// <summary>
/// One frame's drawing as a list of rectangles, text runs and clips in the order the engine gave
/// them, replayed by a plain Raylib loop: the renderer's own cost of the frame, without the engine.
/// </summary>
internal sealed unsafe class DrawList : IRenderBackend
{
    private enum Kind { Quad, Text, Clip, NoClip }

    private readonly record struct Command(Kind Kind, Texture2D Texture, Rectangle Source, Rectangle Dest, Raylib_cs.Color Color,
        Font Font, byte[] Text, float Size, float Spacing);

    private readonly List<Command> commands = new();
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

    /// <summary>Pixels the quads cover, over the screen's pixels: how many times the frame paints each pixel.</summary>
    public double Overdraw => coveredPixels / (ScreenSize.X * ScreenSize.Y);
    private double coveredPixels;

    /// <summary>The largest quads, for finding what paints the screen over and over.</summary>
    public IEnumerable<string> Largest(int count) => commands.Where(c => c.Kind == Kind.Quad)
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
        // Every quad the UI builds is two triangles over its four corners.
        for (var i = 0; i + 6 <= vertices.Length; i += 6)
        {
            var quad = vertices.Slice(i, 6);
            var (screen, uv) = QuadBounds.Of(quad);
            var dest = new Rectangle(screen.x + viewport.X, screen.y + viewport.Y, screen.width, screen.height);
            var (min, max) = (region.Map(new Vector2(uv.x, uv.y)), region.Map(new Vector2(uv.xMax, uv.yMax)));
            var source = new Rectangle(min.X * tex.Width, min.Y * tex.Height, (max.X - min.X) * tex.Width, (max.Y - min.Y) * tex.Height);
            commands.Add(new Command(Kind.Quad, tex, source, dest, RaylibRenderBackend.ToRaylib(quad[0].Color), default, [], 0f, 0f));
            Quads++;
            coveredPixels += screen.width * screen.height;
        }
    }

    public void DrawText(FontAsset font, string text, Vector2 topLeft, float fontSize, float spacing, BlockPuzzle.Engine.Color color)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        var face = host.Fonts.Resolve(font, text, out var scale);
        var at = new Rectangle(topLeft.X + viewport.X, topLeft.Y + viewport.Y, 0f, 0f);
        commands.Add(new Command(Kind.Text, default, default, at, RaylibRenderBackend.ToRaylib(color), face, System.Text.Encoding.UTF8.GetBytes(text + "\0"), fontSize * scale, spacing));
        Texts++;
    }

    public void SetClip(Rect? screenRect)
    {
        if (screenRect is not { } r)
        {
            commands.Add(new Command(Kind.NoClip, default, default, default, default, default, [], 0f, 0f));
            return;
        }
        var dest = new Rectangle(MathF.Floor(r.x) + viewport.X, MathF.Floor(r.y) + viewport.Y, MathF.Ceiling(r.width), MathF.Ceiling(r.height));
        commands.Add(new Command(Kind.Clip, default, default, dest, default, default, [], 0f, 0f));
    }

    /// <summary>Draws the list with Raylib's own calls and presents it.</summary>
    public void Replay()
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        foreach (var c in commands)
        {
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
            }
        }
        RL.EndDrawing();
    }
}
