/*
 * Checks where row, column and grid layouts put their children, and how a size fitter resizes a
 * group. Each test gets its own scene from Group, steps the host so that the layout runs, and
 * compares the rectangles measured by FromTopLeft with expected ones. Rows and Grids pair a setup
 * action with its rectangles, while Row and Grid apply the settings those cases share. The last
 * tests change the hierarchy or a child's state after a first layout and check that the result
 * follows.
 */
namespace BlockPuzzle.Engine.Tests.Ui;

public sealed class LayoutGroupTests
{
    /// <summary>A child's rectangle relative to the group's top-left corner: x to the right, y downwards.</summary>
    private static Rect FromTopLeft(RectTransform group, RectTransform child)
    {
        // Both rectangles are relative to their own pivots and localPosition runs from pivot to
        // pivot, so combining the edges cancels the pivots out. The vertical edge is subtracted
        // from the group's top because local y points up while the result counts downwards.
        var g = group.rect;
        var c = child.rect;
        var left = child.localPosition.X + c.xMin - g.xMin;
        var top = g.yMax - (child.localPosition.Y + c.yMax);
        // Rounding to two decimals absorbs float error, because the tests compare these rectangles
        // for exact equality.
        return new Rect(MathF.Round(left, 2), MathF.Round(top, 2), MathF.Round(c.width, 2), MathF.Round(c.height, 2));
    }

    /// <summary>
    /// Builds the group and its children but runs no frame, so a test can still alter them before
    /// the first layout. The caller takes over the scene and must dispose it.
    /// </summary>
    private static (UiScene scene, RectTransform group, List<RectTransform> children) Group<T>(Action<T> configure, int count, float width = 400, float height = 100)
        where T : LayoutGroup, new()
    {
        var scene = new UiScene();
        var group = scene.Rect("Group", null, 0, 0, width, height);
        var children = new List<RectTransform>();
        for (var i = 0; i < count; i++)
        {
            var child = scene.Rect($"Item{i}", group, 0, 0, 30, 30);
            var element = child.gameObject.AddComponent<LayoutElement>();
            // The preferred 50 x 20 differs from the rectangle's own 30 x 30, so a measured size
            // shows which of the two the layout used.
            element.preferredWidth = 50;
            element.preferredHeight = 20;
            children.Add(child);
        }
        configure(group.gameObject.AddComponent<T>());
        return (scene, group, children);
    }

    /// <summary>
    /// The group is 400 x 100, which leaves 380 x 90 inside the padding. Three children of 50 with
    /// two gaps of 10 make a block of 170: centred it starts at 10 + (380 - 170) / 2 = 115, and at
    /// the right at 400 - 10 - 170 = 220. With force expand the spare 210 is split three ways,
    /// giving widths of 50 + 70 = 120.
    /// </summary>
    public static TheoryData<string, Action<HorizontalLayoutGroup>, Rect[]> Rows => new()
    {
        { "padding and spacing from the upper left", g => Row(g, TextAnchor.UpperLeft, expand: false),
            [new(10, 5, 50, 20), new(70, 5, 50, 20), new(130, 5, 50, 20)] },
        { "centred as a block", g => Row(g, TextAnchor.MiddleCenter, expand: false),
            [new(115, 40, 50, 20), new(175, 40, 50, 20), new(235, 40, 50, 20)] },
        { "lower right", g => Row(g, TextAnchor.LowerRight, expand: false),
            [new(220, 75, 50, 20), new(280, 75, 50, 20), new(340, 75, 50, 20)] },
        { "force expand shares the spare width and fills the height", g => Row(g, TextAnchor.UpperLeft, expand: true),
            [new(10, 5, 120, 90), new(140, 5, 120, 90), new(270, 5, 120, 90)] },
        { "without size control children keep their size", g => { Row(g, TextAnchor.UpperLeft, expand: false); g.childControlWidth = false; g.childControlHeight = false; },
            [new(10, 5, 30, 30), new(50, 5, 30, 30), new(90, 5, 30, 30)] },
    };

    /// <summary>
    /// Takes the base class of both directions so that row and column tests share one set of
    /// numbers. Size control is left at the component's default, which the 50 x 20 results rely on;
    /// the case without it switches it off after this call.
    /// </summary>
    private static void Row(HorizontalOrVerticalLayoutGroup g, TextAnchor alignment, bool expand)
    {
        g.padding = new RectOffset(10, 10, 5, 5);
        g.spacing = 10;
        g.childAlignment = alignment;
        g.childForceExpandWidth = expand;
        g.childForceExpandHeight = expand;
    }

    [Theory, MemberData(nameof(Rows))]
    public void Horizontal_layout_places_children(string name, Action<HorizontalLayoutGroup> configure, Rect[] expected)
    {
        var (scene, group, children) = Group(configure, 3);
        using var _ = scene;
        scene.Host.Step();
        Assert.True(expected.SequenceEqual(children.Select(c => FromTopLeft(group, c))), $"{name}: {string.Join(" ", children.Select(c => FromTopLeft(group, c)))}");
    }

    [Fact]
    public void Vertical_layout_stacks_downwards_and_skips_inactive_and_ignored_children()
    {
        // The column is 100 wide, so a child of 50 is centred at 10 + (80 - 50) / 2 = 25.
        var (scene, group, children) = Group<VerticalLayoutGroup>(g => Row(g, TextAnchor.UpperCenter, expand: false), 4, width: 100, height: 400);
        using var _ = scene;
        children[1].gameObject.SetActive(false);
        children[2].gameObject.GetComponent<LayoutElement>()!.ignoreLayout = true;
        scene.Host.Step();
        Assert.Equal(new Rect(25, 5, 50, 20), FromTopLeft(group, children[0]));
        // The two skipped children take up neither height nor spacing: the last one follows the
        // first directly, at 5 + 20 + 10 = 35.
        Assert.Equal(new Rect(25, 35, 50, 20), FromTopLeft(group, children[3]));
    }

    /// <summary>
    /// Cells are 100 with gaps of 10, so columns and rows start 110 apart. Starting from the right
    /// only swaps the columns; the block of 210 stays at the left of the 410 wide group. The
    /// flexible case fits three columns, as 3 x 100 + 2 x 10 = 320 while a fourth would need 430,
    /// and centring starts them at (410 - 320) / 2 = 45.
    /// </summary>
    public static TheoryData<string, Action<GridLayoutGroup>, Rect[]> Grids => new()
    {
        { "two fixed columns from the upper left", g => Grid(g, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal),
            [new(0, 0, 100, 100), new(110, 0, 100, 100), new(0, 110, 100, 100), new(110, 110, 100, 100), new(0, 220, 100, 100)] },
        { "from the upper right", g => Grid(g, GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Horizontal),
            [new(110, 0, 100, 100), new(0, 0, 100, 100), new(110, 110, 100, 100), new(0, 110, 100, 100), new(110, 220, 100, 100)] },
        { "down the columns first", g => Grid(g, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, GridLayoutGroup.Constraint.FixedRowCount),
            [new(0, 0, 100, 100), new(0, 110, 100, 100), new(110, 0, 100, 100), new(110, 110, 100, 100), new(220, 0, 100, 100)] },
        { "flexible: as many columns as fit, centred", g => { Grid(g, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible); g.childAlignment = TextAnchor.UpperCenter; },
            [new(45, 0, 100, 100), new(155, 0, 100, 100), new(265, 0, 100, 100), new(45, 110, 100, 100), new(155, 110, 100, 100)] },
    };

    private static void Grid(GridLayoutGroup g, GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis,
        GridLayoutGroup.Constraint constraint = GridLayoutGroup.Constraint.FixedColumnCount)
    {
        g.cellSize = new Vector2(100, 100);
        g.spacing = new Vector2(10, 10);
        g.startCorner = corner;
        g.startAxis = axis;
        g.constraint = constraint;
        // Serves as the column or the row count, depending on the constraint. The flexible case
        // gets three columns in spite of it.
        g.constraintCount = 2;
    }

    [Theory, MemberData(nameof(Grids))]
    public void Grid_layout_places_cells(string name, Action<GridLayoutGroup> configure, Rect[] expected)
    {
        // Five cells leave the last row or column incomplete, which shows where a lone cell goes.
        var (scene, group, children) = Group(configure, 5, width: 410, height: 400);
        using var _ = scene;
        scene.Host.Step();
        Assert.True(expected.SequenceEqual(children.Select(c => FromTopLeft(group, c))), $"{name}: {string.Join(" ", children.Select(c => FromTopLeft(group, c)))}");
    }

    [Fact]
    public void A_child_added_later_is_placed_by_the_next_frame_or_at_once_on_request()
    {
        var (scene, group, _) = Group<HorizontalLayoutGroup>(g => Row(g, TextAnchor.UpperLeft, expand: false), 1);
        using var owned = scene;
        scene.Host.Step();
        var late = scene.Rect("Late", group, 0, 0, 30, 30);
        late.gameObject.AddComponent<LayoutElement>().preferredWidth = 40;
        // No frame is stepped before the check, so only this call can have placed the new child,
        // at 10 + 50 + 10 = 70.
        LayoutRebuilder.ForceRebuildLayoutImmediate(group);
        Assert.Equal(70f, FromTopLeft(group, late).x);

        var later = scene.Rect("Later", group, 0, 0, 30, 30);
        scene.Host.Step();
        // The child added before it is 40 wide by its layout element, so this one starts at 70 +
        // 40 + 10 = 120.
        Assert.Equal(120f, FromTopLeft(group, later).x);
    }

    [Fact]
    public void Moving_a_child_to_the_front_relays_the_row_by_the_next_frame()
    {
        var (scene, group, children) = Group<HorizontalLayoutGroup>(g => Row(g, TextAnchor.UpperLeft, expand: false), 3);
        using var owned = scene;
        scene.Host.Step();
        children[2].SetAsFirstSibling();
        scene.Host.Step();
        // The list keeps the order of creation, so the child moved to the front is the last entry,
        // at 10, and the other two shift to 70 and 130.
        Assert.Equal(new[] { 70f, 130f, 10f }, children.Select(c => FromTopLeft(group, c).x));
    }

    [Fact]
    public void A_size_fitter_grows_the_content_to_its_layout()
    {
        var (scene, group, children) = Group<VerticalLayoutGroup>(g => Row(g, TextAnchor.UpperLeft, expand: false), 3, width: 100, height: 10);
        using var _ = scene;
        group.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scene.Host.Step();
        // The terms are top padding, three children, two gaps and bottom padding: 90 in all,
        // against a starting height of 10.
        Assert.Equal(5 + 3 * 20 + 2 * 10 + 5, group.rect.height, 2);

        // Hiding a child must shrink the content as well, by one child and one gap, to 60.
        children[0].gameObject.SetActive(false);
        scene.Host.Step();
        Assert.Equal(5 + 2 * 20 + 10 + 5, group.rect.height, 2);
    }
}
