/*
 * Measures a grid of equal cells and places the group's children in it. LayoutGroup.SetLayout
 * refreshes rectChildren, then calls CalculateLayoutInput and SetLayoutAlongAxis, for axis 0 and
 * later for axis 1. The horizontal pass only sizes the children; the vertical pass positions them
 * on both axes through PlaceCells. The order matters because a flexible grid derives its row count
 * from the rectangle's width, which must be settled by then.
 */
namespace BlockPuzzle.Engine;

/// <summary>Places its children in a grid of equal cells, filled from a corner along rows or columns.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The numeric values matter: PlaceCells takes the remainder by 2 as right and the quotient by
    /// 2 as lower, so LowerRight (3) gives 1 and 1.
    /// </summary>
    internal enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    internal enum Axis { Horizontal, Vertical }
    /// <summary>What fixes the grid's shape.</summary>
    public enum Constraint
    {
        /// <summary>As many cells a row as fit.</summary>
        Flexible,
        /// <summary>A set number of columns.</summary>
        FixedColumnCount,
        /// <summary>A set number of rows.</summary>
        FixedRowCount,
    }

    private Vector2 cellSizeValue = new(100, 100);
    private Vector2 spacingValue;
    private int constraintCountValue = 2;

    /// <summary>The size of every cell.</summary>
    public Vector2 cellSize
    {
        get => cellSizeValue;
        set { cellSizeValue = value; SetDirty(); }
    }

    /// <summary>The gaps between the cells, across and down.</summary>
    public Vector2 spacing
    {
        get => spacingValue;
        set { spacingValue = value; SetDirty(); }
    }

    internal Corner startCorner { get; set; } = Corner.UpperLeft;
    internal Axis startAxis { get; set; } = Axis.Horizontal;
    /// <summary>What fixes the grid's shape.</summary>
    public Constraint constraint { get; set; } = Constraint.Flexible;

    /// <summary>The number of columns or rows the constraint fixes.</summary>
    public int constraintCount
    {
        get => constraintCountValue;
        set { constraintCountValue = Math.Max(1, value); SetDirty(); }
    }

    /// <inheritdoc/>
    protected override void CalculateLayoutInput(int axis)
    {
        var count = rectChildren.Count;
        int minCells, preferredCells;
        // With no fixed count, the width can shrink to one column but prefers a near-square grid:
        // 5 children have a root of about 2.24, so 3 columns.
        if (axis == 0)
        {
            (minCells, preferredCells) = constraint switch
            {
                Constraint.FixedColumnCount => (constraintCount, constraintCount),
                Constraint.FixedRowCount => (CeilDiv(count, constraintCount), CeilDiv(count, constraintCount)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
            SetLayoutInputForAxis(Extent(0, minCells), Extent(0, preferredCells), 0, 0);
            return;
        }
        // A flexible grid counts its rows from the columns that fit the current width, so a
        // changed width can change the height reported here.
        minCells = constraint switch
        {
            Constraint.FixedColumnCount => CeilDiv(count, constraintCount),
            Constraint.FixedRowCount => constraintCount,
            _ => CeilDiv(count, FittingCount(0)),
        };
        var extent = Extent(1, minCells);
        SetLayoutInputForAxis(extent, extent, 0, 1);
    }

    /// <inheritdoc/>
    protected override void SetLayoutAlongAxis(int axis)
    {
        var children = rectChildren;
        if (axis == 0)
        {
            // Sizes first; the vertical pass places the cells once both sizes are known.
            for (var i = 0; i < children.Count; i++)
            {
                // The zero positions are temporary; PlaceCells overwrites them in the vertical
                // pass.
                SetChildAlongAxis(children[i], 0, 0, cellSize.X);
                SetChildAlongAxis(children[i], 1, 0, cellSize.Y);
            }
            return;
        }
        PlaceCells(children);
    }

    private void PlaceCells(List<RectTransform> children)
    {
        var count = children.Count;
        // An empty grid must stop here, since Math.Clamp below throws when its upper bound, count,
        // is less than 1.
        if (count == 0) return;
        int cellsX, cellsY;
        if (constraint == Constraint.FixedColumnCount) { cellsX = constraintCount; cellsY = Math.Max(1, CeilDiv(count, cellsX)); }
        else if (constraint == Constraint.FixedRowCount) { cellsY = constraintCount; cellsX = Math.Max(1, CeilDiv(count, cellsY)); }
        else { cellsX = FittingCount(0); cellsY = FittingCount(1); }

        var cornerX = (int)startCorner % 2;
        var cornerY = (int)startCorner / 2;
        int perMainAxis, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            perMainAxis = cellsX;
            // Only occupied cells count towards the aligned block: 2 children in a 3-column grid
            // give actualX 2, so centring uses the width of two cells.
            actualX = Math.Clamp(cellsX, 1, count);
            actualY = Math.Clamp(cellsY, 1, CeilDiv(count, perMainAxis));
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, count);
            actualX = Math.Clamp(cellsX, 1, CeilDiv(count, perMainAxis));
        }
        var required = new Vector2(actualX * cellSize.X + (actualX - 1) * spacing.X, actualY * cellSize.Y + (actualY - 1) * spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < count; i++)
        {
            int x, y;
            if (startAxis == Axis.Horizontal) { x = i % perMainAxis; y = i / perMainAxis; }
            else { x = i / perMainAxis; y = i % perMainAxis; }
            // Mirrors within the occupied block: with actualX 3, column 0 becomes 2, so a short
            // last row sits against the block's right side.
            if (cornerX == 1) x = actualX - 1 - x;
            if (cornerY == 1) y = actualY - 1 - y;
            SetChildAlongAxis(children[i], 0, start.X + (cellSize.X + spacing.X) * x, cellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }

    /// <summary>How many cells fit across the rectangle along an axis (at least one).</summary>
    private int FittingCount(int axis)
    {
        var size = rectTransform.rect.size[axis];
        var step = cellSize[axis] + spacing[axis];
        if (step <= 0) return int.MaxValue;
        // A row of n cells has n - 1 gaps, so one spacing is added before dividing, and the 0.001
        // keeps rounding from losing a cell that fits exactly. A width of 320 without padding,
        // with cells of 100 and gaps of 10, gives 330.001 / 110, so 3.
        var inner = size - (axis == 0 ? padding.horizontal : padding.vertical) + spacing[axis] + 0.001f;
        return Math.Max(1, (int)MathF.Floor(inner / step));
    }

    private float Extent(int axis, int cells) =>
        (axis == 0 ? padding.horizontal : padding.vertical) + (cellSize[axis] + spacing[axis]) * cells - spacing[axis];

    /// <summary>
    /// Rounds up in whole numbers: 7 children in threes give (7 + 2) / 3 = 3.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}
