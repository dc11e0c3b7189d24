namespace Project.Game;

/// <summary>A paused screen's buttons: home as a new player, the privacy page, and clearing the saved round.</summary>
public class PausedScreen : ScriptComponent
{
    /// <summary>Scene value: the https address of the privacy page.</summary>
    public string? privacyPolicyUrl;

    public void OnHomeButtonPressed() => HomeAsNewPlayer(Context);

    public void OnPrivacyButtonPressed() => global::Setting.PrivacyPolicy.Open(Context, privacyPolicyUrl ?? global::Setting.PrivacyPolicy.Url);

    public void OnResetButtonPressed() => GameProgressManager.Instance.ClearProgress();

    /// <summary>Marks the player as new, stores it, and loads the menu at once.</summary>
    public static void HomeAsNewPlayer(EngineContext context)
    {
        var store = DBController.Instance;
        store.NEW_PLAYER = true;
        store.Save(StoredKeys.NEW_PLAYER, true);
        context.Scenes.LoadScene(SplashScene.MenuScene);
    }
}
