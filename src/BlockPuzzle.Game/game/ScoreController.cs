using System.Collections;
using System.Globalization;

namespace Project.Game;

/// <summary>
/// The round's score and the player's best: both shown with a short count, a floating "+ n"
/// where the player last touched. A score past the best is recorded for this month in the
/// profile, submitted and, once a round, celebrated; the first unreported milestone the best
/// reaches is reported; every gain saves the round's progress.
/// </summary>
public class ScoreController : Singleton<ScoreController>
{
    private const int CountSteps = 9;
    private const int ShortcutPoints = 100;

    public DBController? dbController;
    public Sprite? bestScoreSprite;
    public Transform? scoreContainer;
    public GameObject? newBestScore;
    public Text? txtScore;
    public Text? highScore;
    public Text? congraBestScore;
    public int score;
    public bool newBestBool;

    /// <summary>Screen pixels to the world plane of the play canvas; set with the scene's camera.</summary>
    public Func<Vector2, Vector3> screenToWorld = screen => new Vector3(screen, 0);

    /// <summary>Where the achievement events go; the round's sink unless the scene sets one.</summary>
    public IGameEvents? events;

    /// <summary>Sends a new best score to the web service; unset while the player is not signed in.</summary>
    public Action<int>? submitBestScore;

    /// <summary>Scene value for developer builds: holding the space key adds points every frame.</summary>
    public bool developerShortcuts;

    // The store is taken at creation; the base's creation step is replaced, so the instance
    // registers through the search of Instance like the other managers that wake on their own.
    protected override void Awake() => dbController = DBController.Instance;

    protected override void Start() => StartCoroutine(ShowStartValues());

    protected override void Update()
    {
        if (developerShortcuts && Context.Input.GetKey(KeyCode.Space)) AddScore(ShortcutPoints);
    }

    private DBController Store => dbController ??= DBController.Instance;

    private IGameEvents Events => events ??= GamePlay.Instance.events ?? new LoggedGameEvents(Context.Log);

    /// <summary>The best score of every month the profile holds; 0 without a record.</summary>
    public int BestScore => Store.USER_PROFILE.score?.GetBestScore() ?? 0;

    private IEnumerator ShowStartValues()
    {
        yield return new WaitForSeconds(0.2f);
        if (highScore is not null) highScore.text = BestScore.ToString(CultureInfo.InvariantCulture);
        newBestBool = false;
        if (txtScore is not null) txtScore.text = score.ToString(CultureInfo.InvariantCulture);
    }

    public int GetScore() => score;

    public void CheatScore() => AddScore(ShortcutPoints);

    /// <summary>Several lines cleared at once; nothing is shown for it yet.</summary>
    public void BreakLinesCongrat(int lineCount) { }

    public void AddScore(int points)
    {
        var previous = score;
        score = previous + points;
        BlockShapeSpawner.Instance.ChangeNewLimitIndex(score);
        if (txtScore is not null) StartCoroutine(CountScoreText(previous, score, txtScore));
        ScoreAnimation(points);
        var now = Context.Clock.UtcNow;
        // This month's board takes the month's best even when an earlier month holds a higher one;
        // the shown high score and its celebration stay with the best of every month.
        var best = BestScore;
        var record = Store.USER_PROFILE.score;
        if (record is not null && record.GetCurrentMonthScore(now) < score) RecordMonthBest(record, now);
        if (best < score) CelebrateNewBest();
        ReportMilestone(BestScore);
        GameProgressManager.Instance.SaveGame();
    }

    private void RecordMonthBest(API.Model.ScoreMonth record, DateTime utcNow)
    {
        var store = Store;
        record.UpdateMonthScore(utcNow.Month, utcNow.Year, score);
        store.Save(StoredKeys.USER_PROFILE, store.USER_PROFILE);
        submitBestScore?.Invoke(score);
    }

    private void CelebrateNewBest()
    {
        if (highScore is not null) StartCoroutine(CountScoreText(ShownNumber(highScore), score, highScore));
        var store = Store;
        if (store.PLAY_TIME_NUM != 0 && !newBestBool)
        {
            newBestBool = true;
            store.VFX_BEST_SCORE = true;
            store.Save(StoredKeys.VFX_BEST_SCORE, true);
            ShowNewBestScore(bestScoreSprite, () => { });
        }
    }

    // One milestone per gain: the first in list order that the best score reaches and that was not reported yet.
    private void ReportMilestone(int best)
    {
        var store = Store;
        var points = store.TRACKING_POINT.trackingPoints;
        if (points is null) return;
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i].point > best || points[i].isShot) continue;
            points[i].isShot = true;
            store.Save(StoredKeys.TRACKING_POINT, store.TRACKING_POINT);
            var name = string.Format(CultureInfo.InvariantCulture, "ACHIEVE_{0}_POINT", points[i].point);
            Events.Attribution(name);
            Events.Design(name);
            return;
        }
    }

    public IEnumerator CountScoreText(int lastScore, int currentScore, Text scoreText)
    {
        var iterationSize = (currentScore - lastScore) / 10;
        for (var index = 1; index <= CountSteps; index++)
        {
            lastScore += iterationSize;
            scoreText.text = Shown(lastScore);
            yield return WaitForEndOfFrame.Instance;
        }
        scoreText.text = Shown(currentScore);
        yield return new WaitForSeconds(1f);
        if (scoreText.text.Length == 0) scoreText.text = "0";
    }

    // Plain digits, and nothing at all for zero.
    private static string Shown(int value) => value.ToString("##.", CultureInfo.InvariantCulture);

    private static int ShownNumber(Text text) =>
        int.TryParse(text.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private const float NewBestHold = 1.5f;

    public void ScoreAnimation(int points)
    {
        if (Context.Pools.Spawn(PooledNames.ScoreAnim, scoreContainer) is not { } label) return;
        var node = label.transform;
        node.DOKill();
        var world = screenToWorld(Context.Input.PointerPosition);
        node.position = new Vector3(world.X, world.Y + 1f, 0f);
        if (label.GetComponentInChildren<Text>() is { } text) text.text = string.Format(CultureInfo.InvariantCulture, "+ {0}", points);
        label.SetActive(true);
        node.localScale = Vector3.One;
        var pools = Context.Pools;
        node.DOMoveY(node.position.Y + 0.5f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
            node.DOMoveY(node.position.Y - 0.3f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
                node.DOScale(Vector3.One, 0.1f).OnComplete(() => pools.Despawn(label))));
    }

    /// <summary>A pooled title rises over the last touch, shrinks away and goes back to the pool.</summary>
    public void TitleAnimation(Transform trans)
    {
        trans.localScale = Vector3.One;
        trans.gameObject.SetActive(true);
        var world = screenToWorld(Context.Input.PointerPosition);
        trans.position = new Vector3(world.X, world.Y + 1.7f, 0f);
        var pools = Context.Pools;
        trans.DOMoveY(trans.position.Y + 0.3f, 1f).OnComplete(() =>
            trans.DOScale(Vector3.Zero, 0.7f).OnComplete(() => pools.Despawn(trans.gameObject)));
    }

    /// <summary>The new-best popup: grows, shrinks away, stays hidden a moment of real time, then calls back.</summary>
    public void ShowNewBestScore(Sprite? sprite, Action? action)
    {
        BlockShapeSpawner.Instance.SetBreakLimit();
        if (congraBestScore is not null) congraBestScore.text = BestScore.ToString(CultureInfo.InvariantCulture);
        if (newBestScore is null)
        {
            action?.Invoke();
            return;
        }
        newBestScore.SetActive(true);
        if (newBestScore.GetComponent<Image>() is { } image) image.sprite = sprite;
        var popup = newBestScore.transform;
        popup.DOScale(Vector3.One, 0.3f).OnComplete(() =>
            popup.DOScale(Vector3.Zero, NewBestHold).OnComplete(() => StartCoroutine(HideAfterRealtime(action))));
    }

    private System.Collections.IEnumerator HideAfterRealtime(Action? action)
    {
        yield return new WaitForSecondsRealtime(NewBestHold);
        newBestScore?.SetActive(false);
        action?.Invoke();
    }
}
