namespace BlockPuzzle.Engine;

/// <summary>Clips the children to this object's rectangle; its own graphic can be hidden while still clipping.</summary>
internal sealed class Mask : Behaviour
{
    internal bool showMaskGraphic { get; set; } = true;

    internal Graphic? graphic => GetComponent<Graphic>();
}
