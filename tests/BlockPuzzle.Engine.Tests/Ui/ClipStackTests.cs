/*
 * Checks what the UI renderer sends to its backend when masks, inactive objects, group alpha and
 * shadows are involved. A test builds a tree in a UiScene and renders it into a RecordingRenderer.
 * Script then turns the recorded commands into short strings, so that clip changes and draws can
 * be compared in order, while other tests inspect the triangles directly.
 */
using BlockPuzzle.Engine.Headless;
using static BlockPuzzle.Engine.Headless.RecordingRenderer;

namespace BlockPuzzle.Engine.Tests.Ui;

public sealed class ClipStackTests
{
    /// <summary>
    /// The screen height, used to turn y-up layout into y-down backend pixels: a rectangle from 0
    /// to 500 has its top at 1920 - 500 = 1420.
    /// </summary>
    private const float H = 1920;

    /// <summary>The calls as a compact script: "clip x,y,w,h" (backend pixels, y down), "clip none", "draw name".</summary>
    private static List<string> Script(RecordingRenderer record, Dictionary<float, string> namesByLeftEdge) =>
        record.Commands.Select(c => c.Kind switch
        {
            CommandKind.Clip => c.Clip is { } r ? $"clip {r.x},{r.y},{r.width},{r.height}" : "clip none",
            CommandKind.Triangles => "draw " + namesByLeftEdge[record.BoundsOf(c).x],
            _ => "text",
        }).ToList();

    [Fact]
    public void Nested_masks_clip_to_their_intersection_and_the_backend_hears_each_change_once()
    {
        using var scene = new UiScene();
        var outer = scene.Rect("Outer", null, 0, 0, 500, 500);
        outer.gameObject.AddComponent<RectMask2D>();
        scene.Image("A", outer, 10, 10, 50, 50);
        // Inner covers 250 to 750 and Outer ends at 500, so the shared clip is 250 to 500 on both
        // axes, a 250 x 250 square.
        var inner = scene.Rect("Inner", outer, 250, 250, 500, 500);
        inner.gameObject.AddComponent<Mask>();
        scene.Image("B", inner, 20, 20, 50, 50);  // at (270, 270)
        scene.Image("C", inner, 40, 40, 50, 50);  // at (290, 290): same clip as B, no new call
        scene.Image("Free", null, 700, 700, 50, 50);

        // Images are recognised by the left edge of what was drawn, in screen pixels. Those edges
        // must differ within a test, and a draw at an unlisted edge throws in the lookup.
        var script = Script(scene.Render(), new() { [10] = "A", [270] = "B", [290] = "C", [700] = "Free" });

        Assert.Equal(new[]
        {
            $"clip 0,{H - 500},500,500", "draw A",
            $"clip 250,{H - 500},250,250", "draw B", "draw C",
            "clip none", "draw Free",
        }, script);
    }

    [Fact]
    public void A_subtree_clipped_away_entirely_is_culled()
    {
        using var scene = new UiScene();
        var outer = scene.Rect("Outer", null, 0, 0, 100, 100);
        outer.gameObject.AddComponent<RectMask2D>();
        var away = scene.Rect("Away", outer, 300, 300, 100, 100);
        away.gameObject.AddComponent<RectMask2D>();
        scene.Image("Hidden", away, 0, 0, 100, 100);
        // This image has no mask of its own; it starts at x = 150, past Outer's right edge at 100,
        // so it must be culled by its bounds alone.
        scene.Image("Outside", outer, 150, 0, 20, 20);

        var record = scene.Render();

        Assert.Empty(record.Triangles);
        // An empty intersection must not reach the backend as a zero-width clip either.
        Assert.DoesNotContain(record.Commands, c => c.Kind == CommandKind.Clip && c.Clip is { width: 0 });
    }

    [Fact]
    public void Inactive_objects_and_hidden_mask_graphics_are_not_drawn_but_order_follows_siblings()
    {
        using var scene = new UiScene();
        var mask = scene.Image("MaskImage", null, 0, 0, 400, 400);
        // The mask still clips although its own image is not drawn. If it were drawn, its left
        // edge of 0 would be missing from the names below.
        mask.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        scene.Image("First", mask.transform, 10, 0, 10, 10);
        scene.Image("Off", mask.transform, 30, 0, 10, 10).gameObject.SetActive(false);
        var second = scene.Image("Second", mask.transform, 50, 0, 10, 10);
        // Created last but moved to the front of its siblings, so it is drawn before First.
        second.transform.SetAsFirstSibling();

        var script = Script(scene.Render(), new() { [10] = "First", [50] = "Second" });

        // The clip is lifted at the end even though nothing follows it.
        Assert.Equal(new[] { $"clip 0,{H - 400},400,400", "draw Second", "draw First", "clip none" }, script);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_and_shadows_draw_first()
    {
        using var scene = new UiScene();
        var panel = scene.Rect("Panel", null, 0, 0, 400, 400);
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = scene.Rect("Inner", panel, 0, 0, 400, 400);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var image = scene.Image("Tile", inner, 100, 100, 10, 10);
        image.color = new Color(1, 1, 1, 0.8f);
        image.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(3, -3);

        var record = scene.Render();
        // The shadow and its image share one batch of two quads: vertices 0 to 5 are the shadow, 6
        // to 11 the image.
        var batch = Assert.Single(record.Triangles);
        var vertices = record.VerticesOf(batch);

        Assert.Equal(12, vertices.Count);
        // 0.8 for the image times 0.5 for each of the two groups gives 0.2.
        Assert.Equal(0.2f, vertices[^1].Color.a, 4);
        // The shadow takes the image's final alpha times a further 0.5, giving 0.1.
        Assert.Equal(0.5f * 0.2f, vertices[0].Color.a, 4);
        // The shadow quad sits 3 px right and 3 px lower (y down on the backend).
        Assert.Equal(vertices[6].Position + new Vector2(3, 3), vertices[0].Position);
    }
}
