namespace Project.Game;

/// <summary>
/// The persistent canvas every scene shares: the popups more than one scene opens, and the cover
/// that fades over every scene change.
/// </summary>
public class GlobalCanvasManager : Singleton<GlobalCanvasManager>
{
    public ShopHUD? shopGem;
    public Notification.NotificationHub? notificationHub;
    public Setting.SettingHub? setting;
    public IPopupHub? login;
    public IPopupHub? profileHub;
    public IPopupHub? editProfileHub;
    public IPopupHub? noAdsHub;
    public CustomizeHub? customizeHub;
    public IPopupHub? leaderBoardHub;
    public IPopupHub? vipHub;
    public AdsLoadingHub? adsLoadingHub;

    public const float FadeInSeconds = 0.2f;
    public const float FadeOutSeconds = 1f;

    public Image? fadedImg;

    // A scene change already under way: a second press must not load a second scene.
    private bool changingScene;
    private bool subscribed;

    public void OpenSetting() => setting?.Open();
    public void OpenNotification(string title, string message, NotificationMessage[] btnConfig) => notificationHub?.Open(title, message, btnConfig);
    public void CloseNotification() => notificationHub?.Close();
    public void OpenLeaderboard() => leaderBoardHub?.Open();
    public void OpenUserProfile() => profileHub?.Open();
    public void OpenShop() => shopGem?.Open();
    public void OpenLogin() => login?.Open();
    public void OpenCustomize() => customizeHub?.Open();
    public void OpenNoAdsShop() => noAdsHub?.Open();
    public void OpenVipMemberHub() => vipHub?.Open();
    public void OpenEditProfileHub() => editProfileHub?.Open();
    public void OpenDailyRewardHub() { }

    /// <summary>Shows the advert loading popup, then runs the continuation; with no popup the continuation runs at once.</summary>
    public void OpenAdsLoading(Action? callback)
    {
        if (adsLoadingHub is null) callback?.Invoke();
        else adsLoadingHub.Open(callback);
    }

    public void CloseAdsLoading() => adsLoadingHub?.Close();

    /// <summary>Loads the customisation catalogue's items into the customise popup; the popup must be there.</summary>
    public void SpawnAllItemCustomize() => Wired(customizeHub).SpawAllItem();

    // Developer entries, bound to the developers' buttons.
    public void OpenShopTestCase() => OpenShop();
    public void OpenUserProfileTestcase() => OpenUserProfile();
    public void OpenSettingTestCase() => OpenSetting();
    public void OpenBgAndMusicTestCase() => OpenCustomize();

    public void OpenNotiTestCase()
    {
        if (notificationHub is null) return;
        var log = Context.Log;
        notificationHub.Open("", "Do you want to rate us?",
        [
            new("Rate", NoticeButtonKind.Agree, Color.white, () =>
            {
                log.Info("Ok");
                log.Info("OK");
            }, closeOnClick: false),
            new("Cancel", NoticeButtonKind.Cancel, Color.white, () => log.Info("Cancel"), closeOnClick: true),
        ]);
    }

    /// <summary>Whether a popup of the shared canvas is open, for the back key.</summary>
    public bool CloseTopPopup()
    {
        if (PopupBackKey.CloseTopIn(transform)) return true;
        if (setting is not null && setting.gameObject.activeSelf)
        {
            setting.Close();
            return true;
        }
        return false;
    }

    /// <summary>Slides a panel horizontally; the first action runs at half time in real seconds, the second at the end.</summary>
    public void TurnTo(Action? callback, Action? callback2, RectTransform rect, float targetX, float duration)
    {
        rect.DOAnchorPosX(targetX, duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            callback2?.Invoke();
            // Depth scale stays 1: a flat 0 would leave the panel without an inverse and deaf to presses.
            rect.localScale = Vector3.One;
        });
        DOVirtual.DelayedCall(duration * 0.5f, () => callback?.Invoke(), ignoreTimeScale: true);
    }

    public void ScaleTo(RectTransform rect, Vector2 scale, float duration) =>
        rect.DOScale(new Vector3(scale.X, scale.Y, 1f), duration).SetEase(Ease.Linear);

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
