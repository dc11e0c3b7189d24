/*
 * Checks the triangles an Image produces for its simple, filled, aspect-preserving and nine-slice
 * modes. Draw renders one image in a fresh scene and reduces the result to a vertex count and y-up
 * bounds, which the fill and aspect tests compare through AssertRect. The nine-slice test renders
 * for itself, because it needs the individual vertex positions and texture coordinates.
 */
using BlockPuzzle.Engine.Headless;

namespace BlockPuzzle.Engine.Tests.Ui;

public sealed class ImageMeshTests
{
    private const float ScreenHeight = 1920;

    // An image 100 x 100 with its bottom-left corner at (100, 100); drawn bounds come back y-up.
    private static (int vertices, Rect bounds) Draw(Action<Image> setup, float width = 100, float height = 100)
    {
        using var scene = new UiScene();
        var image = scene.Image("Image", null, 100, 100, width, height);
        setup(image);
        var record = scene.Render();
        var batches = record.Triangles.ToList();
        // An image that yields no geometry records no batch, so there are no bounds to read.
        if (batches.Count == 0) return (0, default);
        var b = record.BoundsOf(batches[0]);
        // The backend's y runs down, so the lower edge is the screen height less yMax: 1920 - 1820
        // = 100 for the plain image.
        return (batches[0].VertexCount, new Rect(b.x, ScreenHeight - b.yMax, b.width, b.height));
    }

    /// <summary>
    /// Returns a setup step to be run later by Draw. The meaning of origin depends on the method: 1
    /// is the right side for Horizontal but the top for Vertical.
    /// </summary>
    private static Action<Image> Filled(Image.FillMethod method, float amount, int origin = 0, bool clockwise = true) => image =>
    {
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillAmount = amount;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
    };

    /// <summary>
    /// A quad counts 6 vertices and a fan triangle 3. The full 360 fan starts at the bottom middle,
    /// so the four corners split its outline into five edges, hence 15 vertices. Half of it passes
    /// two corners, giving three triangles and 9 vertices. The 180 quarter turns 45 degrees about
    /// the bottom middle, (150, 100), and so reaches (100, 150).
    /// </summary>
    public static TheoryData<string, Action<Image>, int, Rect> Fills => new()
    {
        { "simple", _ => { }, 6, new Rect(100, 100, 100, 100) },
        { "horizontal quarter from the left", Filled(Image.FillMethod.Horizontal, 0.25f), 6, new Rect(100, 100, 25, 100) },
        { "horizontal quarter from the right", Filled(Image.FillMethod.Horizontal, 0.25f, 1), 6, new Rect(175, 100, 25, 100) },
        { "vertical half from the top", Filled(Image.FillMethod.Vertical, 0.5f, 1), 6, new Rect(100, 150, 100, 50) },
        { "nothing at zero", Filled(Image.FillMethod.Horizontal, 0f), 0, default },
        { "radial 360 full: five fan triangles", Filled(Image.FillMethod.Radial360, 1f), 15, new Rect(100, 100, 100, 100) },
        { "radial 360 half clockwise from the bottom: the left half", Filled(Image.FillMethod.Radial360, 0.5f), 9, new Rect(100, 100, 50, 100) },
        { "radial 360 half counter-clockwise from the bottom: the right half", Filled(Image.FillMethod.Radial360, 0.5f, 0, false), 9, new Rect(150, 100, 50, 100) },
        { "radial 90 half from the bottom-left: one triangle", Filled(Image.FillMethod.Radial90, 0.5f), 3, new Rect(100, 100, 100, 100) },
        { "radial 180 quarter clockwise from the bottom", Filled(Image.FillMethod.Radial180, 0.25f), 3, new Rect(100, 100, 50, 50) },
    };

    [Theory, MemberData(nameof(Fills))]
    public void Fill_vertex_count_and_extent(string name, Action<Image> setup, int expectedVertices, Rect expectedBounds)
    {
        var (vertices, bounds) = Draw(setup);
        Assert.True(expectedVertices == vertices, $"{name}: {vertices} vertices");
        // With nothing drawn the bounds are only a default value, so the count alone decides.
        if (vertices == 0) return;
        AssertRect(expectedBounds, bounds, name);
    }

    [Fact]
    public void Preserve_aspect_fits_a_wide_sprite_centred_by_the_pivot()
    {
        var sprite = Sprite.Whole(new Texture("wide", 200, 100));
        var (_, bounds) = Draw(image =>
        {
            image.sprite = sprite;
            image.preserveAspect = true;
            image.rectTransform.pivot = new Vector2(0.5f, 0.5f);
            // With the pivot in the middle, the position has to be (150, 150) for the rectangle to
            // stay at 100 to 200.
            image.rectTransform.anchoredPosition = new Vector2(150, 150);
        });
        // The 200 x 100 sprite is halved to 100 x 50. The pivot of 0.5 puts half of the 50 spare
        // units below it, so y is 100 + 25.
        AssertRect(new Rect(100, 125, 100, 50), bounds, "aspect");
    }

    /// <summary>
    /// Nine quads make 54 vertices, and dropping the centre leaves 48. In the 10 x 10 case the
    /// borders need 20 units and are halved to 5, so the middle row and column vanish and only four
    /// corner quads, 24 vertices, remain.
    /// </summary>
    public static TheoryData<string, float, float, bool, int, float[]> Slices => new()
    {
        { "nine quads, borders at their pixel size", 100, 60, true, 54, [100, 110, 190, 200] },
        { "without the centre", 100, 60, false, 48, [100, 110, 190, 200] },
        { "borders shrink together in a small rectangle", 10, 10, true, 24, [100, 105, 110] },
    };

    [Theory, MemberData(nameof(Slices))]
    public void Nine_slice_geometry(string name, float width, float height, bool fillCenter, int expectedVertices, float[] expectedColumns)
    {
        using var scene = new UiScene();
        var image = scene.Image("Panel", null, 100, 100, width, height);
        // A 30 x 30 texture with a 10 pixel border on every side.
        image.sprite = Sprite.Whole(new Texture("panel", 30, 30), new Vector4(10, 10, 10, 10));
        image.type = Image.Type.Sliced;
        image.fillCenter = fillCenter;
        var record = scene.Render();
        var batch = Assert.Single(record.Triangles);
        Assert.True(expectedVertices == batch.VertexCount, $"{name}: {batch.VertexCount}");
        var vertices = record.VerticesOf(batch);
        // Rounding comes before Distinct so that tiny float differences do not count as extra
        // columns.
        var columns = vertices.Select(v => MathF.Round(v.Position.X, 3)).Distinct().Order().ToArray();
        Assert.Equal(expectedColumns, columns);
        var us = vertices.Select(v => MathF.Round(v.Uv.X, 3)).Distinct().Order().ToArray();
        // The borders cut the texture at 10 / 30 and 20 / 30. Shrunken borders still sample their
        // full 10 pixels, so four values are expected even where only three columns exist.
        Assert.Equal([0f, 0.333f, 0.667f, 1f], us);
    }

    /// <summary>
    /// Compares with a tolerance of 0.01 per component, since the bounds come from float
    /// arithmetic.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual, string because)
    {
        var ok = MathF.Abs(expected.x - actual.x) < 0.01f && MathF.Abs(expected.y - actual.y) < 0.01f &&
                 MathF.Abs(expected.width - actual.width) < 0.01f && MathF.Abs(expected.height - actual.height) < 0.01f;
        Assert.True(ok, $"{because}: expected {expected}, got {actual}");
    }
}
