namespace Project.Game;

/// <summary>The panel of difficulty buttons; their state follows the stored progress when the scene starts.</summary>
public class LevelModePanel : ScriptComponent
{
    public ModeButton[] buttons = [];

    protected override void Start()
    {
        base.Start();
        var reached = DBController.Instance is { } db && IsAlive(db) ? db.CURRENT_MODE : 0;
        foreach (var button in buttons)
        {
            button.CheckLocalization();
            button.CheckUnlockMode(reached);
        }
    }

    public void ClickCheatButton()
    {
        foreach (var button in buttons) button.CheatMode();
    }
}
