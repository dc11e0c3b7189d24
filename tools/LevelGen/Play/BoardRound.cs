using API.Model;
using Orv.Analytic.RemoteConfig;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using DealRandom = BlockPuzzle.Engine.Platform.SeededRandom;
using BlockPuzzle.Game.Scenes.Templates;
using Helper.Gameplay;
using Project.Game;

namespace LevelGen.Play;

/// <summary>One shape in a tray slot of a <see cref="BoardRound"/>: its template and its blocks as the board reads them.</summary>
public sealed class TrayShape
{
    public TrayShape(ShapeTemplate template, List<ShapeBlock> blocks)
    {
        Template = template;
        Blocks = blocks;
        // The first listed block is the anchor, as a tray shape takes it.
        OffsetX = blocks[0].rowID;
        OffsetY = blocks[0].columnID;
        Group = template.TypeId.ToString();
    }

    public ShapeTemplate Template { get; }
    public List<ShapeBlock> Blocks { get; }
    public int OffsetX { get; }
    public int OffsetY { get; }
    public string Group { get; }
}

/// <summary>
/// A round of a level played on plain squares, with no scene, through the round's own rules: the
/// board questions of <see cref="BoardFit"/>, the tray's bag (<see cref="ShapeBag"/>) and slot deal
/// (<see cref="TrayDeal"/>) from the game's shape table, the colour draw of a new shape, the score
/// (<see cref="PlacementScore"/>) and its bands (<see cref="ScoreBandRules"/>), which reshuffle the bag.
/// A drop resolves at once, in the order the round resolves it: blocks set, lines emptied, score,
/// completion when no target is left, then a new tray when the last slot emptied, and game over
/// when no tray shape fits. Played as a new player's first round: no band lock is stored.
/// Each instance holds its own engine context for its squares, so rounds on different threads
/// share nothing.
/// </summary>
public sealed class BoardRound
{
    public const int Slots = 3;
    public const int Rows = GamePlay.BoardRows;
    public const int Columns = GamePlay.BoardColumns;

    // The play scene's remote default; a round reads its difficulty's value the same way.
    private static readonly GameAnalyticRemoteConfig Remote = new();

    private readonly ShapeData shapes = ShapeTable.Create();
    private readonly Dictionary<int, TrayShape> byId = new();
    private readonly TrayShape?[] tray = new TrayShape?[Slots];
    private readonly List<int> bag = new();
    private readonly List<Block> landing = new();
    private readonly List<int> rows = new();
    private readonly List<int> columns = new();
    private readonly int paletteCount;
    private IRandomSource random = new DealRandom(0);
    private LevelDifficulty difficulty;
    private int spawnLimit;
    private LimitIndexEntity band = new();
    private GameLimitBreak bandLock = new();

    /// <param name="paletteCount">Colours a new shape draws among, as many as the play scene shows.</param>
    public BoardRound(int paletteCount = -1)
    {
        this.paletteCount = paletteCount >= 0 ? paletteCount : PlaySprites.BlockColorCount;
        var context = new EngineContext();
        for (var i = 0; i < Rows * Columns; i++) Grid.Add(new GameObject(context, $"Block-{i / Columns}-{i % Columns}").AddComponent<Block>());
        foreach (var template in ShapeCatalogue.Templates)
        {
            var blocks = template.Blocks
                .Select(cell => new ShapeBlock(new GameObject(context, $"Block-{cell.rowID}-{cell.columnID}").transform, cell.rowID, cell.columnID))
                .ToList();
            byId[template.ShapeID] = new TrayShape(template, blocks);
        }
    }

    /// <summary>The squares, row by row.</summary>
    public List<Block> Grid { get; } = new();

    public int TargetsLeft { get; private set; }
    public int Score { get; private set; }
    public int Drops { get; private set; }
    public bool IsOver { get; private set; }
    public bool IsWon { get; private set; }

    public TrayShape? ShapeIn(int slot) => tray[slot];

    /// <summary>Sets the level's board and deals the first tray from the seeded random source.</summary>
    public void Start(IReadOnlyList<BlockStatus> board, LevelDifficulty level, IRandomSource source)
    {
        if (board.Count != Grid.Count) throw new ArgumentException($"a board has {Grid.Count} squares", nameof(board));
        random = source;
        difficulty = level;
        TargetsLeft = 0;
        for (var i = 0; i < Grid.Count; i++)
        {
            var square = Grid[i];
            square.rowID = i / Columns;
            square.columnID = i % Columns;
            square.blockID = -1;
            square.status = board[i];
            square.isFilled = board[i] != BlockStatus.Empty;
            square.isTarget = board[i] == BlockStatus.Crystal;
            if (square.isTarget) TargetsLeft++;
        }
        Score = 0;
        Drops = 0;
        IsOver = false;
        IsWon = false;
        band = new LimitIndexEntity();
        bandLock = new GameLimitBreak();
        spawnLimit = BlockShapeSpawner.DefaultSpawnLimit;
        var limit = Remote.SpawnLimitFor(difficulty);
        if (limit != -1) spawnLimit = ShapeBag.ClampSpawnLimit(limit, shapes.BlockProbability.Count);
        bag.Clear();
        Array.Clear(tray);
        Deal();
        CheckTray();
    }

    public bool Fits(TrayShape shape, int anchor) =>
        !Grid[anchor].isFilled && BoardFit.CanPlaceAt(Grid, Rows, Columns, anchor / Columns, anchor % Columns, shape.Blocks, shape.OffsetX, shape.OffsetY);

    /// <summary>Drops the slot's shape with its first block on the square and resolves the drop.</summary>
    public void Drop(int slot, int anchor)
    {
        if (IsOver) throw new InvalidOperationException("the round is over");
        var shape = tray[slot] ?? throw new InvalidOperationException($"slot {slot} is empty");
        if (!Fits(shape, anchor)) throw new InvalidOperationException($"{shape.Template} does not fit at square {anchor}");
        tray[slot] = null;
        Drops++;
        Landing(Grid, shape.Blocks, shape.OffsetX, shape.OffsetY, anchor, landing);
        foreach (var square in landing) square.SetFilledBlock();
        rows.Clear();
        columns.Clear();
        BoardFit.FindCompletedLines(Grid, landing, rows, columns);
        var lines = rows.Count + columns.Count;
        if (lines > 0) TargetsLeft -= EmptyLines(Grid, rows, columns);
        AddScore(PlacementScore.PointsFor(lines, landing.Count));
        if (lines > 0 && TargetsLeft < 1)
        {
            IsOver = true;
            IsWon = true;
            return;
        }
        if (tray.All(s => s is null)) Deal();
        CheckTray();
    }

    /// <summary>The squares a shape covers with its first block on the anchor square, as the drop takes them.</summary>
    public static void Landing(List<Block> grid, List<ShapeBlock> blocks, int offsetX, int offsetY, int anchor, List<Block> into)
    {
        into.Clear();
        var row = anchor / Columns;
        var column = anchor % Columns;
        foreach (var b in blocks)
            into.Add(grid[GridHelper.ConvertToGridIndex(row + b.rowID + offsetX, column + b.columnID - offsetY, Columns)]);
    }

    /// <summary>Empties the completed rows, then the completed columns, as the round does; returns the targets they took.</summary>
    public static int EmptyLines(List<Block> grid, List<int> rows, List<int> columns)
    {
        var taken = 0;
        foreach (var row in rows) taken += BoardFit.EmptySquares(GridHelper.GetRowBlocks(row, Columns, grid));
        foreach (var column in columns) taken += BoardFit.EmptySquares(GridHelper.GetColumnBlocks(column, Columns, Rows, grid));
        return taken;
    }

    private void AddScore(int points)
    {
        Score += points;
        var change = ScoreBandRules.ChangeNewLimitIndex(shapes.LimitIndex, band, bandLock, Score);
        band = change.Current;
        if (change.Rebuild) Refill();
    }

    private void Refill() => ShapeBag.Fill(bag, shapes.BlockProbability, spawnLimit, difficulty, random);

    private void Deal()
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            var index = slot;
            var shape = TrayDeal.DealSlot(bag, Refill, shapes.BlockProbability, BlockShapeSpawner.MaxDrawsPerSlot,
                entry => ClashesWithLowerSlot(entry.block_group, index),
                entry => byId.GetValueOrDefault(entry.block_id),
                candidate => index != 0 || BoardFit.FitsAnywhere(Grid, Rows, Columns, candidate.Blocks, candidate.OffsetX, candidate.OffsetY),
                _ => { });
            if (shape is null) continue;
            ShapeInfo.ColourChoice(random, paletteCount);
            tray[slot] = shape;
        }
    }

    private bool ClashesWithLowerSlot(string group, int index)
    {
        for (var i = 0; i < index; i++)
            if (tray[i]?.Group == group) return true;
        return false;
    }

    // No tray shape fits anywhere: the round is lost.
    private void CheckTray()
    {
        foreach (var shape in tray)
            if (shape is not null && BoardFit.FitsAnywhere(Grid, Rows, Columns, shape.Blocks, shape.OffsetX, shape.OffsetY)) return;
        IsOver = true;
    }
}
