using Project.Game;

/// <summary>
/// The designers' board-painting tool: a click paints a cell with the chosen content kind, and the
/// board can be cleared or filled with given numbers of wood and crystal cells at random.
/// </summary>
public class LevelDesign : ScriptComponent
{
    /// <summary>The level files' folder in this repository, relative to its root.</summary>
    public const string PATH = "assets/Resources/LevelData";

    public CellSprite[] sprites = Array.Empty<CellSprite>();
    public List<Cell> cells = new();
    public RectTransform? board;
    public CellStatus currentStatus;
    public InputField? woodField;
    public InputField? crystalField;
    public Sprite? currentSprite;

    protected override void Start()
    {
        Context.Log.Info("It's design time");
        currentStatus = CellStatus.Empty;
        currentSprite = SpriteOf(CellStatus.Empty);
        for (var i = 0; i < cells.Count; i++) cells[i].onClick = PaintCell;
    }

    public void SetStatus(int status)
    {
        currentStatus = (CellStatus)status;
        SetSprite();
    }

    public void SetEmptyStatus() => SetStatus((int)CellStatus.Empty);

    public void SetWoodStatus() => SetStatus((int)CellStatus.Wood);

    public void SetCrystalStatus() => SetStatus((int)CellStatus.Crystal);

    public void SetSprite() => currentSprite = SpriteOf(currentStatus);

    public void ClearBoard()
    {
        var empty = SpriteOf(CellStatus.Empty);
        for (var i = 0; i < cells.Count; i++) cells[i].SetStatus(BlockStatus.Empty, empty);
    }

    /// <summary>Fills the board from the two count fields; counts that are not numbers leave it as it was.</summary>
    public void SetRandomBoard()
    {
        try
        {
            var wood = int.Parse(woodField?.text ?? "", System.Globalization.CultureInfo.InvariantCulture);
            var crystal = int.Parse(crystalField?.text ?? "", System.Globalization.CultureInfo.InvariantCulture);
            FillRandomBoard(wood, crystal);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            Context.Log.Info("??");
        }
    }

    public void GenerateCells() { }

    public void Load() { }

    public void Save() { }

    public void PaintCell(Cell cell) => cell.SetStatus((BlockStatus)currentStatus, currentSprite);

    /// <summary>The sprite of the first entry of the kind; none when no entry has it.</summary>
    public Sprite? SpriteOf(CellStatus status)
    {
        for (var i = 0; i < sprites.Length; i++)
            if ((int)sprites[i].status == (int)status) return sprites[i].sprite;
        return null;
    }

    /// <summary>Empties the board, then paints <paramref name="wood"/> random cells wood and <paramref name="crystal"/> more crystal; too many for the board changes nothing.</summary>
    public void FillRandomBoard(int wood, int crystal)
    {
        if (wood < 0 || crystal < 0) throw new ArgumentException("Cell counts cannot be negative.");
        if (cells.Count < wood + crystal) return;
        ClearBoard();
        var shuffled = new List<Cell>(cells);
        RandomUtils.Shuffle(shuffled);
        var woodSprite = SpriteOf(CellStatus.Wood);
        var crystalSprite = SpriteOf(CellStatus.Crystal);
        for (var i = 0; i < wood; i++) shuffled[i].SetStatus(BlockStatus.Wood, woodSprite);
        for (var i = 0; i < crystal; i++) shuffled[wood + i].SetStatus(BlockStatus.Crystal, crystalSprite);
    }
}
