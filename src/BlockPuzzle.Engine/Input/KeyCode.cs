namespace BlockPuzzle.Engine;

/// <summary>The keys the game reads.</summary>
public enum KeyCode
{
    /// <summary>No key.</summary>
    None,
    /// <summary>The Escape key: back, or close the popup on top.</summary>
    Escape,
    /// <summary>The Return (Enter) key.</summary>
    Return,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>The Backspace key.</summary>
    Backspace,
    /// <summary>The Delete key.</summary>
    Delete,
    /// <summary>The Tab key.</summary>
    Tab,
    /// <summary>The left arrow key.</summary>
    LeftArrow,
    /// <summary>The right arrow key.</summary>
    RightArrow,
    /// <summary>The up arrow key.</summary>
    UpArrow,
    /// <summary>The down arrow key.</summary>
    DownArrow,
    /// <summary>The Home key.</summary>
    Home,
    /// <summary>The End key.</summary>
    End,
    /// <summary>The F1 function key.</summary>
    F1,
    /// <summary>The F2 function key.</summary>
    F2,
    /// <summary>The F12 function key.</summary>
    F12,
    /// <summary>The A key.</summary>
    A,
    /// <summary>The C key.</summary>
    C,
    /// <summary>The R key.</summary>
    R,
    /// <summary>The V key.</summary>
    V,
    /// <summary>The X key.</summary>
    X,
    /// <summary>The Z key.</summary>
    Z,
}
