namespace Tutorial;

/// <summary>Points the player at the customise button.</summary>
public class CustomizeTutorial : ScreenTutorial
{
    protected override ThemeReferenceId PopupText => ThemeReferenceId.T121;
}
