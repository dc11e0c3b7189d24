namespace BlockPuzzle.Engine;

/// <summary>
/// Input of one frame as the host delivers it: a single pointer (the mouse) in screen pixels
/// with the origin at the bottom-left, the keys held, and the characters typed.
/// The host writes it before the frame's update; components and the event system read it.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> held = new();
    private readonly HashSet<KeyCode> pressedThisFrame = new();
    private readonly HashSet<KeyCode> releasedThisFrame = new();
    private readonly List<char> typed = new();
    private readonly List<PointerChange> pointerChanges = new();

    /// <summary>Where the pointer is, in screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }
    /// <summary>Whether the pointer's button is down.</summary>
    public bool PointerHeld { get; private set; }
    internal bool PointerPressedThisFrame { get; private set; }
    internal bool PointerReleasedThisFrame { get; private set; }
    /// <summary>The wheel's movement this frame.</summary>
    public float ScrollDelta { get; private set; }
    /// <summary>Whether the pointer is over the window.</summary>
    public bool PointerPresent { get; private set; }

    /// <summary>Only one pointer is ever tracked; kept for code that turns multi-touch off.</summary>
    public bool multiTouchEnabled { get; set; }

    /// <summary>The characters typed this frame, in order.</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    /// <summary>
    /// Every press and release of this frame in the order they happened, each where it happened;
    /// a click shorter than a frame gives both.
    /// </summary>
    public IReadOnlyList<PointerChange> PointerChanges => pointerChanges;

    /// <summary>Clears the per-frame edges; the host calls this before delivering a frame's input.</summary>
    public void BeginFrame()
    {
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        typed.Clear();
        pointerChanges.Clear();
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        ScrollDelta = 0;
    }

    /// <summary>The host's report of the pointer for this frame.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerPresent = true;
        PointerPosition = position;
        if (held && !PointerHeld) PointerPressedThisFrame = true;
        if (!held && PointerHeld) PointerReleasedThisFrame = true;
        if (held != PointerHeld) pointerChanges.Add(new PointerChange(position, held));
        PointerHeld = held;
    }

    /// <summary>Whether the player pressed, released, scrolled or typed anything this frame.</summary>
    internal bool AnyActionThisFrame =>
        pointerChanges.Count > 0 || ScrollDelta != 0 || pressedThisFrame.Count > 0 || releasedThisFrame.Count > 0 || typed.Count > 0;

    /// <summary>The host's report of wheel movement this frame.</summary>
    public void AddScroll(float delta) => ScrollDelta += delta;

    /// <summary>The host's report of a key going down or up.</summary>
    public void SetKey(KeyCode key, bool down)
    {
        if (down && held.Add(key)) pressedThisFrame.Add(key);
        if (!down && held.Remove(key)) releasedThisFrame.Add(key);
    }

    /// <summary>The host's report of a typed character.</summary>
    public void AddTypedCharacter(char c) => typed.Add(c);

    /// <summary>Whether the key is held.</summary>
    public bool GetKey(KeyCode key) => held.Contains(key);
    /// <summary>Whether the key went down this frame.</summary>
    public bool GetKeyDown(KeyCode key) => pressedThisFrame.Contains(key);
    /// <summary>Whether the key went up this frame.</summary>
    public bool GetKeyUp(KeyCode key) => releasedThisFrame.Contains(key);
    internal bool GetMouseButton(int button) => button == 0 && PointerHeld;
    internal bool GetMouseButtonDown(int button) => button == 0 && PointerPressedThisFrame;
    internal bool GetMouseButtonUp(int button) => button == 0 && PointerReleasedThisFrame;
}

/// <summary>The pointer went down (<see cref="Held"/>) or up at the screen point.</summary>
public readonly record struct PointerChange(Vector2 Position, bool Held);
