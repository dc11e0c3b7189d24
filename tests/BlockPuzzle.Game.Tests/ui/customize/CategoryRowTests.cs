/*
 * Tests the category tabs of the customise screen at three levels: a single tab built by hand, the
 * row's choice of current tab from the stored category, and the marker line that slides beneath
 * the tabs. The last two open the hub from CustomizeRun, which fills the row with the all,
 * mountain and ocean tabs.
 */
using System.Numerics;
using BlockPuzzle.Engine;
using CustomizeBG;
using Data;

namespace BlockPuzzle.Game.Tests.Ui.Customize;

public class CategoryRowTests
{
    [Fact]
    public void A_tab_initialised_twice_calls_back_once_per_click_and_keeps_its_label_through_its_looks()
    {
        using var screen = CustomizeRun.New();
        screen.Store.CUSTOMIZE.categoryId = CustomizeCategoryId.Ocean;
        var go = new GameObject(screen.Context, "tab", ui: true);
        var tab = go.AddComponent<CustomizeCategoryItem>();
        (tab.categoryNameTxt, tab.selfBtn, tab.activeColor, tab.disableColor) = (go.AddComponent<Text>(), go.AddComponent<Button>(), Color.white, Color.gray);
        Assert.Null(tab.Category);
        var clicks = new List<CustomizeCategoryItem>();
        var ocean = new CustomizeCategory { id = CustomizeCategoryId.Ocean, name = "deep ocean", jpName = "海" };

        tab.Init(ocean, clicks.Add);
        // If the second Init added another listener to the button, one press would put the tab in
        // the list twice.
        tab.Init(ocean, clicks.Add);
        tab.selfBtn.Press();

        Assert.Equal([tab], clicks);
        Assert.Same(ocean, tab.Category);
        Assert.Equal(Color.white, tab.categoryNameTxt.color);
        tab.Select();
        tab.Deselect();
        Assert.Equal(Color.gray, tab.categoryNameTxt.color);
        Assert.Equal("Deep Ocean", tab.categoryNameTxt.text);
        // The width must come from sizeDelta alone: counting the doubled scale would give 360
        // instead of 180.
        go.transform.localScale = new Vector3(2f, 2f, 1f);
        ((RectTransform)go.transform).sizeDelta = new Vector2(180f, 60f);
        Assert.Equal(180f, tab.GetWidth());
    }

    [Theory]
    [InlineData(CustomizeCategoryId.All, "all")]
    [InlineData(CustomizeCategoryId.Mountain, "mountain")]
    [InlineData(CustomizeCategoryId.StarrySky, null)]
    public void The_current_tab_is_the_one_of_the_stored_category(CustomizeCategoryId stored, string? expected)
    {
        using var screen = CustomizeRun.New();
        screen.Store.CUSTOMIZE.categoryId = stored;
        screen.Hub.Open();
        var row = screen.Hub.cateController!;

        // The small catalogue has no starry sky category, so for that stored value no tab is
        // current and each tab keeps the gray look.
        Assert.Equal(expected, row.GetCurrentCate()?.Category!.name);
        Assert.All(row.Tabs, t => Assert.Equal(t.Category!.id == stored ? Color.white : Color.gray, t.categoryNameTxt!.color));
    }

    [Fact]
    public void The_marker_starts_under_the_first_tab_and_slides_to_each_tapped_one_from_where_it_is()
    {
        using var screen = CustomizeRun.New();
        screen.Hub.Open();
        var row = screen.Hub.cateController!;
        var line = row.line!;
        line.sizeDelta = new Vector2(90f, 8f);
        for (var i = 0; i < row.Tabs.Count; i++)
        {
            // The tabs get known places, 100, 500 and 900 on x, and widths of 120, 140 and 160, so
            // the marker can be checked by number.
            row.Tabs[i].transform.position = new Vector3(100f + 400f * i, 40f, 0f);
            ((RectTransform)row.Tabs[i].transform).sizeDelta = new Vector2(120f + 20f * i, 60f);
        }
        // A second Init with another category list must leave the three existing tabs in place.
        row.Init([new CustomizeCategory { id = CustomizeCategoryId.Natural, name = "natural" }]);
        Assert.Equal(3, row.Tabs.Count);

        screen.Host.StepSeconds(0.15f);
        Assert.Same(row.Tabs[0].transform, line.parent);
        Assert.Equal(100f, line.position.X, 0.01f);

        row.Tabs[2].selfBtn!.Press();
        screen.Host.StepSeconds(0.15f);
        var halfway = line.position.X;
        Assert.InRange(halfway, 101f, 899f);
        row.Tabs[0].selfBtn!.Press();
        screen.Host.StepSeconds(0.05f);
        // The way back starts where the marker was interrupted. A jump to the third tab at 900 or
        // straight to the first at 100 would fall outside this range.
        Assert.InRange(line.position.X, 100.01f, halfway - 0.01f);
        screen.Host.StepSeconds(0.4f);

        Assert.Equal(100f, line.position.X, 0.01f);
        // The marker has taken the first tab's width of 120 and kept its own height of 8.
        Assert.Equal(new Vector2(120f, 8f), line.sizeDelta);
    }
}
