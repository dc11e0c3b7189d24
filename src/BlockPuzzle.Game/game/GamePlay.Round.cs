using System.Collections;
using Orv.Analytic.RemoteConfig;

namespace Project.Game;

public partial class GamePlay
{
    public List<Block> gameOverCells = new();
    public BlockShapeSpawner? _blockShapeSpawner;
    public GameBoardGenerator? _boardGenerator;
    public ScoreController? scoreKeeper;

    /// <summary>Scene values: the remote values and where events go.</summary>
    public GameAnalyticRemoteConfig remoteConfig = new();
    public IGameEvents? events;

    /// <summary>Called with the outcome once the round has ended (true: completed).</summary>
    public Action<bool>? roundEnded;

    // A round ends once: a later clear must not pay or report again, and a tray check after
    // completion must not turn the win into a game over.
    private bool roundOver;

    public bool IsRoundOver => roundOver;

    /// <summary>The coins the won round paid, for the end screen to show exactly that amount.</summary>
    public int CoinsPaid { get; private set; }

    protected override void Start()
    {
        events ??= new AnalyticsGameEvents(Context);
        SessionCounters.gamesStarted++;
        events.Progression("start", $"Level_{CurrentGame.levelId}");
        SessionCounters.roundTouched = false;
        StartCoroutine(GameSetup(CurrentGame.levelId));
        placeCells = new List<Block>();
        hightlightImage = new List<BlockImage>();
        lineHighlightCells = new List<Block>();
        var store = DBController.Instance;
        store.END_SESSION = false;
        store.Save(StoredKeys.END_SESSION, false);
    }

    public IEnumerator GameSetup(int level)
    {
        yield return null;
        if (_boardGenerator is null || !_boardGenerator.GenerateBoard(level))
        {
            // No board to play on: stop here instead of dealing shapes onto nothing.
            interactCheck = false;
            yield break;
        }
        _blockShapeSpawner?.Init();
    }

    public void OnGameOver()
    {
        if (roundOver) return;
        roundOver = true;
        if (Context.Instances.Get<Data.GameData>() is { } gameData && IsAlive(gameData)) gameData.inPlayTimeCount++;
        AudioController.Play(SoundKind.Fail);
        StartCoroutine(GameOverBookkeeping());
        for (var i = 0; i < blockGrid.Count; i++)
            if (blockGrid[i].isFilled) gameOverCells.Add(blockGrid[i]);
        StartCoroutine(ClearBoardRowByRow(() => roundEnded?.Invoke(false)));
        SendLevelEnd("FAILED");
    }

    public void OnGameCompleted()
    {
        if (roundOver) return;
        roundOver = true;
        SendLevelEnd("WIN");
        var store = DBController.Instance;
        // A daily round marks its day and leaves the level progress alone.
        var progress = DailyRound.Complete(CurrentGame.levelId, CurrentGame.difficulty, store.CURRENT_LEVEL, store.CURRENT_MODE);
        CoinsPaid = progress.IsNewLevel ? remoteConfig._newLvlCoin : remoteConfig._oldLvlCoin;
        CoinManager.Instance.Coin += CoinsPaid;
        roundEnded?.Invoke(true);
        AudioController.Play(SoundKind.Win);
        if (!progress.IsNewLevel) return;
        if (progress.FinishEvent is { } finish)
        {
            events?.Attribution(finish);
            events?.Design(finish);
        }
        if (progress.CurrentMode != store.CURRENT_MODE) store.CURRENT_MODE = progress.CurrentMode;
        store.CURRENT_LEVEL = progress.CurrentLevel;
    }

    private IEnumerator GameOverBookkeeping()
    {
        yield return null;
        var store = DBController.Instance;
        store.PLAY_TIME_NUM += 1;
        store.Save(StoredKeys.PLAY_TIME_NUM, store.PLAY_TIME_NUM);
        store.END_SESSION = true;
        store.Save(StoredKeys.END_SESSION, true);
        GameProgressManager.Instance.ClearProgress();
    }

    private IEnumerator ClearBoardRowByRow(Action done)
    {
        var row = -1;
        for (var i = 0; i < gameOverCells.Count; i++)
        {
            if (gameOverCells[i].rowID == row) continue;
            row = gameOverCells[i].rowID;
            for (var j = i; j < gameOverCells.Count; j++)
                if (gameOverCells[j].rowID == row) gameOverCells[j].ClearBlock();
            yield return WaitForEndOfFrame.Instance;
        }
        done();
    }

    private void SendLevelEnd(string outcome)
    {
        // Game time rounds halves to even, as Math.Round does by default.
        var seconds = (int)Math.Round(Context.Time.time) - SessionCounters.roundStartTime;
        events?.Design("LEVEL_LENGTH", new KeyValuePair<string, object>[]
        {
            new("LEVEL_LENGTH", seconds),
            new("LEVEL", CurrentGame.levelId),
            new("LEVEL_MODE", CurrentGame.difficulty.ToString()),
            new("LEVEL_STATUS", outcome),
            new("DIAMOND_TOTAL", CoinManager.Instance.Coin),
            new("ROTATE_COUNT", RotateShapeController.Instance.RotateCount),
            new("RANDOM_COUNT", _blockShapeSpawner?.RandomCount ?? 0),
            new("BLOCK_COUNT", _blockShapeSpawner?.SpawnCount ?? 0),
        });
        events?.Progression(outcome == "WIN" ? "complete" : "fail", $"Level_{CurrentGame.levelId}");
    }
}
