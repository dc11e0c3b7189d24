namespace Project.Game;

/// <summary>
/// Runs one round on the play board: builds it, takes presses and drags on the tray shapes,
/// places shapes, clears completed lines and ends the round by completion or game over.
/// </summary>
public partial class GamePlay : Singleton<GamePlay>
{
    public const int BoardRows = 10;
    public const int BoardColumns = 10;

    public List<Block> blockGrid = new();
    public int rowCount;
    public int columnCount;
    public bool interactCheck;

    /// <summary>Target squares of the round not yet cleared.</summary>
    public int targetNum;

    protected override void Awake()
    {
        rowCount = BoardRows;
        columnCount = BoardColumns;
        interactCheck = true;
        OnCreated();
        base.Awake();
    }

    partial void OnCreated();
}
