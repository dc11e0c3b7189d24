using System.Collections;
using System.Globalization;

namespace Project.Game;

/// <summary>
/// The round's score and the player's best: both shown with a short count, a floating "+ n"
/// where the player last touched, and the best recorded whenever the round passes it.
/// </summary>
public class ScoreController : Singleton<ScoreController>
{
    private const int CountSteps = 9;

    public Transform? scoreContainer;
    public Text? txtScore;
    public Text? highScore;
    public int score;
    public bool newBestBool;

    /// <summary>Screen pixels to the world plane of the play canvas; set with the scene's camera.</summary>
    public Func<Vector2, Vector3> screenToWorld = screen => new Vector3(screen, 0);

    private IRoundRecords Records => GamePlay.Instance.records;

    protected override void Start() => StartCoroutine(ShowStartValues());

    private IEnumerator ShowStartValues()
    {
        yield return new WaitForSeconds(0.2f);
        if (highScore is not null) highScore.text = Records.BestScore.ToString(CultureInfo.InvariantCulture);
        newBestBool = false;
        if (txtScore is not null) txtScore.text = score.ToString(CultureInfo.InvariantCulture);
    }

    public int GetScore() => score;

    public void AddScore(int points)
    {
        var previous = score;
        score = previous + points;
        BlockShapeSpawner.Instance.ChangeNewLimitIndex(score);
        if (txtScore is not null) StartCoroutine(CountScoreText(previous, score, txtScore));
        ScoreAnimation(points);
        if (Records.BestScore >= score) return;
        if (highScore is not null) StartCoroutine(CountScoreText(ShownNumber(highScore), score, highScore));
        Records.BestScore = score;
        if (Records.PlayTimeNum != 0 && !newBestBool) newBestBool = true;
    }

    public IEnumerator CountScoreText(int lastScore, int currentScore, Text scoreText)
    {
        var step = (currentScore - lastScore) / 10;
        for (var index = 1; index <= CountSteps; index++)
        {
            lastScore += step;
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
}
