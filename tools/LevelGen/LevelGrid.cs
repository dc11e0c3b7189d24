/*
 * Holds a layout as one flat array of 100 cells, where row 2, column 3 is index 23. Paint and
 * PaintWood take one cell and write its whole orbit from SymmetryOrbits, while the indexer writes
 * a single cell and leaves symmetry to the caller.
 */
namespace LevelGen;

/// <summary>A 10 x 10 level layout, row by row, painted through a symmetry.</summary>
public sealed class LevelGrid
{
    public const int Size = 10;
    public const int CellCount = Size * Size;

    private readonly CellKind[] cells;

    public LevelGrid() => cells = new CellKind[CellCount];

    public LevelGrid(IReadOnlyList<CellKind> source)
    {
        if (source.Count != CellCount)
            throw new ArgumentException($"a layout has {CellCount} cells", nameof(source));
        // Copying keeps the grid independent of its source; Clone relies on this.
        cells = source.ToArray();
    }

    public CellKind this[int row, int column]
    {
        // Only the flat index is bounds-checked: row 0, column 10 reads row 1, column 0. Test
        // doubtful coordinates with Inside first.
        get => cells[row * Size + column];
        set => cells[row * Size + column] = value;
    }

    /// <summary>
    /// A live view, not a snapshot: later painting shows through it.
    /// </summary>
    public IReadOnlyList<CellKind> Cells => cells;

    public static bool Inside(int row, int column) => row is >= 0 and < Size && column is >= 0 and < Size;

    public int Count(CellKind kind) => cells.Count(c => c == kind);

    /// <summary>Sets the cell and its images; cells off the board are skipped.</summary>
    public void Paint(int row, int column, CellKind kind, Symmetry symmetry)
    {
        if (!Inside(row, column))
            return;
        foreach (var (r, c) in SymmetryOrbits.Orbit(row, column, symmetry))
            this[r, c] = kind;
    }

    /// <summary>Like <see cref="Paint"/> but leaves crystals in place, so wood never buries a target.</summary>
    public void PaintWood(int row, int column, Symmetry symmetry)
    {
        if (!Inside(row, column))
            return;
        foreach (var (r, c) in SymmetryOrbits.Orbit(row, column, symmetry))
        {
            if (this[r, c] != CellKind.Crystal)
                this[r, c] = CellKind.Wood;
        }
    }

    /// <summary>
    /// Crystals count as filled too, so a row of mixed wood and crystals is full.
    /// </summary>
    public bool RowFull(int row) => Enumerable.Range(0, Size).All(c => this[row, c] != CellKind.Empty);

    public bool ColumnFull(int column) => Enumerable.Range(0, Size).All(r => this[r, column] != CellKind.Empty);

    public bool AnyLineFull() => Enumerable.Range(0, Size).Any(i => RowFull(i) || ColumnFull(i));

    public LevelGrid Clone() => new(cells);
}
