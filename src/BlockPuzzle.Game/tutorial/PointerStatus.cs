/// <summary>The kind of touch the tutorial controller passes on to the board.</summary>
public enum PointerStatus
{
    Down = 0,
    Up = 1,
    Drag = 2,
}
