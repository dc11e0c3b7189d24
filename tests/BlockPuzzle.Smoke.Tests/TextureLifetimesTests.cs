/*
 * Drives the texture bookkeeping with made-up ids and sizes, so no window is needed. Each test
 * registers uploads, then plays frames in the order the game must keep: draws are reported first,
 * then EndFrame hands idle pictures to a callback.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Raylib;

namespace BlockPuzzle.Smoke.Tests;

/// <summary>Large pictures from files leave the window's memory once unused for a while; drawn ones and small ones stay.</summary>
public class TextureLifetimesTests
{
    [Fact]
    public void Only_a_large_picture_left_undrawn_is_let_go_and_only_once()
    {
        var lifetimes = new TextureLifetimes();
        var background = new Texture("bg", 540, 960, 7);
        var shown = new Texture("shown", 540, 960, 8);
        var icon = new Texture("icon", 128, 128, 9);
        lifetimes.Uploaded(background, "bg.png", 7, 540 * 960 * 4);
        lifetimes.Uploaded(shown, "shown.png", 8, 540 * 960 * 4);
        lifetimes.Uploaded(icon, "icon.png", 9, 128 * 128 * 4);
        var released = new List<(uint id, string path)>();

        // Runs three idle spans, so a second release of the same picture would show up in the
        // list.
        for (var frame = 0; frame < TextureLifetimes.IdleFrames * 3; frame++)
        {
            lifetimes.Drawn(8);
            lifetimes.EndFrame((id, texture, path) => released.Add((id, path)));
        }

        Assert.Equal([(7u, "bg.png")], released);
        // Held gives a count and bytes of the large pictures only; the icon is still there but not
        // counted.
        Assert.Equal((1, 540L * 960 * 4), lifetimes.Held);
    }

    [Fact]
    public void A_picture_drawn_now_and_then_within_the_idle_time_stays()
    {
        var lifetimes = new TextureLifetimes();
        lifetimes.Uploaded(new Texture("bg", 540, 960, 3), "bg.png", 3, 540 * 960 * 4);
        var released = 0;

        for (var frame = 0; frame < TextureLifetimes.IdleFrames * 4; frame++)
        {
            // Draws come 60 frames before the idle limit would be reached.
            if (frame % (TextureLifetimes.IdleFrames - 60) == 0) lifetimes.Drawn(3);
            lifetimes.EndFrame((_, _, _) => released++);
        }

        Assert.Equal(0, released);
    }
}
