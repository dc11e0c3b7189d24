/// <summary>Fits a canvas to the window's shape: tablet-shaped portrait windows fit the height, every other shape blends width and height.</summary>
public class UICanvasForTablet : MonoBehaviour
{
    public CanvasScaler canvasScaler = null!;

    protected override void Start()
    {
        base.Start();
        AdjustCanvasMatch();
    }

    public void AdjustCanvasMatch()
    {
        var size = Context.ScreenSize;
        canvasScaler.matchWidthOrHeight = MatchFor(size.X, size.Y, out var ratio);
        Context.Log.Info("ratio: " + ratio.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The match weight for a screen size; the ratio is width / height x 100 rounded half to even.</summary>
    public static float MatchFor(float width, float height, out float ratio)
    {
        ratio = MathF.Round(width / height * 100f, MidpointRounding.ToEven);
        return ratio >= 60f && ratio <= 76f ? 1f : 0.5f;
    }
}
