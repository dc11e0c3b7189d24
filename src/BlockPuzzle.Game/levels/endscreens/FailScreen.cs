namespace Project.Game;

/// <summary>The end screen of a lost round: replay starts the same round again from a clean state.</summary>
public class FailScreen : EndScreen
{
    public void ClickReplayButton()
    {
        ButtonClick.Play();
        ScreenServices.Current.ads.HideMREC();
        if (Context.Instances.Get<Data.GameData>() is { } gameData && IsAlive(gameData)) gameData.inPlayTimeCount++;
        IdlePool.Clear(Context);
        GameProgressManager.Instance.ClearProgress();
        LimitBreak.Reset(DBController.Instance);
        GlobalCanvasManager.Instance.TurnOnFade(() => Context.Scenes.LoadScene(PauseGame.MainRound));
    }
}
