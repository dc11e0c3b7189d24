/*
 * Sends end-screen clicks to GlobalCanvasManager along two paths: Immediate plays the click and
 * opens an overlay in the same call, while the leaderboard and both scene changes are callbacks
 * given to ButtonClick.Then.
 */
namespace Project.Game;

/// <summary>The feature buttons of the end screens: overlays open at once, leaving the round waits for the click to be heard.</summary>
public class EndScreenButton : ScriptComponent
{
    public void Shop() => Immediate(canvas => canvas.OpenShop());
    public void Customize() => Immediate(canvas => canvas.OpenCustomize());
    public void OpenNoAdsShop() => Immediate(canvas => canvas.OpenNoAdsShop());
    public void OpenUserProfile() => Immediate(canvas => canvas.OpenUserProfile());
    public void Setting() => Immediate(canvas => canvas.OpenSetting());

    public void OpenLeaderboard() => ButtonClick.Then(() => GlobalCanvasManager.Instance.OpenLeaderboard());

    public void PlayGame() => ButtonClick.Then(() => LeaveTo(PauseGame.MainRound));

    public void Home() => ButtonClick.Then(() => LeaveTo(SplashScene.MenuScene));

    private static void Immediate(Action<GlobalCanvasManager> open)
    {
        ButtonClick.Play();
        open(GlobalCanvasManager.Instance);
    }

    /// <summary>
    /// Clears the idle pool and the round's progress before asking for the fade; the scene load is
    /// the fade's callback, so it comes after both.
    /// </summary>
    private void LeaveTo(string scene)
    {
        IdlePool.Clear(Context);
        GameProgressManager.Instance.ClearProgress();
        GlobalCanvasManager.Instance.TurnOnFade(() => Context.Scenes.LoadScene(scene));
    }
}
