namespace BlockPuzzle.Engine;

/// <summary>
/// An orthographic camera looking along +z. It shows <see cref="orthographicSize"/> world units
/// above and below its position, so a screen pixel is 2 * size / screen height units.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag of the camera that world-space canvases and the play board are drawn through.</summary>
    public const string MainCameraTag = "MainCamera";

    internal bool orthographic { get; set; } = true;

    /// <summary>Half the height of the view in world units.</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>The colour the frame is cleared with.</summary>
    public Color backgroundColor { get; set; } = Color.black;

    /// <summary>The enabled camera tagged "MainCamera" (or else the first enabled one), or null.</summary>
    internal static Camera? main => EngineContext.Current.Cameras.Main;

    internal float pixelWidth => Context.ScreenSize.X;
    internal float pixelHeight => Context.ScreenSize.Y;
    internal float aspect => pixelHeight <= 0 ? 1f : pixelWidth / pixelHeight;

    private float PixelsPerUnit => orthographicSize <= 0 ? 1f : pixelHeight / (2f * orthographicSize);

    /// <summary>World to screen pixels (origin bottom-left); z becomes the distance in front of the camera.</summary>
    internal Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var ppu = PixelsPerUnit;
            var position = transform.position;
            return Matrix4x4.CreateTranslation(-position) *
                   Matrix4x4.CreateScale(ppu, ppu, 1f) *
                   Matrix4x4.CreateTranslation(pixelWidth / 2f, pixelHeight / 2f, 0f);
        }
    }

    /// <summary>The screen point (pixels, origin bottom-left) of a world point.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => Vector3.Transform(world, WorldToScreenMatrix);

    /// <summary>Screen pixels to world; the z of the screen point is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ppu = PixelsPerUnit;
        var position = transform.position;
        return new Vector3(
            position.X + (screen.X - pixelWidth / 2f) / ppu,
            position.Y + (screen.Y - pixelHeight / 2f) / ppu,
            position.Z + screen.Z);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Context.Cameras.Add(this);
    /// <inheritdoc/>
    protected override void OnDisable() => Context.Cameras.Remove(this);
    /// <inheritdoc/>
    protected override void OnDestroy() => Context.Cameras.Remove(this);
}
