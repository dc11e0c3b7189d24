/*
 * Drives a vertical scroll view with a scripted pointer and checks how far its content moves. The
 * constructor builds the view and lays it out once; xUnit creates a new instance for each test
 * case, so no scroll state carries over. Tests pick a movement type, then drag, turn the wheel or
 * set the normalised position, and read the offset through Y.
 */
namespace BlockPuzzle.Engine.Tests.Ui;

public sealed class ScrollRectTests : IDisposable
{
    private readonly UiScene scene = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform content;

    // A 400 x 400 view at the bottom-left of the screen; 1000 units of content hang from its top edge.
    public ScrollRectTests()
    {
        var view = scene.Image("View", null, 0, 0, 400, 400);
        view.gameObject.AddComponent<RectMask2D>();
        // Anchor and pivot both sit at the top-left, so an offset of 0 shows the top and 1000 -
        // 400 = 600 shows the bottom.
        content = scene.Rect("Content", view.transform, 0, 0, 400, 1000)
            .Place(new Vector2(0, 1), new Vector2(400, 1000), Vector2.Zero, new Vector2(0, 1));
        scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scene.Host.Step();
    }

    public void Dispose() => scene.Dispose();

    private float Y => content.anchoredPosition.Y;

    /// <summary>
    /// The pointer covers dy in the given number of frames, so fewer frames mean a faster release.
    /// Dragging upwards raises Y and reveals lower content.
    /// </summary>
    private void DragBy(float dy, int frames = 5)
    {
        scene.Pointer.Press(new Vector2(200, 200));
        scene.Pointer.Move(new Vector2(200, 200 + dy), frames);
        scene.Pointer.Release();
    }

    [Theory]
    [InlineData(2000f, 600f)]  // pushed past the bottom end: stops at the hidden length
    [InlineData(-300f, 0f)]    // pulled past the top: stays at the top
    [InlineData(210f, 200f)]   // inside the range: follows the pointer from where the drag began (10 px in)
    public void Clamped_content_stops_at_the_edges(float dragBy, float expectedY)
    {
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scroll.inertia = false;
        // With 21 frames the 210 drag moves 10 pixels a frame, so the drag begins after the first
        // step and the content follows the remaining 200. Inertia is off so that nothing moves
        // after release.
        DragBy(dragBy, frames: 21);
        Assert.Equal(expectedY, Y, 1);
    }

    [Fact]
    public void Elastic_content_stretches_less_than_the_pull_and_springs_back()
    {
        scroll.movementType = ScrollRect.MovementType.Elastic;
        scene.Pointer.Press(new Vector2(200, 300));
        scene.Pointer.Move(new Vector2(200, 200), 5);
        // Pulling down by 100 at the top makes Y negative; the range demands some stretch, but
        // less than the pull.
        Assert.InRange(Y, -89f, -1f);
        scene.Pointer.Release();
        scene.Host.StepSeconds(1f);
        Assert.Equal(0f, Y, 1);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void A_flick_coasts_after_release_until_stopped()
    {
        scroll.movementType = ScrollRect.MovementType.Clamped;
        // A drag of 150 stays far from the end at 600, leaving room to coast.
        DragBy(150, frames: 3);
        var atRelease = Y;
        scene.Host.Step(3);
        Assert.True(Y > atRelease, $"no coasting: {Y} vs {atRelease}");
        Assert.True(scroll.velocity.Y > 0);

        scroll.StopMovement();
        var stopped = Y;
        scene.Host.Step(10);
        Assert.Equal(stopped, Y);
    }

    [Fact]
    public void Coasting_slows_down_and_ends_inside_the_range()
    {
        scroll.movementType = ScrollRect.MovementType.Clamped;
        DragBy(300, frames: 2);
        scene.Host.StepSeconds(5f);
        Assert.Equal(Vector2.Zero, scroll.velocity);
        Assert.InRange(Y, 0f, 600f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 600f)]
    [InlineData(0.5f, 300f)]
    public void Vertical_normalised_position_one_is_the_top(float normalised, float expectedY)
    {
        // The offset is (1 - normalised) x 600, so 0.5 gives 300.
        scroll.verticalNormalizedPosition = normalised;
        Assert.Equal(expectedY, Y, 2);
        Assert.Equal(normalised, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_scrolls_by_the_sensitivity_and_reports_the_change()
    {
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scroll.scrollSensitivity = 50;
        var reported = new List<Vector2>();
        scroll.onValueChanged.AddListener(reported.Add);
        // The pointer must be over the view before the wheel can reach it.
        scene.Pointer.Move(new Vector2(200, 200));
        scene.Pointer.Scroll(1);   // up at the top: nothing to show
        Assert.Equal(0f, Y);
        scene.Pointer.Scroll(-1);
        Assert.Equal(50f, Y);
        scene.Host.Step();
        // The last report is the normalised position, 1 - 50 / 600, or about 0.917.
        Assert.Equal(1f - 50f / 600f, reported[^1].Y, 3);
    }
}
