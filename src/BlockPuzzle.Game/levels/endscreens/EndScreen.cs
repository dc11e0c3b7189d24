namespace Project.Game;

/// <summary>Base of the end-of-round screens: grows the screen into view and leads home to the menu.</summary>
public class EndScreen : ScriptComponent
{
    public const float OpenSeconds = 0.75f;

    /// <summary>Scene value: what the screen's layout brings in once the screen starts to grow (panels, reward).</summary>
    public Action? onOpened;

    /// <summary>True once the screen has been opened in this scene.</summary>
    public bool IsOpen { get; private set; }

    public void EndScreenAnimation() => AnimateOpen();

    protected virtual void AnimateOpen()
    {
        IsOpen = true;
        transform.DOScale(Vector3.One, OpenSeconds).SetEase(Ease.InCubic);
        onOpened?.Invoke();
    }

    public void ClickHomeButton()
    {
        ButtonClick.Play();
        ScreenServices.Current.ads.HideMREC();
        IdlePool.Clear(Context);
        GlobalCanvasManager.Instance.TurnOnFade(() => Context.Scenes.LoadScene(SplashScene.MenuScene));
    }
}
