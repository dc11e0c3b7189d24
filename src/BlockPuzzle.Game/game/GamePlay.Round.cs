using System.Collections;
using Orv.Analytic.RemoteConfig;

namespace Project.Game;

public partial class GamePlay
{
    public List<Block> gameOverCells = new();
    public BlockShapeSpawner? _blockShapeSpawner;
    public GameBoardGenerator? _boardGenerator;
    public ScoreController? scoreKeeper;

    /// <summary>Scene values: the player's records, the remote values and where events go.</summary>
    public IRoundRecords records = new MemoryRoundRecords();
    public GameAnalyticRemoteConfig remoteConfig = new();
    public IGameEvents? events;

    /// <summary>Called with the outcome once the round has ended (true: completed).</summary>
    public Action<bool>? roundEnded;

    // A round ends once: a later clear must not pay or report again, and a tray check after
    // completion must not turn the win into a game over.
    private bool roundOver;

    public bool IsRoundOver => roundOver;

    protected override void Start()
    {
        events ??= new LoggedGameEvents(Context.Log);
        events.Progression("start", $"Level_{CurrentGame.levelId}");
        StartCoroutine(GameSetup(CurrentGame.levelId));
        placeCells = new List<Block>();
        hightlightImage = new List<BlockImage>();
        lineHighlightCells = new List<Block>();
        records.EndSession = false;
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
        var progress = LevelProgression.Complete(CurrentGame.levelId, CurrentGame.difficulty, records.CurrentLevel, records.CurrentMode);
        CoinManager.Instance.Coin += progress.IsNewLevel ? remoteConfig._newLvlCoin : remoteConfig._oldLvlCoin;
        roundEnded?.Invoke(true);
        AudioController.Play(SoundKind.Win);
        if (!progress.IsNewLevel) return;
        if (progress.FinishEvent is { } finish)
        {
            events?.Attribution(finish);
            events?.Design(finish);
        }
        if (progress.CurrentMode != records.CurrentMode) records.CurrentMode = progress.CurrentMode;
        records.CurrentLevel = progress.CurrentLevel;
    }

    private IEnumerator GameOverBookkeeping()
    {
        yield return null;
        records.PlayTimeNum += 1;
        records.EndSession = true;
        records.GameData = "";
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
        events?.Design("LEVEL_LENGTH", new KeyValuePair<string, object>[]
        {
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
