namespace BlockPuzzle.Engine;

/// <summary>Insets of a rectangle: left, right, top and bottom.</summary>
public sealed class RectOffset
{
    /// <summary>No offset on any side.</summary>
    public RectOffset() { }

    /// <summary>The offsets on each side.</summary>
    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    internal int left { get; set; }
    internal int right { get; set; }
    internal int top { get; set; }
    internal int bottom { get; set; }
    internal int horizontal => left + right;
    internal int vertical => top + bottom;

    /// <inheritdoc/>
    public override string ToString() => $"(left {left}, right {right}, top {top}, bottom {bottom})";
}
