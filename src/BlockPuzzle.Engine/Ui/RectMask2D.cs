namespace BlockPuzzle.Engine;

/// <summary>Clips the children to this object's rectangle, shrunk by a padding (left, bottom, right, top).</summary>
public sealed class RectMask2D : Behaviour
{
    internal Vector4 padding { get; set; }
}
