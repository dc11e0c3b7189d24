namespace Project.Game;

/// <summary>A logo loading screen: the logo grows for 2 s, then the menu loads.</summary>
public class LoadingSceneController : ScriptComponent
{
    public Image? logoImage;

    protected override void Start()
    {
        base.Start();
        Wired(logoImage).transform.DOScale(new Vector3(1.1f, 1.1f, 1f), 2f).SetEase(Ease.OutBack)
            .OnComplete(() => Context.Scenes.LoadScene(SplashScene.MenuScene));
    }
}
