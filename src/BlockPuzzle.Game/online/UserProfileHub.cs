using System.Globalization;
using Project.Game;
using Theme;

/// <summary>
/// The player's profile screen: the level line it writes itself, and the name, avatar, coins and best
/// scores shown by event-bound labels, refreshed by broadcasting the stored profile when it opens.
/// The guest panel shows while nobody is signed in.
/// </summary>
public class UserProfileHub : ScriptComponent, IPopupHub
{
    public IEffect? main;
    public RectTransform? backBtn;
    public RectTransform? editBtn;
    public Vector2 backBtnMoveData;
    public Vector2 editBtnMoveData;
    public Text? levelTxt;
    public GameObject? freeGemPopup;
    public bool listenerAdded;

    public void Open()
    {
        if (!listenerAdded)
        {
            listenerAdded = true;
            GameEventBus.AddListener(GameEventId.Free100GemPopup, RefreshFreeGemPopup);
        }
        gameObject.SetActive(true);
        Wired(main).SetEase(Ease.OutBack).SetDuration(0.5f).Play(Vector3.One).OnComplete(OnOpenComplete);
        Context.Scheduler.AddDelayed(RefreshProfile, 0.1f, realtime: false);
    }

    public void RefreshProfile()
    {
        if (!IsAlive(this)) return;
        ProfileBroadcaster.PublishProfile();
        var level = DBController.Instance.USER_PROFILE.level;
        Wired(levelTxt).text = (ThemeController.Instance.GetReferrence<string>(ThemeReferenceId.T14) ?? "") + " " + level.ToString(CultureInfo.InvariantCulture);
    }

    public void OnOpenComplete()
    {
        GameEventBus.Raise(GameEventId.Free100GemPopup);
        Wired(backBtn).DOAnchorPosX(backBtnMoveData.Y, 0.3f);
        Wired(editBtn).DOAnchorPosX(editBtnMoveData.Y, 0.3f);
    }

    public void Close()
    {
        ButtonClick.Play();
        Wired(backBtn).DOAnchorPosX(backBtnMoveData.X, 0.3f);
        Wired(editBtn).DOAnchorPosX(editBtnMoveData.X, 0.3f);
        Wired(main).SetEase(Ease.InBack).Play(Vector3.Zero).OnComplete(OnCloseComplete);
    }

    public void OnCloseComplete() => gameObject.SetActive(false);

    public void OpenEditProfile()
    {
        ButtonClick.Play();
        GlobalCanvasManager.Instance.OpenEditProfileHub();
    }

    public void RefreshFreeGemPopup(object? payload)
    {
        if (IsAlive(freeGemPopup)) freeGemPopup!.SetActive(!Login.LoginController.Instance.IsLogin);
    }
}
