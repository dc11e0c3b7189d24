using System.Collections;
using API.Model;
using Login;

/// <summary>
/// One board of the leaderboard screen: a scrolling list that asks the web service for one page
/// at a time as the player reaches its end, a loading indicator while a page is on its way, and
/// the player's own row beneath, fetched anew each time the tab is shown (or built from the
/// stored profile when the player is not signed in or the service does not answer).
/// Rows are made once and reused by position; clearing the list only hides them.
/// </summary>
public abstract class LeaderboardTab : ScriptComponent
{
    public bool isDataLoaded;
    public int currentPage = 1;
    public int totalPages;
    public int loadedCount;
    public int pageSize = 20;
    public GameObject? loadingObj;
    public ScrollRect? scroll;
    public bool isLoading = true;
    public int limit = 1000;
    public LeaderBoardItem? myItem;

    /// <summary>The row every new list row is copied from.</summary>
    public Template? itemPrefab;

    // A page asked for whose answer has not come: showing the tab again must not ask for it twice.
    private bool pageInFlight;

    // Counts the clears: an answer asked for before the last clear belongs to a list that is gone.
    private int generation;

    /// <summary>Sends the board's page call.</summary>
    protected abstract void RequestPage(int page, int size, Action<string?, ResBase?, ResLeaderboard?> done);

    /// <summary>Sends the call for the player's own place on this board.</summary>
    protected abstract void RequestRank(string token, string deviceId, Action<string?, ResBase?, ResUserRank?> done);

    public virtual void TabActive()
    {
        transform.localScale = Vector3.One;
        StartCoroutine(LoadMyRank());
        HideLoading();
        InitData();
    }

    public virtual void TabDeActive() => transform.localScale = Vector3.Zero;

    public virtual void InitData()
    {
        if (isDataLoaded || pageInFlight) return;
        isLoading = true;
        ShowLoading();
        LoadMore();
    }

    public virtual void LoadMore()
    {
        pageInFlight = true;
        var asked = generation;
        RequestPage(currentPage, pageSize, (error, failure, answer) => OnPageLoaded(asked, error, answer));
    }

    /// <summary>Bound to the list's scroll position: at the end of the list the next page is asked for, when there is one.</summary>
    public void OnScrollRectChange(Vector2 position)
    {
        if (position.Y > 0f || isLoading || currentPage >= totalPages || loadedCount > limit) return;
        ShowLoading();
        currentPage++;
        isLoading = true;
        LoadMore();
    }

    /// <summary>Forgets every page and hides every row; the rows are kept for the next pages.</summary>
    public void Clear()
    {
        isDataLoaded = false;
        currentPage = 1;
        totalPages = 0;
        loadedCount = 0;
        isLoading = true;
        pageInFlight = false;
        generation++;
        var content = GetContent();
        if (content is null) return;
        for (var i = 0; i < content.childCount; i++) content.GetChild(i).gameObject.SetActive(false);
    }

    private void OnPageLoaded(int asked, string? error, ResLeaderboard? answer)
    {
        if (asked != generation) return;
        pageInFlight = false;
        if (error is null && answer is not null) totalPages = answer.pages;
        if (error is not null || answer?.data is null)
        {
            PageFailed();
            return;
        }
        StartCoroutine(FillRows(answer.data));
    }

    // The service did not give the page: the indicator goes, and the same page is asked for again
    // at the next scroll to the end (a next page) or the next showing of the tab (the first page).
    private void PageFailed()
    {
        if (isDataLoaded && currentPage > 1) currentPage--;
        HideLoading();
        isLoading = !isDataLoaded;
    }

    private IEnumerator FillRows(List<ResUserRankData> rows)
    {
        var content = GetContent();
        // A page never adds more rows than were asked for, whatever the answer holds.
        var count = Math.Min(rows.Count, Math.Max(pageSize, 0));
        if (content is not null)
        {
            for (var i = 0; i < count; i++)
            {
                var k = loadedCount + i;
                LeaderBoardItem? row = null;
                if (content.childCount > k)
                {
                    row = content.GetChild(k).GetComponent<LeaderBoardItem>();
                    content.GetChild(k).gameObject.SetActive(true);
                }
                else if (itemPrefab is not null)
                {
                    row = Instantiate(itemPrefab, content).GetComponent<LeaderBoardItem>();
                }
                row?.Init(rows[i], false);
            }
        }
        isDataLoaded = true;
        loadedCount += count;
        yield return new WaitForSeconds(0.3f);
        HideLoading();
        isLoading = false;
    }

    private IEnumerator LoadMyRank()
    {
        var login = LoginController.Instance;
        var signedIn = login.IsLogin;
        CallbackWait<string?, ResBase?, ResUserRank?>? wait = null;
        if (signedIn)
            wait = new CallbackWait<string?, ResBase?, ResUserRank?>(done => RequestRank(login.GetToken(), DeviceId, (e, f, r) => done(e, f, r)));
        yield return StartCoroutine(HideMyItemRoutine());
        if (wait is null)
        {
            ShowLocalMyItem();
            yield break;
        }
        yield return wait;
        if (wait.First is null && wait.Third?.data is { } mine)
        {
            Wired(myItem).Init(mine, true);
            ShowMyItem();
        }
        else
        {
            ShowLocalMyItem();
        }
    }

    private IEnumerator HideMyItemRoutine()
    {
        yield return new CallbackWait<bool, bool, bool>(HideMyItem);
    }

    protected void HideMyItem(Action<bool, bool, bool> done)
    {
        var row = Wired(myItem).transform;
        row.DOKill();
        row.DOScale(Vector3.Zero, 0.3f).SetEase(Ease.InBack).OnComplete(() => done(true, true, true));
    }

    protected void ShowMyItem()
    {
        var row = Wired(myItem).transform;
        row.DOKill();
        row.DOScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>The own row from the stored profile: no rank, the profile's name and avatar, and this month's best kept here.</summary>
    protected void ShowLocalMyItem()
    {
        var profile = DBController.Instance.USER_PROFILE;
        var local = new ResUserRankData
        {
            rank = -1,
            user_id = -1,
            display_name = profile.display_name,
            avatar_id = profile.avatar_id,
            best_score = profile.score?.GetCurrentMonthScore(Context.Clock.UtcNow) ?? 0,
        };
        Wired(myItem).Init(local, true);
        ShowMyItem();
    }

    protected void ShowLoading() => loadingObj?.SetActive(true);

    protected void HideLoading() => loadingObj?.SetActive(false);

    protected Transform? GetContent() => scroll?.content;

    protected string DeviceId => Context.Platform?.DeviceUniqueIdentifier ?? "";
}
