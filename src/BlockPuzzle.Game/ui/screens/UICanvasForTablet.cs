/// <summary>Fits a canvas to the window's shape: tablet-shaped portrait windows fit the height, every other shape blends width and height.</summary>
public class UICanvasForTablet : ScriptComponent
{
    public CanvasScaler? canvasScaler;

    private Vector2 fittedSize;

    protected override void Start()
    {
        base.Start();
        AdjustCanvasMatch();
    }

    // A desktop window can be resized at any time: the fit follows its new shape.
    protected override void Update()
    {
        base.Update();
        if (Context.ScreenSize != fittedSize) AdjustCanvasMatch();
    }

    public void AdjustCanvasMatch()
    {
        var size = Context.ScreenSize;
        fittedSize = size;
        Wired(canvasScaler).matchWidthOrHeight = MatchFor(size.X, size.Y, out var ratio);
        Context.Log.Info("ratio: " + ratio.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The match weight for a screen size; the ratio is width / height x 100 rounded half to even.</summary>
    public static float MatchFor(float width, float height, out float ratio)
    {
        ratio = MathF.Round(width / height * 100f, MidpointRounding.ToEven);
        return ratio >= 60f && ratio <= 76f ? 1f : 0.5f;
    }
}
