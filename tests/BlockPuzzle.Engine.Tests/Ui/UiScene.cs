using BlockPuzzle.Engine.Headless;

namespace BlockPuzzle.Engine.Tests.Ui;

/// <summary>
/// A headless host with one overlay canvas at scale one, so canvas units are screen pixels, and
/// helpers that place rectangles by their bottom-left corner.
/// </summary>
public sealed class UiScene : IDisposable
{
    public UiScene(float width = 1080, float height = 1920)
    {
        Host = new HeadlessHost(new Vector2(width, height));
        var go = new GameObject(Context, "Canvas", ui: true);
        Canvas = go.AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }
    public EngineContext Context => Host.Context;
    public Canvas Canvas { get; }
    public RectTransform Root => Canvas.rectTransform;
    public ScriptedPointer Pointer => Host.Pointer;

    /// <summary>A rectangle under the parent with its bottom-left corner at the parent's bottom-left plus the position.</summary>
    public RectTransform Rect(string name, Transform? parent, float x, float y, float width, float height)
    {
        var go = new GameObject(Context, name, ui: true);
        go.transform.SetParent(parent ?? Root, false);
        return ((RectTransform)go.transform).Place(Vector2.Zero, new Vector2(width, height), new Vector2(x, y), Vector2.Zero);
    }

    public Image Image(string name, Transform? parent, float x, float y, float width, float height) =>
        Rect(name, parent, x, y, width, height).gameObject.AddComponent<Image>();

    /// <summary>Draws once and returns the record.</summary>
    public RecordingRenderer Render() => Host.RenderNow();

    public void Dispose() => Host.Dispose();
}
