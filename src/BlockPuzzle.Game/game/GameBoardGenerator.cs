namespace Project.Game;

/// <summary>Builds the board of a round from its level file: every square's place, content and hit area.</summary>
public class GameBoardGenerator : Singleton<GameBoardGenerator>
{
    public int rowCount = GamePlay.BoardRows;
    public int columnCount = GamePlay.BoardColumns;
    public List<Block> blocks = new();
    public GameObject? BoardContent;
    public GridLayoutGroup? gridLayout;
    public LevelData? levelData;
    public GamePlay? gamePlay;

    /// <summary>Reads a text resource by path; null when there is none.</summary>
    public Func<string, string?> loadText = _ => null;

    /// <summary>Why the last level could not be read; null after a good load.</summary>
    public string? LoadFailure { get; private set; }

    public string LoadPath(int level) =>
        LevelPaths.LoadPath((gamePlay ?? GamePlay.Instance).remoteConfig.SwapTestLevel, PlayContext.Difficulty, level);

    public void LoadLevel(int level)
    {
        var path = LoadPath(level);
        levelData = LevelFileReader.Load(loadText, path, LevelPaths.LevelPath(PlayContext.Difficulty, level),
            rowCount * columnCount, out var failure);
        LoadFailure = failure;
        if (failure is not null) Context.Log.Error($"Level {path} can not be played: {failure}");
    }

    /// <summary>Builds the board; false, with nothing built, when the level cannot be read.</summary>
    public bool GenerateBoard(int level)
    {
        LoadLevel(level);
        if (levelData is null || blocks.Count < rowCount * columnCount) return false;
        var round = gamePlay ?? GamePlay.Instance;
        var crystals = 0;
        for (var i = 0; i < blocks.Count; i++)
        {
            var status = levelData.boardStatus[i];
            blocks[i].InitBlock(i / columnCount, i % columnCount, status);
            if (status == BlockStatus.Crystal) crystals++;
            if (gridLayout is not null && blocks[i].boxCollider2D is { } hitArea) hitArea.size = gridLayout.cellSize;
            round.blockGrid.Add(blocks[i]);
        }
        round.targetNum = crystals;
        return true;
    }
}
