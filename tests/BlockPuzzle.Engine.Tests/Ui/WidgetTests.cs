/*
 * Drives toggles and sliders through the scripted pointer and checks their values, visuals and
 * change events together. Each test builds a fresh UiScene, wires the widget by hand, then clicks
 * or drags. Listeners are added after the widget is set up, so the recorded lists hold only what
 * the test's own actions cause.
 */
namespace BlockPuzzle.Engine.Tests.Ui;

public sealed class WidgetTests
{
    private static Toggle AddToggle(UiScene scene, string name, float x, ToggleGroup? group)
    {
        var toggle = scene.Image(name, null, x, 0, 50, 50).gameObject.AddComponent<Toggle>();
        toggle.group = group;
        return toggle;
    }

    /// <summary>
    /// Each row gives a label, whether the group may have none on, the toggles clicked in order,
    /// and the names left on. A is already on before the first click, so clicking A tries to switch
    /// it off.
    /// </summary>
    public static TheoryData<string, bool, string[], string> GroupClicks => new()
    {
        { "clicking another switches the first off", false, ["B"], "B" },
        { "clicking the one on keeps it on", false, ["A"], "A" },
        { "with switch-off allowed it goes off", true, ["A"], "" },
        { "only the last clicked stays on", false, ["B", "C", "B"], "B" },
    };

    [Theory, MemberData(nameof(GroupClicks))]
    public void Toggle_group_keeps_one_on(string name, bool allowSwitchOff, string[] clicks, string expectedOn)
    {
        using var scene = new UiScene();
        var group = scene.Root.gameObject.AddComponent<ToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var toggles = new[] { AddToggle(scene, "A", 0, group), AddToggle(scene, "B", 100, group), AddToggle(scene, "C", 200, group) };
        toggles[0].isOn = true;
        foreach (var click in clicks) scene.Pointer.ClickAt(click);
        // Joining the names exposes both failures: two left on would read "A,B", none an empty
        // string.
        var on = string.Join(",", toggles.Where(t => t.isOn).Select(t => t.name));
        Assert.True(expectedOn == on, $"{name}: {on}");
    }

    [Fact]
    public void Toggle_reports_changes_and_shows_its_graphic_only_while_on()
    {
        using var scene = new UiScene();
        var toggle = AddToggle(scene, "Sound", 0, null);
        var check = scene.Image("Check", toggle.transform, 0, 0, 10, 10);
        toggle.graphic = check;
        var reported = new List<bool>();
        toggle.onValueChanged.AddListener(reported.Add);
        scene.Pointer.ClickAt("Sound");
        Assert.Equal(1f, check.canvasRendererColor.a);
        // The silent change must still hide the graphic, yet add nothing to the reported list.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal(0f, check.canvasRendererColor.a);
        Assert.Equal([true], reported);
    }

    [Theory]
    [InlineData(Slider.Direction.LeftToRight, false, 100f, 25f)]
    [InlineData(Slider.Direction.RightToLeft, false, 100f, 75f)]
    [InlineData(Slider.Direction.LeftToRight, true, 110f, 28f)]
    public void Slider_takes_its_value_from_the_pointer(Slider.Direction direction, bool wholeNumbers, float pointerX, float expected)
    {
        // A press at 100 of 400 is a quarter: 25 from the left, 75 from the right. At 110 the raw
        // 27.5 becomes 28 with whole numbers.
        using var scene = new UiScene();
        // The track runs from x = 0 to 400; the fill fills it up to the value.
        var track = scene.Image("Track", null, 0, 0, 400, 40);
        var fill = scene.Rect("Fill", track.transform, 0, 0, 0, 0);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.direction = direction;
        slider.maxValue = 100;
        slider.wholeNumbers = wholeNumbers;
        slider.fillRect = fill;
        var reported = new List<float>();
        slider.onValueChanged.AddListener(reported.Add);

        scene.Pointer.Press(new Vector2(pointerX, 20));
        Assert.Equal(expected, slider.value, 2);
        // Right to left, the fill grows from the right edge, so its left anchor moves and the
        // filled part is 1 minus it.
        var fillEdge = direction == Slider.Direction.RightToLeft ? 1 - fill.anchorMin.X : fill.anchorMax.X;
        Assert.Equal(expected / 100f, fillEdge, 3);
        scene.Pointer.Move(new Vector2(400, 20));
        scene.Pointer.Release();
        Assert.Equal(direction == Slider.Direction.RightToLeft ? 0f : 100f, slider.value);
        // One report for the press and one for the move; the release changes no value.
        Assert.Equal(2, reported.Count);
    }
}
