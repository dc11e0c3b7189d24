/*
 * Runs the leaderboard screen from its opening motion to its closing one. Open only starts the
 * scale effect; its completion selects the first tab, loads the header and starts the delayed
 * invitation. Agreeing to the invitation opens the sign-in screen and registers a listener, whose
 * event selects the first tab and loads the header again. Close stops the invitation, clears the
 * tabs and deactivates the object once the shrinking ends.
 */
using System.Collections;
using API.Model;
using BlockPuzzle.Engine.Platform;
using Login;
using Project.Game;
using Theme;

/// <summary>
/// The leaderboard screen: this month's and the all-time board on two tabs, an underline that
/// slides under the chosen tab's button, and a header with the month the player scored best in
/// and that score. A player who is not signed in is invited to sign in a moment after it opens;
/// when the sign-in screen closes the first tab is shown again and the header reloaded.
/// </summary>
public class LeaderBoardHub : ScriptComponent, IPopupHub
{
    /// <summary>The invitation's words for every language but Japanese.</summary>
    public const string InviteText = "Please sign in to start competing for top spot. \n Free 100 gems for the first sign in.";

    public const string InviteTextJapanese = "トップランクを競うためにログインしてください。 \n 初回ログインで100個の宝石を入手。";

    public Text? BestOfMonthTextUI;
    public Text? BestScoreOfMonth;
    public IEffect? _InternetErrorPopup;
    public IEffect? _scaleOpenCloseEffect;
    public float effectDuration = 0.8f;
    public RectTransform? line;
    public Color selectedBtnColor = Color.white;
    public Color DeselectedBtnColor = Color.gray;
    /// <summary>
    /// Matched with buttons by index, so both lists must keep the same order; index 0 is the tab
    /// shown first.
    /// </summary>
    public List<LeaderboardTab> tabs = new();
    public List<RectTransform> buttons = new();
    /// <summary>
    /// Kept so that closing or reopening can stop an invitation still waiting.
    /// </summary>
    public Coroutine? inviteRoutine;

    private Action<object?>? loginClosedListener;

    public void Open()
    {
        gameObject.SetActive(true);
        var effect = Wired(_scaleOpenCloseEffect);
        // A new motion replaces one still running, with its completion: a close during the opening just closes.
        effect.DoKill();
        effect.SetEase(Ease.OutBack).SetDuration(effectDuration).Play(Vector3.One).OnComplete(OnOpenFinished);
    }

    public void Close()
    {
        ButtonClick.Play();
        // An invitation still in its two-second wait must not appear once the screen is closing.
        StopCoroutine(inviteRoutine);
        foreach (var tab in tabs) tab.Clear();
        var effect = Wired(_scaleOpenCloseEffect);
        effect.DoKill();
        effect.SetEase(Ease.InBack).Play(Vector3.Zero).OnComplete(OnCloseFinished);
        if (_InternetErrorPopup is not null)
        {
            _InternetErrorPopup.gameObject.SetActive(false);
            _InternetErrorPopup.transform.localScale = Vector3.Zero;
        }
    }

    /// <summary>
    /// An index outside the list deactivates all tabs and leaves the underline where it is.
    /// </summary>
    public void OnTabClick(int index)
    {
        MoveLine(index);
        for (var i = 0; i < tabs.Count; i++)
        {
            // A tab without a button, or a button without a text, only misses the colouring; the
            // tab itself still switches.
            if (i < buttons.Count && buttons[i].GetComponentInChildren<Text>() is { } label)
                label.color = i == index ? selectedBtnColor : DeselectedBtnColor;
            if (i == index) tabs[i].TabActive();
            else tabs[i].TabDeActive();
        }
    }

    private void MoveLine(int index)
    {
        if (line is null || index < 0 || index >= buttons.Count) return;
        line.DOKill();
        var button = buttons[index];
        // The width comes from the new button, while the line keeps its own height.
        var size = new Vector2(button.rect.width, line.sizeDelta.Y);
        // Keeping the world position leaves the line where it was on screen when its parent
        // changes, so the move to X 0 shows as a slide from the old button instead of a jump.
        line.SetParent(button, worldPositionStays: true);
        line.DOAnchorPosX(0f, 0.5f);
        line.DOSizeDelta(size, 0.5f);
    }

    /// <summary>
    /// Takes the month counted from 1: callers add one to the local record's index, so index 2 is
    /// passed as 3, while the service's month is passed unchanged.
    /// </summary>
    private void ShowBestOfMonth(int month, int score)
    {
        var theme = ThemeController.Instance;
        var name = theme.GetReferrence<string>(ThemeController.GetMonthByLanguage(month)) ?? "";
        var label = theme.GetReferrence<string>(ThemeReferenceId.T57) ?? "";
        Wired(BestOfMonthTextUI).text = name + " " + label;
        Wired(BestScoreOfMonth).text = LeaderBoardItem.Digits(score);
    }

    private void OnOpenFinished()
    {
        // Stops an earlier invitation first, so that two are not waiting at once.
        StopCoroutine(inviteRoutine);
        inviteRoutine = StartCoroutine(InviteSignIn());
        OnTabClick(0);
        StartCoroutine(LoadBestOfMonth());
    }

    private void OnCloseFinished()
    {
        // Both events go out while the screen is still active; it is switched off last.
        GameEventBus.Raise(GameEventId.RunAnotherTutorial);
        GameEventBus.Raise(GameEventId.NativeAds);
        gameObject.SetActive(false);
    }

    private void OpenSignIn()
    {
        loginClosedListener ??= OnLoginClosed;
        // Added before the sign-in screen opens, so its closing event cannot come too early to be
        // heard.
        GameEventBus.AddListener(GameEventId.LeaderboardAndLoginCommunication, loginClosedListener);
        GlobalCanvasManager.Instance.OpenLogin();
    }

    private void OnLoginClosed(object? _)
    {
        // Clears the whole event, not just this listener, so OpenSignIn has to add its own again
        // for each visit.
        GameEventBus.RemoveAllListeners(GameEventId.LeaderboardAndLoginCommunication);
        OnTabClick(0);
        StartCoroutine(LoadBestOfMonth());
    }

    private IEnumerator InviteSignIn()
    {
        yield return new WaitForSeconds(2f);
        // Checked after the wait, because the player may have signed in meanwhile.
        if (LoginController.Instance.IsLogin) yield break;
        var theme = ThemeController.Instance;
        var agree = theme.GetReferrence<string>(ThemeReferenceId.T32) ?? "";
        var cancel = theme.GetReferrence<string>(ThemeReferenceId.T33) ?? "";
        var canvas = GlobalCanvasManager.Instance;
        // If the screen was hidden during the wait, the notification is closed instead of opened.
        if (!gameObject.activeInHierarchy)
        {
            canvas.CloseNotification();
            yield break;
        }
        // Without a platform the language is null, which selects the English text.
        var body = Context.Platform?.SystemLanguage == SystemLanguage.Japanese ? InviteTextJapanese : InviteText;
        canvas.OpenNotification("", body,
        [
            new NotificationMessage(agree, NoticeButtonKind.Agree, Color.white, OpenSignIn, closeOnClick: true),
            new NotificationMessage(cancel, NoticeButtonKind.Cancel, Color.white, null, closeOnClick: true),
        ]);
    }

    private IEnumerator LoadBestOfMonth()
    {
        var profile = DBController.Instance.USER_PROFILE;
        // A profile without scores is read through an empty record, which is not stored in the
        // profile.
        var record = profile.score ?? new ScoreMonth();
        var bestMonth = record.GetBestMonthIndex();
        var login = LoginController.Instance;
        if (!login.IsLogin)
        {
            ShowBestOfMonth(bestMonth + 1, record.GetBestScore());
            yield break;
        }
        var token = login.GetToken();
        var device = Context.Platform?.DeviceUniqueIdentifier ?? "";
        var wait = new CallbackWait<string?, ResBase?, ResUserRank?>(done =>
            new GameApiClient(this).GetUserRankAllTime(token, device, (e, f, r) => done(e, f, r)));
        yield return wait;
        // An error or an answer without data falls back to the device's own record, so the header
        // is filled either way.
        if (wait.First is null && wait.Third?.data is { } data) ShowBestOfMonth(data.month, data.best_score);
        else ShowBestOfMonth(bestMonth + 1, record.GetBestScore());
    }
}
