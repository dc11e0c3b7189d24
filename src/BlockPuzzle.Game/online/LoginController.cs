using API.Model;
using BlockPuzzle.Engine.Json;
using Project.Game;

namespace Login;

/// <summary>
/// Whether a player account is signed in and with which token (the account stored under
/// "AUTH_USER" decides), the sign-in and sign-out, the return to a guest, and the mirroring of the
/// player's local progress to the web service. The local profile is always changed first and stays
/// the player's truth; the calls here only report changes, and nothing is queued or retried.
/// </summary>
public class LoginController : Project.Game.Singleton<LoginController>
{
    /// <summary>The text of the sign-in failure the callback of <see cref="Login"/> gets.</summary>
    public const string SignInFailed = "can not login google";

    public const string OtherDeviceNotice = "This account is login on other device. \nYou have to log out to continue.";

    /// <summary>The social sign-in component; made beside this one when the scene gives none.</summary>
    public GoogleController? google;

    /// <summary>The kind of the last <see cref="Login"/> of this run; not stored.</summary>
    public LoginType loginType;

    /// <summary>How the last sign-in ended; read by the sign-in screen when <see cref="Login"/> reports a failure.</summary>
    public SignInEnd LastSignInEnd { get; private set; } = SignInEnd.Failed;

    // Each sign-in and each end of one counts up: an answer for an earlier count is dropped.
    private int attempts;
    private API.APIRequest? layer;

    private GoogleController Google => IsAlive(google) ? google! : google = gameObject.GetComponent<GoogleController>() ?? gameObject.AddComponent<GoogleController>();

    // The desktop keeps running while in the background; there is no option to switch on.
    protected override void OnSingletonCreated()
    {
        DontDestroyOnLoad(gameObject);
        layer = API.APIRequest.Of(Context);
        layer.SessionTaken += OnSessionTaken;
    }

    protected override void OnDestroy()
    {
        if (layer is not null) layer.SessionTaken -= OnSessionTaken;
        base.OnDestroy();
    }

    /// <summary>A sign-in waits for the player on the provider's page.</summary>
    public bool SignInRunning => IsAlive(google) && google!.SignInRunning;

    /// <summary>Brings the running sign-in's page back in the browser.</summary>
    public void ShowSignInPageAgain()
    {
        if (SignInRunning) google!.ShowPageAgain();
    }

    /// <summary>Ends the sign-in under way, if any: its loopback address closes and whatever it still brings is dropped.</summary>
    public void CancelLogin()
    {
        attempts++;
        if (IsAlive(google)) google!.EndAttempts();
    }

    /// <summary>True when the stored account holds a token.</summary>
    public bool IsLogin => !string.IsNullOrEmpty(StoredSignIn()?.accessToken);

    /// <summary>The stored token, unchanged, for the "Authorization" header; empty for a guest.</summary>
    public string GetToken() => StoredSignIn()?.accessToken ?? "";

    public LoginType GetLoginType() => IsLogin ? StoredSignIn()!.loginType : LoginType.None;

    private string DeviceId => Context.Platform?.DeviceUniqueIdentifier ?? "";

    /// <summary>
    /// Signs in with the social provider and then with the web service. The callback gets the
    /// service's answer; storing the account is the caller's step. Nothing happens while signed in.
    /// </summary>
    public void Login(LoginType type, Action<string?, ResBase?, ResLogin?>? callback)
    {
        if (IsLogin) return;
        loginType = type;
        // Only the Google sign-in exists here: any other kind answers at once, so nobody waits on it.
        if (type != LoginType.Google)
        {
            LastSignInEnd = SignInEnd.Unavailable;
            callback?.Invoke(SignInFailed, null, null);
            return;
        }
        // The provider's page takes the player out of the game; coming back must not show an app-open ad.
        if (Context.Instances.Get<Orv.Ad.ApplovinMaxController>() is { } ads && IsAlive(ads)) ads.EnableExceptFocusAd();
        var attempt = ++attempts;
        var client = new GameApiClient(this);
        var social = Google;
        social.SignIn((success, userId, displayName) =>
        {
            if (attempt != attempts) return;
            if (!success)
            {
                LastSignInEnd = social.LastEnd;
                callback?.Invoke(SignInFailed, null, null);
                return;
            }
            client.LoginGoogle(userId, displayName, social.LastIdToken, DeviceId, (error, failure, answer) =>
            {
                if (attempt != attempts)
                {
                    social.AnswerPage(SignInEnd.Cancelled);
                    return;
                }
                if (error is not null)
                {
                    // No answer at all means the service is away; an answer that refuses is a failure.
                    LastSignInEnd = failure is null ? SignInEnd.Unreachable : SignInEnd.Failed;
                    social.AnswerPage(LastSignInEnd);
                    callback?.Invoke(error, failure, null);
                    return;
                }
                if (Store is { } store)
                {
                    store.USER_PROFILE.display_name = displayName;
                    store.Save(StoredKeys.USER_PROFILE, store.USER_PROFILE);
                }
                LastSignInEnd = SignInEnd.SignedIn;
                social.AnswerPage(SignInEnd.SignedIn);
                callback?.Invoke(null, null, answer);
            });
        });
    }

    /// <summary>Ends the session on the service and turns the device into a guest; a failed call leaves the player signed in.</summary>
    public void LogOut(Action? callback)
    {
        if (!IsLogin) return;
        new GameApiClient(this).Disconnect(GetToken(), DeviceId, (error, _) =>
        {
            if (error is not null) return;
            ResetToGuest();
            callback?.Invoke();
        });
    }

    /// <summary>Forgets the account: an empty sign-in, a fresh guest profile and the first customisation item.</summary>
    public void ResetToGuest()
    {
        if (loginType == LoginType.Google) Google.LogOut();
        if (Store is not { } store) return;
        store.AUTH_USER = Json.ToJson(new AuthUser { userId = "", accessToken = "", loginType = LoginType.None });
        store.Save(StoredKeys.AUTH_USER, store.AUTH_USER);

        store.USER_PROFILE = new UserProfile
        {
            display_name = "Guest" + Context.Random.Range(0, 10_000_000).ToString(System.Globalization.CultureInfo.InvariantCulture),
            avatar_id = 0,
            coin = 0,
            level = 1,
            exp = 0,
            free_prop_time = 0,
            user_id = "",
            rewardEndScreen = 0,
            score = ScoreMonth.Fresh(Context.Clock.UtcNow.Year),
        };
        store.Save(StoredKeys.USER_PROFILE, store.USER_PROFILE);
        // The balance is the guest's count too; the account keeps its coins on the service and a
        // sign-in brings them back. Signed out already, so nothing is sent.
        Project.Game.CoinManager.Instance.Coin = 0;
        store.CUSTOMIZE.itemId = 0;
        store.Save(StoredKeys.CUSTOMIZE, store.CUSTOMIZE);
    }

    /// <summary>Asks whether this device still holds the account's session; if another device took it, the answer brings the notice.</summary>
    public void CheckAccessSession()
    {
        if (!IsLogin) return;
        new GameApiClient(this).GetProfile(GetToken(), DeviceId, null);
    }

    /// <summary>
    /// The first answer that says another device holds the session, whichever call got it and wherever the
    /// player is, opens the notice whose only button logs this device out; while it shows, later ones add nothing.
    /// </summary>
    private void OnSessionTaken()
    {
        if (!IsLogin || !IsAlive(this)) return;
        var canvas = GlobalCanvasManager.Instance;
        var body = SessionTakenNotice;
        if (canvas.notificationHub is { } hub && IsAlive(hub) && hub.gameObject.activeSelf && hub.bodyTxt?.text == body) return;
        canvas.OpenNotification("", body,
        [
            new NotificationMessage(SignInTexts.Text(Context, "log_out", "Log Out"), NoticeButtonKind.Agree, Color.white, LogOutOtherDevice, true),
        ]);
    }

    /// <summary>The other-device notice in the player's language.</summary>
    public string SessionTakenNotice => SignInTexts.Text(Context, "account_other_device", OtherDeviceNotice);

    /// <summary>The session already belongs to another device: become a guest without asking the service.</summary>
    public void LogOutOtherDevice()
    {
        ResetToGuest();
        ProfileBroadcaster.PublishProfile();
    }

    public void UpdateCoins(int coin) => Mirror((c, token, device) => c.UpdateCoin(token, coin, device, null));

    public void MinusCoin(int amount) => Mirror((c, token, device) => c.MinusCoins(token, amount, device, null));

    public void UpdateFreePropTime(int count) => Mirror((c, token, device) => c.UpdateProp(token, 1, count, device, null));

    public void MinusPropTime(int amount) => Mirror((c, token, device) => c.MinusUserProp(token, 1, amount, device, null));

    public void UpdateExp(int exp) => Mirror((c, token, device) => c.UpdateExpOnServer(token, exp, device, null));

    public void UpdateLevel(int level) => Mirror((c, token, device) => c.UpdateLevelOnServer(token, level, device, null));

    public void UpdateDisplayName(string name) => Mirror((c, token, device) => c.ChangeDisplayname(token, name, device, null));

    public void UpdateAvatarId(int id) => Mirror((c, token, device) => c.ChangeAvatar(token, id, device, null));

    /// <summary>Reports a new best score; a guest runs <paramref name="fallback"/> instead.</summary>
    public void UpdateBestScore(int score, Action? fallback)
    {
        if (!IsLogin)
        {
            fallback?.Invoke();
            return;
        }
        new GameApiClient().UpdateBestScoreOnServer(GetToken(), score, DeviceId, (error, failure) =>
        {
            if (error is not null) EngineContext.Current.Log.Info("=================> " + EngineLog.Quote(error) + " : " + EngineLog.Quote(failure?.message ?? ""));
        });
    }

    // Each time the game goes to the background the service hears that a signed-in device went away;
    // a guest has no session there to tell about.
    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus && IsLogin) new GameApiClient().Disconnect(GetToken(), DeviceId, null);
    }

    private void Mirror(Action<GameApiClient, string, string> send)
    {
        if (!IsLogin) return;
        send(new GameApiClient(), GetToken(), DeviceId);
    }

    private DBController? Store => DBController.Instance is { } store && IsAlive(store) ? store : null;

    private AuthUser? StoredSignIn()
    {
        var text = Store?.AUTH_USER;
        if (string.IsNullOrEmpty(text)) return null;
        try { return Json.FromJson<AuthUser>(text); }
        catch (JsonFormatException) { return null; }
    }
}
