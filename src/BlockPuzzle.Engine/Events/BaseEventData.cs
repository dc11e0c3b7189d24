namespace BlockPuzzle.Engine;

/// <summary>Data every event carries; a handler can mark it used.</summary>
public class BaseEventData
{
    /// <summary>An event of the given event system.</summary>
    public BaseEventData(EventSystem eventSystem) => this.eventSystem = eventSystem;

    internal EventSystem eventSystem { get; }

    internal bool used { get; private set; }

    internal GameObject? selectedObject => eventSystem.currentSelectedGameObject;

    internal void Use() => used = true;

    internal void Reset() => used = false;
}
