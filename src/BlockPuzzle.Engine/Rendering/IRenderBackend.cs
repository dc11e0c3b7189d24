namespace BlockPuzzle.Engine;

/// <summary>
/// What drawing needs of a backend. Coordinates are pixels of the game's screen with the origin
/// at the top-left (y down); the engine converts from its own y-up space before calling.
/// Clipping is a single rectangle: the engine keeps the stack and intersects.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Size of the drawn screen in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Draws textured triangles (three vertices each); a null texture means plain colour.</summary>
    void DrawTriangles(Texture? texture, ReadOnlySpan<UiVertex> vertices);

    /// <summary>Draws one line of text with its top-left corner at the position.</summary>
    void DrawText(FontAsset font, string text, Vector2 topLeft, float fontSize, float spacing, Color color);

    /// <summary>Restricts drawing to a rectangle in screen pixels (y down), or lifts the restriction.</summary>
    void SetClip(Rect? screenRect);
}

/// <summary>
/// A backend that can keep the start of a frame as a picture and draw that picture in later frames
/// in its place: what lies under a veil over the whole screen, drawn once while it stays the same.
/// </summary>
public interface IKeepsBackdrop
{
    /// <summary>The value naming what the kept picture shows (the veil it was kept under, as it looked), or null when none is kept.</summary>
    ulong? BackdropFingerprint { get; }

    /// <summary>What is drawn from here to <see cref="EndBackdrop"/> goes into the kept picture, which it replaces, and not to the screen.</summary>
    void BeginBackdrop(ulong fingerprint);

    /// <summary>Ends the kept picture begun by <see cref="BeginBackdrop"/>; drawing goes to the screen again.</summary>
    void EndBackdrop();

    /// <summary>Draws the kept picture over the whole screen.</summary>
    void DrawBackdrop();

    /// <summary>Lets the kept picture go.</summary>
    void DropBackdrop();
}

/// <summary>Measures text for layout, wrapping and best fit; hosts without fonts use an approximation.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of one line of text at the size.</summary>
    Vector2 Measure(FontAsset font, string text, float fontSize, float spacing);
}

/// <summary>Loads textures, sprites and fonts from files for a backend.</summary>
public interface IAssetLoader
{
    /// <summary>Loads a picture file, or null when it cannot be read.</summary>
    Texture? LoadTexture(string path);
    /// <summary>Loads a font file baked at the size with the given characters, or null when it cannot be read.</summary>
    FontAsset? LoadFont(string path, int bakedSize, IReadOnlyCollection<int> codepoints);

    /// <summary>
    /// Gives a texture made in memory its pixels (rows from the bottom), creating the native
    /// texture on the first call and replacing its pixels on later ones. Hosts that draw nothing
    /// may ignore it.
    /// </summary>
    void UploadPixels(Texture texture, ReadOnlySpan<Color> pixelsBottomUp) { }
}
