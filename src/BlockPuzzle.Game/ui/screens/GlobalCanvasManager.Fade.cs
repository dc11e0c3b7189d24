namespace Project.Game;

public partial class GlobalCanvasManager
{
    public const float FadeInSeconds = 0.2f;
    public const float FadeOutSeconds = 1f;

    public Image? fadedImg;

    // A scene change already under way: a second press must not load a second scene.
    private bool changingScene;
    private bool subscribed;

    public bool IsChangingScene => changingScene;

    protected override void Start()
    {
        base.Start();
        if (subscribed) return;
        subscribed = true;
        Context.Scenes.sceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (subscribed) Context.Scenes.sceneLoaded -= OnSceneLoaded;
        base.OnDestroy();
    }

    /// <summary>Fades the cover in over 0.2 s, then runs the action that loads the next scene; ignored while a change runs.</summary>
    public void TurnOnFade(Action? callback)
    {
        if (fadedImg is null) return;
        if (changingScene)
        {
            Context.Log.Info("A scene change is already running; the second one is dropped.");
            return;
        }
        changingScene = true;
        fadedImg.raycastTarget = true;
        fadedImg.gameObject.SetActive(true);
        DOTween.Kill(fadedImg);
        fadedImg.DOFade(1f, FadeInSeconds).OnComplete(() => RunBehindCover(callback));
    }

    // The action is meant to load a scene, whose arrival takes the cover away. One that loads
    // nothing, or fails, would leave a dark screen that takes every press: the cover goes again.
    private void RunBehindCover(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        finally
        {
            if (!Context.Scenes.IsLoading)
            {
                Context.Log.Warning("The fade's action loaded no scene; the cover is taken away again.");
                changingScene = false;
                if (fadedImg is not null)
                {
                    fadedImg.raycastTarget = false;
                    fadedImg.DOFade(0f, FadeInSeconds).OnComplete(HideFadedImage);
                }
            }
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        changingScene = false;
        if (fadedImg is null) return;
        fadedImg.gameObject.SetActive(true);
        DOTween.Kill(fadedImg);
        fadedImg.color = fadedImg.color with { a = 1f };
        // The new scene takes presses while the cover fades away.
        fadedImg.raycastTarget = false;
        fadedImg.DOFade(0f, FadeOutSeconds).OnComplete(HideFadedImage);
    }

    private void HideFadedImage()
    {
        if (fadedImg is not null) fadedImg.gameObject.SetActive(false);
    }
}
