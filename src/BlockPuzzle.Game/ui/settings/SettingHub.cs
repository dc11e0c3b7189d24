using API.Model;
using Project.Game;

namespace Setting;

/// <summary>The settings popup of the shared canvas: music shown, sound, vibration and notification switches stored in the settings record.</summary>
public partial class SettingHub : ScriptComponent, IPopupHub
{
    public Transform? main;
    public SlideButton? music;
    public SlideButton? sound;
    public SlideButton? notification;
    public SlideButton? vibration;
    public Button? musicButton;
    public GameObject? freeGemPopup;
    /// <summary>Scene value: the https address of the privacy page.</summary>
    public string privacyPolicyUrl = PrivacyPolicy.DefaultUrl;
    /// <summary>Scene value: whether a player is logged in; none means a guest.</summary>
    public Func<bool>? isLogin;

    private bool eventRegistered;

    public void Open()
    {
        if (!eventRegistered)
        {
            eventRegistered = true;
            GameEventBus.AddListener(GameEventId.Free100GemPopup, UpdateFreeGemPopup);
        }
        gameObject.SetActive(true);
        LoadSettings();
        Wired(main).DOScale(Vector3.One, 0.5f).SetEase(Ease.OutBack)
            .OnComplete(() => GameEventBus.Raise(GameEventId.Free100GemPopup));
    }

    public void Close()
    {
        AudioController.Instance?.PlaySound(SoundName.ClickButton, AudioController.EffectVolume);
        Wired(main).DOScale(Vector3.Zero, 0.3f).SetEase(Ease.InBack).OnComplete(Hide);
    }

    public void OpenPrivacyPolicy()
    {
        var url = privacyPolicyUrl;
        var audio = AudioController.Instance;
        if (audio is null) { PrivacyPolicy.Open(Context, url); return; }
        audio.PlaySound(SoundName.ClickButton, AudioController.EffectVolume).OnComplete(() => PrivacyPolicy.Open(Context, url));
    }

    public void OpenLogin()
    {
        AudioController.Instance?.PlaySound(SoundName.ClickButton, AudioController.EffectVolume);
        GlobalCanvasManager.Instance.OpenLogin();
    }

    public void MusicChangeOnClick() { }

    protected override void OnDestroy()
    {
        if (eventRegistered) GameEventBus.RemoveListener(GameEventId.Free100GemPopup, UpdateFreeGemPopup);
        base.OnDestroy();
    }

    private void UpdateFreeGemPopup(object? payload)
    {
        if (freeGemPopup is not null) freeGemPopup.SetActive(!(isLogin?.Invoke() ?? false));
    }

    private void Hide() => gameObject.SetActive(false);
}
