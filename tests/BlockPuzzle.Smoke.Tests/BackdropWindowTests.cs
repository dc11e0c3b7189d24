using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace BlockPuzzle.Smoke.Tests;

/// <summary>Tests that open the process's own window, which Raylib holds one at a time, run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OwnWindowCollection
{
    public const string Name = "own window";
}

/// <summary>The window's kept backdrop shows exactly what drawing the same things straight away shows.</summary>
[Collection(OwnWindowCollection.Name)]
public class BackdropWindowTests
{
    [DisplayFact]
    public void A_kept_backdrop_shows_the_same_pixels_in_the_same_place_as_drawing_it_directly()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.SetConfigFlags(ConfigFlags.HiddenWindow);
        RL.InitWindow(260, 340, "backdrop");
        try
        {
            using var fonts = new FontLibrary();
            var renderer = new RaylibRenderBackend(fonts);
            // A game screen off the window's corner, as a letterboxed window has it.
            var viewport = new Letterbox(30, 20, 200, 300);
            var direct = Frame(renderer, viewport, kept: false);
            var fromBackdrop = Frame(renderer, viewport, kept: true);
            var again = Frame(renderer, viewport, kept: true);

            Assert.Equal(1, renderer.BackdropsDrawn);
            // The dimmed red corner is at the screen's top-left, not flipped to its bottom.
            Assert.Equal((127, 0, 0), fromBackdrop[(30 + 10) + (20 + 10) * 260]);
            Assert.NotEqual((127, 0, 0), fromBackdrop[(30 + 10) + (20 + 290) * 260]);
            Assert.Equal(direct, fromBackdrop);
            Assert.Equal(direct, again);
            renderer.DropBackdrop();
            Assert.Null(renderer.BackdropFingerprint);
        }
        finally { RL.CloseWindow(); }
    }

    // A blue screen with a red corner and a half-dark veil, then a green card on the veil; the
    // screen and veil drawn straight away or through the backdrop (kept from its first time).
    private static (int, int, int)[] Frame(RaylibRenderBackend renderer, Letterbox viewport, bool kept)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        renderer.BeginFrame(viewport);
        if (!kept || renderer.BackdropFingerprint is null)
        {
            if (kept) renderer.BeginBackdrop(1);
            Quad(renderer, 0, 0, 200, 300, new BlockPuzzle.Engine.Color(0.2f, 0.3f, 0.9f, 1f));
            Quad(renderer, 0, 0, 40, 40, new BlockPuzzle.Engine.Color(1f, 0f, 0f, 1f));
            Quad(renderer, 0, 0, 200, 300, new BlockPuzzle.Engine.Color(0f, 0f, 0f, 0.5f));
            if (kept) renderer.EndBackdrop();
        }
        if (kept) renderer.DrawBackdrop();
        Quad(renderer, 60, 100, 80, 80, new BlockPuzzle.Engine.Color(0f, 1f, 0f, 1f));
        renderer.EndFrame();
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        var pixels = new (int, int, int)[image.Width * image.Height];
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var c = RL.GetImageColor(image, x, y);
                pixels[x + y * image.Width] = (c.R, c.G, c.B);
            }
        RL.UnloadImage(image);
        RL.EndDrawing();
        return pixels;
    }

    private static void Quad(RaylibRenderBackend renderer, float x, float y, float w, float h, BlockPuzzle.Engine.Color color)
    {
        Span<UiVertex> v =
        [
            new UiVertex { Position = new(x, y), Color = color }, new UiVertex { Position = new(x + w, y), Color = color },
            new UiVertex { Position = new(x + w, y + h), Color = color }, new UiVertex { Position = new(x, y), Color = color },
            new UiVertex { Position = new(x + w, y + h), Color = color }, new UiVertex { Position = new(x, y + h), Color = color },
        ];
        renderer.DrawTriangles(null, v);
    }
}
