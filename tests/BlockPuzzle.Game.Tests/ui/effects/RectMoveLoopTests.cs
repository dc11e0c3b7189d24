/*
 * Checks a carousel of two panels, where a press slides one out of the centre and the other in.
 * The constructor puts the first panel at x 0 and the second at 800, and Loop wires both panels
 * and both buttons into a RectMoveLoop. Tests call the click methods directly and compare Places,
 * the two x positions as text. A slide ends 31 frames after its press, and on the next frame the
 * panel that left is put at its waiting place.
 */
using System.Numerics;
using BlockPuzzle.Engine;

namespace BlockPuzzle.Game.Tests.Ui.Effects;

public sealed class RectMoveLoopTests : EffectTests
{
    private readonly RectTransform first;
    private readonly RectTransform second;
    private readonly Button left;
    private readonly Button right;

    public RectMoveLoopTests()
    {
        first = (RectTransform)stage.Ui("First").transform;
        second = (RectTransform)stage.Ui("Second").transform;
        first.anchoredPosition = new Vector2(0f, 40f);
        second.anchoredPosition = new Vector2(800f, 40f);
        left = stage.Add<Button>(stage.Ui("Left"));
        right = stage.Add<Button>(stage.Ui("Right"));
    }

    private RectMoveLoop Loop() => stage.Add<RectMoveLoop>(stage.Ui("Loop", image: false), l =>
    {
        l.leftBtn = left;
        l.rightBtn = right;
        l.firstRect = first;
        l.secondRect = second;
    });

    private string Places() => $"{first.anchoredPosition.X:0} {second.anchoredPosition.X:0}";

    // Each row: the press, then where both panels stand halfway, at the end, and one frame after.
    [Theory]
    [InlineData("L L", "-400 400|-800 0|800 0", "400 -400|0 -800|0 800")]
    [InlineData("L R", "-400 400|-800 0|800 0", "-400 400|0 800|0 800")]
    [InlineData("R R", "400 -400|800 0|800 0", "-400 400|0 800|0 800")]
    [InlineData("R L", "400 -400|800 0|800 0", "400 -400|0 -800|0 800")]
    public void Each_press_slides_the_centre_panel_out_and_the_other_in_and_waits_it_on_its_side(
        string presses, string firstSlide, string secondSlide)
    {
        var loop = Loop();
        // The loop takes presses only once it has started, which happens in this step.
        stage.Step();
        string[] slides = [firstSlide, secondSlide];
        var buttons = presses.Split(' ');
        for (var i = 0; i < 2; i++)
        {
            if (buttons[i] == "L") loop.LeftClick();
            else loop.RightClick();
            var places = slides[i].Split('|');
            // 15 of the 30 moving frames are done here, so both panels are 400 from their ends. In
            // "L R" the second press reads "-400 400": the first panel waited at 800 but comes in
            // from -800.
            stage.Step(16);
            Assert.Equal(places[0], Places());
            Assert.False(left.interactable || right.interactable || loop.canClick);
            // The buttons open again in the frame the slide ends, one frame before the panel that
            // left on the left side jumps from -800 to 800.
            stage.Step(15);
            Assert.Equal(places[1], Places());
            Assert.True(left.interactable && right.interactable && loop.canClick);
            stage.Step();
            Assert.Equal(places[2], Places());
            Assert.Equal((40f, 40f), (first.anchoredPosition.Y, second.anchoredPosition.Y));
        }
    }

    [Fact]
    public void Presses_before_the_start_or_during_a_slide_do_nothing()
    {
        var loop = Loop();
        // This press comes before the start and isn't kept for later, so 40 frames on nothing has
        // moved.
        loop.LeftClick();
        stage.Step(40);
        Assert.Equal("0 800", Places());
        loop.LeftClick();
        stage.Step(10);
        loop.RightClick();
        loop.LeftClick();
        // 10 + 22 frames complete one left slide and its jump; a press taken during it would give
        // other places.
        stage.Step(22);
        Assert.Equal("800 0", Places());
    }

    [Fact]
    public void Without_a_slide_distance_a_press_still_locks_the_buttons_for_half_a_second()
    {
        // Both panels now share x 0, set before the loop is made, so there is no distance to
        // slide.
        second.anchoredPosition = new Vector2(0f, 40f);
        var loop = Loop();
        stage.Step();
        loop.RightClick();
        stage.Step(30);
        Assert.False(left.interactable);
        stage.Step();
        Assert.Equal((true, "0 0"), (right.interactable, Places()));
    }
}
