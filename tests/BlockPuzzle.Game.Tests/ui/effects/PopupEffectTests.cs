/*
 * Checks that PopupEffect opens by growing its panel, closes by shrinking it and then hides
 * itself, and that its button runs the added actions. The constructor builds a hidden popup with
 * linear eases and a duration of 0.5 s, so the panel's scale can be worked out for a given frame.
 * A motion starts on the first frame after its call and ends on the 31st, which is where the step
 * counts come from.
 */
using System.Numerics;
using BlockPuzzle.Engine;

namespace BlockPuzzle.Game.Tests.Ui.Effects;

public sealed class PopupEffectTests : EffectTests
{
    private readonly PopupEffect popup;
    private readonly Transform panel;

    public PopupEffectTests()
    {
        var root = stage.Ui("Popup", image: false);
        var panelObject = stage.Ui("Panel", root.transform);
        var text = stage.Add<Text>(stage.Ui("Message", panelObject.transform, image: false));
        var button = stage.Add<Button>(stage.Ui("Ok", panelObject.transform));
        var effect = stage.Add<ScaleOpenCloseEffect>(panelObject);
        panel = panelObject.transform;
        panel.localScale = Vector3.Zero;
        popup = stage.Add<PopupEffect>(root, p =>
        {
            p.messageTxt = text;
            p.scaleFx = effect;
            p.btn = button;
            p.openEaseFx = Ease.Linear;
            p.closeEaseFx = Ease.Linear;
            p.duration = 0.5f;
        });
        root.SetActive(false);
    }

    [Fact]
    public void Open_shows_the_message_and_grows_the_panel_and_close_shrinks_it_then_hides_the_popup()
    {
        popup.Open("Well done");
        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal("Well done", popup.messageTxt!.text);
        // The first frame only starts the motion, so 16 frames give 15 / 30 = 0.5 of the full
        // scale.
        stage.Step(16);
        Assert.Equal(0.5f, panel.localScale.X, 3);
        stage.Step(15);
        Assert.Equal(Vector3.One, panel.localScale);
        popup.Close();
        // After 30 frames the shrinking is at 29 / 30, so the popup must still be visible; the
        // next frame ends it and hides the popup.
        stage.Step(30);
        Assert.True(popup.gameObject.activeSelf);
        stage.Step();
        Assert.Equal((false, Vector3.Zero), (popup.gameObject.activeSelf, panel.localScale));
    }

    // Both motions last as long; the one started first ends first and runs whatever is stored then.
    [Theory]
    [InlineData("open close", false)]
    [InlineData("close open", true)]
    public void The_last_call_decides_what_happens_when_the_first_motion_ends(string order, bool visibleAfter)
    {
        // Close needs an open popup, so it is first grown to full size.
        if (order == "close open")
        {
            popup.Open("");
            stage.Step(31);
        }
        string[] calls = order.Split(' ');
        Play(calls[0]);
        stage.Step(10);
        Play(calls[1]);
        // This makes 30 frames since the first call; the next ends that motion, 10 frames before
        // the second one ends.
        stage.Step(20);
        Assert.True(popup.gameObject.activeSelf);
        stage.Step();
        Assert.Equal(visibleAfter, popup.gameObject.activeSelf);
        // Runs past the end of the second motion as well, which must not change the outcome.
        stage.Step(30);
        Assert.Equal(visibleAfter, popup.gameObject.activeSelf);
        if (visibleAfter) Assert.Equal(Vector3.One, panel.localScale);
    }

    private void Play(string call)
    {
        if (call == "open") popup.Open("again");
        else popup.Close();
    }

    [Fact]
    public void Each_button_action_is_one_more_listener_run_in_the_order_added()
    {
        var runs = new List<string>();
        popup.ButtonCallAction(() => runs.Add("first"));
        popup.ButtonCallAction(null);
        popup.ButtonCallAction(() => runs.Add("second"));
        // The constructor left the popup hidden, so it is shown before the press; the press itself
        // must not close it.
        popup.gameObject.SetActive(true);
        popup.btn!.Press();
        Assert.Equal(["first", "second"], runs);
        Assert.True(popup.gameObject.activeSelf);
    }
}
