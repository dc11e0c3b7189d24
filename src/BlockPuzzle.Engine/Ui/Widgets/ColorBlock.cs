namespace BlockPuzzle.Engine;

/// <summary>The tints of a colour-tint transition, one per state.</summary>
public struct ColorBlock
{
    /// <summary>The tint at rest.</summary>
    public Color normalColor;
    /// <summary>The tint with the pointer over the widget.</summary>
    public Color highlightedColor;
    /// <summary>The tint while pressed.</summary>
    public Color pressedColor;
    /// <summary>The tint while selected.</summary>
    public Color selectedColor;
    /// <summary>The tint while not interactable.</summary>
    public Color disabledColor;
    /// <summary>What every tint is multiplied by.</summary>
    public float colorMultiplier;
    /// <summary>The seconds a change of tint takes.</summary>
    public float fadeDuration;

    /// <summary>White at rest, slightly darker when touched, half-transparent grey when not interactable.</summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f),
        selectedColor = new Color(0.96f, 0.96f, 0.96f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };
}
