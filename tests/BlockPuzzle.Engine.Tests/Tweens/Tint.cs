namespace BlockPuzzle.Engine.Tests.Tweens;

/// <summary>A second tweenable component, to sit next to a transform on one object.</summary>
internal sealed class Tint : Component
{
    public Color color = Color.white;
}
