namespace Project.Game;

/// <summary>
/// Marks a popup of the shared canvas that the back key closes: the open one drawn on top goes
/// first, so a list opened over the settings closes before the settings do.
/// </summary>
public class PopupBackKey : ScriptComponent
{
    /// <summary>Scene value: how the popup closes.</summary>
    public Action? close;

    /// <summary>Closes the topmost open popup under the root; false when none is open.</summary>
    public static bool CloseTopIn(Transform root)
    {
        PopupBackKey? top = null;
        // Only on a key press, so the search allocates nothing in steady frames.
        foreach (var popup in root.GetComponentsInChildren<PopupBackKey>())
            if (popup.isActiveAndEnabled) top = popup;
        if (top?.close is not { } close) return false;
        close();
        return true;
    }
}
