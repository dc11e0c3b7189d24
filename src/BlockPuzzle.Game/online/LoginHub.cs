using API.Model;
using BlockPuzzle.Engine.Json;
using Project.Game;
using Theme;

namespace Login;

/// <summary>
/// The sign-in popup: a Google button and the second provider's, whose labels follow the sign-in
/// state, and a close button. A successful sign-in stores the account, merges the service's profile,
/// credits a new account's 100 coins on the service, sends the profile back, shows it everywhere and
/// closes; pressing the signed-in provider again offers to sign out. One sign-in runs at a time: a press
/// while one waits brings its page back, and closing the popup ends it. A sign-in that ends without the
/// player signed in says why; the second provider says at once that it is not available.
/// </summary>
public class LoginHub : ScriptComponent, IPopupHub
{
    public const int NewAccountCoins = 100;

    public Transform? main;
    public Text? facebookTxt;
    public Text? googleTxt;
    public GameObject? wait;
    /// <summary>The new account's gift, offered only to a guest.</summary>
    public GameObject? freeGemOffer;
    public IEffect? scaleEffect;

    private Action<object?>? loginCompleted;

    protected override void Awake()
    {
        loginCompleted = HandleLoginCompleted;
        GameEventBus.AddListener(GameEventId.OnLoginCompleted, loginCompleted);
    }

    protected override void OnDestroy()
    {
        if (loginCompleted is not null) GameEventBus.RemoveListener(GameEventId.OnLoginCompleted, loginCompleted);
    }

    public void Open()
    {
        Wired(wait).SetActive(false);
        gameObject.SetActive(true);
        RefreshButtonTexts();
        Wired(scaleEffect).SetEase(Ease.OutQuart).SetDuration(0.5f).Play(Vector3.One);
    }

    public void Close()
    {
        ButtonClick.Play();
        // Closing while a sign-in waits ends it: whatever it still brings is dropped.
        if (Wired(wait).activeSelf)
        {
            LoginController.Instance.CancelLogin();
            Wired(wait).SetActive(false);
        }
        Wired(scaleEffect).SetEase(Ease.InBack).SetDuration(0.3f).Play(Vector3.Zero).OnComplete(OnClosed);
    }

    private void OnClosed()
    {
        GameEventBus.Raise(GameEventId.LeaderboardAndLoginCommunication);
        gameObject.SetActive(false);
    }

    public void RefreshButtonTexts()
    {
        var login = LoginController.Instance;
        var kind = login.IsLogin ? login.GetLoginType() : LoginType.None;
        Wired(facebookTxt).text = Theme(kind == LoginType.Facebook ? ThemeReferenceId.T28 : ThemeReferenceId.T26);
        Wired(googleTxt).text = Theme(kind == LoginType.Google ? ThemeReferenceId.T29 : ThemeReferenceId.T27);
        if (freeGemOffer is not null) freeGemOffer.SetActive(!login.IsLogin);
    }

    public void GoogleLogin() => ProviderPressed(LoginType.Google);

    public void FacebookLogin() => ProviderPressed(LoginType.Facebook);

    private void ProviderPressed(LoginType kind)
    {
        ButtonClick.Play();
        var login = LoginController.Instance;
        var current = login.GetLoginType();
        var white = Color.white;
        if (!login.IsLogin)
        {
            if (kind != LoginType.Google)
            {
                GlobalCanvasManager.Instance.OpenNotification("", Text(SignInTexts.UnavailableTag),
                    [new NotificationMessage(Theme(ThemeReferenceId.T44), NoticeButtonKind.Cancel, white, () => ButtonClick.Play(), true)]);
                return;
            }
            if (login.SignInRunning)
            {
                login.ShowSignInPageAgain();
                return;
            }
            Wired(wait).SetActive(true);
            login.Login(kind, (error, failure, answer) => OnLoginResult(kind, error, failure, answer));
            return;
        }
        if (current == kind)
        {
            GlobalCanvasManager.Instance.OpenNotification("", Theme(ThemeReferenceId.T30),
            [
                new NotificationMessage(Theme(ThemeReferenceId.T32), NoticeButtonKind.Agree, white, ConfirmLogOut, true),
                new NotificationMessage(Theme(ThemeReferenceId.T33), NoticeButtonKind.Cancel, white, () => ButtonClick.Play(), true),
            ]);
            return;
        }
        GlobalCanvasManager.Instance.OpenNotification("", Theme(ThemeReferenceId.T31),
            [new NotificationMessage(Theme(ThemeReferenceId.T44), NoticeButtonKind.Cancel, white, () => ButtonClick.Play(), true)]);
    }

    private void OnLoginResult(LoginType kind, string? error, ResBase? failure, ResLogin? answer)
    {
        if (error is not null || answer?.data?.token is not { Length: > 0 } token)
        {
            Wired(wait).SetActive(false);
            // Another device holding the session has its own notice, opened by the answer itself.
            if (failure is { success: -1 }) return;
            var login = LoginController.Instance;
            var limit = IsAlive(login.google) ? login.google!.SignInLimit : GoogleController.DefaultSignInLimit;
            GlobalCanvasManager.Instance.OpenNotification("", SignInTexts.Reason(Context, login.LastSignInEnd, limit),
                [new NotificationMessage(Theme(ThemeReferenceId.T44), NoticeButtonKind.Cancel, Color.white, () => ButtonClick.Play(), true)]);
            return;
        }
        var store = DBController.Instance;
        store.AUTH_USER = Json.ToJson(new AuthUser { userId = "", accessToken = token, loginType = kind });
        store.Save(StoredKeys.AUTH_USER, store.AUTH_USER);
        GameEventBus.Raise(GameEventId.OnLoginCompleted, answer.data.is_new);
    }

    private void HandleLoginCompleted(object? payload)
    {
        if (!IsAlive(this) || !gameObject.activeInHierarchy) return;
        StartCoroutine(FinishLogin(payload is true));
    }

    private System.Collections.IEnumerator FinishLogin(bool isNew)
    {
        var data = Data.GameData.Instance;
        yield return data.StartCoroutine(data.TransferUserProfileFromServer());
        if (isNew)
        {
            var login = LoginController.Instance;
            var device = Context.Platform?.DeviceUniqueIdentifier ?? "";
            var bonus = new CallbackWaiter<string?, ResBase?, bool>(done =>
                new GameApiClient(this).PlusCoins(login.GetToken(), NewAccountCoins, device, (e, f) => done(e, f, true)));
            yield return bonus;
            // The profile sent next carries the device's coins, and the service keeps the larger count:
            // the bonus the service credited must be on the device too, or that send would undo it.
            if (bonus.First is null)
            {
                CoinManager.Instance.Coin += NewAccountCoins;
            }
        }
        yield return data.StartCoroutine(data.TransferUserProfileToServer());
        Wired(wait).SetActive(false);
        ProfileBroadcaster.PublishProfile();
        Close();
        RefreshButtonTexts();
    }

    public void ConfirmLogOut() => LoginController.Instance.LogOut(OnLoggedOut);

    private void OnLoggedOut()
    {
        RefreshButtonTexts();
        ProfileBroadcaster.PublishProfile();
    }

    private string Text(string tag) => SignInTexts.Text(Context, tag);

    private static string Theme(ThemeReferenceId id) => ThemeController.Instance.GetReferrence<string>(id) ?? "";
}
