namespace BlockPuzzle.Engine;

/// <summary>The keys the game reads.</summary>
public enum KeyCode
{
    None,
    Escape,
    Return,
    Space,
    Backspace,
    Delete,
    Tab,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    Home,
    End,
    F1,
    F2,
    F12,
    A, C, R, V, X, Z,
}
