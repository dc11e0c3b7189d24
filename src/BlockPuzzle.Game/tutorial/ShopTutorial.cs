namespace Tutorial;

/// <summary>Points the player at the shop button.</summary>
public class ShopTutorial : ScreenTutorial
{
    protected override ThemeReferenceId PopupText => ThemeReferenceId.T116;
}
