/*
 * Checks how a canvas is sized and placed for a given screen, first as a plain overlay and then in
 * front of a camera. Both tests build their own EngineContext, add a scaler and a canvas, and run
 * one frame before reading any layout result. Positions are then converted to screen pixels and
 * compared with values worked out by hand.
 */
namespace BlockPuzzle.Engine.Tests.Ui;

public sealed class CanvasScalerTests
{
    /// <summary>
    /// The rows imply a default reference of 1080 x 1920. Match 0 uses the width ratio and match 1
    /// the height ratio: a 1080 x 1080 screen gives 1080 / 1080 = 1 or 1080 / 1920 = 0.5625.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 1080, 0f, 1f)]
    [InlineData(1080, 1080, 1f, 0.5625f)]
    [InlineData(1080, 1080, 0.5f, 0.75f)]     // the geometric mean of 1 and 0.5625
    [InlineData(2160, 1920, 0.5f, 1.4142135f)] // twice as wide, as tall: 2^0.5
    public void Scale_factor_and_canvas_size_follow_the_screen(float width, float height, float match, float expectedScale)
    {
        var context = new EngineContext { ScreenSize = new Vector2(width, height) };
        var go = new GameObject(context, "Canvas", ui: true);
        // The scaler is added ahead of its canvas, so this order has to work as well.
        go.AddComponent<CanvasScaler>().matchWidthOrHeight = match;
        var canvas = go.AddComponent<Canvas>();
        context.RunFrame(1 / 60f);

        Assert.Equal(expectedScale, canvas.scaleFactor, 4);
        var size = canvas.rectTransform.rect.size;
        // The canvas is measured in its own units: a 1080 pixel width at scale 0.75 is 1440 units.
        Assert.Equal(width / expectedScale, size.X, 2);
        Assert.Equal(height / expectedScale, size.Y, 2);
        // The canvas covers the screen exactly: its corners are the screen's corners.
        Span<Vector3> corners = stackalloc Vector3[4];
        canvas.rectTransform.GetWorldCorners(corners);
        Assert.Equal(0f, canvas.WorldToScreenPoint(corners[0]).X, 2);
        Assert.Equal(height, canvas.WorldToScreenPoint(corners[2]).Y, 2);
    }

    [Fact]
    public void Screen_space_camera_gives_objects_world_positions_on_the_camera_plane()
    {
        var context = new EngineContext { ScreenSize = new Vector2(1080, 1920) };
        // The tag is what lets Camera.main find this camera.
        var cameraObject = new GameObject(context, "Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(1, 2, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5;
        var go = new GameObject(context, "Canvas", ui: true);
        go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        canvas.planeDistance = 10;
        var cell = new GameObject(context, "Cell", ui: true);
        cell.transform.SetParent(go.transform, false);
        // A cell 270 canvas units right of the centre: a quarter of the screen width.
        ((RectTransform)cell.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(10, 10), new Vector2(270, 0));
        context.RunFrame(1 / 60f);

        Assert.Same(camera, Camera.main);
        var world = cell.transform.position;
        // Orthographic size 5 is half the view height, so the view is 10 high and 10 * 1080 / 1920
        // = 5.625 wide. A quarter of that, 1.40625, is added to the camera's x of 1.
        Assert.Equal(1f + 5f * 1080f / 1920f / 2f, world.X, 3);
        Assert.Equal(2f, world.Y, 3);
        // The camera's z of -10 plus the plane distance of 10.
        Assert.Equal(0f, world.Z, 3);
        var screen = camera.WorldToScreenPoint(world);
        // The screen centre, 540, plus 270 units at scale 1.
        Assert.Equal(810f, screen.X, 2);
        Assert.Equal(960f, screen.Y, 2);
        // The third component is the distance from the camera, so it must equal planeDistance for
        // the round trip to return to the same point.
        var back = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 10));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
    }
}
