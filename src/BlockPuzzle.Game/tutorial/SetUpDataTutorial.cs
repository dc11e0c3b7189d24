namespace Project.Game;

/// <summary>Each time it starts, arms the gold-chest and eraser-hand tutorials again unless they are complete.</summary>
public class SetUpDataTutorial : ScriptComponent
{
    protected override void Start()
    {
        SetUpGoldChestTutorial();
        SetUpEraserTutorial();
    }

    private void SetUpGoldChestTutorial() => Arm(DataTutorialController.CompleteChestKey, DataTutorialController.GoldChestKey);

    private void SetUpEraserTutorial() => Arm(DataTutorialController.CompleteEraserKey, DataTutorialController.EraserKey);

    private void Arm(string completeKey, string stageKey)
    {
        var settings = StoredSettings.Plain(Context);
        if (settings.GetString(completeKey, "false") != "false") return;
        settings.SetInt(stageKey, 1);
        settings.Save();
    }
}
