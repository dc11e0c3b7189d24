namespace BlockPuzzle.Engine;

/// <summary>
/// Scales a root canvas with the screen: a constant factor, or a reference resolution matched
/// against the screen's width or height (or a logarithmic blend of the two).
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    internal enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

    internal ScaleMode uiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The screen size the layout is made for; the canvas scales to fit the real screen.</summary>
    public Vector2 referenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 matches the width, 1 the height; values between blend on a log scale.</summary>
    public float matchWidthOrHeight { get; set; }

    /// <summary>The factor in constant pixel size mode.</summary>
    internal float scaleFactor { get; set; } = 1f;

    internal float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>Screen pixels per canvas unit for a screen size.</summary>
    internal float ComputeScaleFactor(Vector2 screen)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor;
        if (referenceResolution.X <= 0 || referenceResolution.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        // Blending the logarithms keeps the result the same for a screen twice as wide as for one half as tall.
        var logWidth = MathF.Log2(screen.X / referenceResolution.X);
        var logHeight = MathF.Log2(screen.Y / referenceResolution.Y);
        var match = Mathf.Clamp01(matchWidthOrHeight);
        return MathF.Pow(2f, Mathf.LerpUnclamped(logWidth, logHeight, match));
    }

    /// <inheritdoc/>
    protected override void OnEnable() => GetComponent<Canvas>()?.UpdatePlacement();
}
