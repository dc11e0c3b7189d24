namespace BlockPuzzle.Engine;

/// <summary>Clips the children to this object's rectangle; its own graphic can be hidden while still clipping.</summary>
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic { get; set; } = true;

    public Graphic? graphic => GetComponent<Graphic>();
}
