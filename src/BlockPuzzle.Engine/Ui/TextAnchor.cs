namespace BlockPuzzle.Engine;

/// <summary>Where content sits in a rectangle: rows upper, middle, lower; columns left, centre, right.</summary>
public enum TextAnchor
{
    /// <summary>At the top left.</summary>
    UpperLeft,
    /// <summary>At the top centre.</summary>
    UpperCenter,
    /// <summary>At the top right.</summary>
    UpperRight,
    /// <summary>At the middle left.</summary>
    MiddleLeft,
    /// <summary>In the middle.</summary>
    MiddleCenter,
    /// <summary>At the middle right.</summary>
    MiddleRight,
    /// <summary>At the bottom left.</summary>
    LowerLeft,
    /// <summary>At the bottom centre.</summary>
    LowerCenter,
    /// <summary>At the bottom right.</summary>
    LowerRight,
}

/// <summary>What a label does with text wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks the text into lines that fit.</summary>
    Wrap,
    /// <summary>Keeps each line whole, past the edges.</summary>
    Overflow,
}

/// <summary>What a label does with lines below its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Leaves out the lines that do not fit.</summary>
    Truncate,
    /// <summary>Draws every line, past the bottom edge.</summary>
    Overflow,
}

/// <summary>The weight and slant a label asks of its font.</summary>
public enum FontStyle
{
    /// <summary>Upright, regular weight.</summary>
    Normal,
    /// <summary>Bold.</summary>
    Bold,
    /// <summary>Slanted.</summary>
    Italic,
    /// <summary>Bold and slanted.</summary>
    BoldAndItalic,
}

internal static class TextAnchorExtensions
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this TextAnchor anchor) => ((int)anchor % 3) * 0.5f;

    /// <summary>0 top, 0.5 middle, 1 bottom, measured downwards.</summary>
    public static float VerticalFromTop(this TextAnchor anchor) => ((int)anchor / 3) * 0.5f;
}
