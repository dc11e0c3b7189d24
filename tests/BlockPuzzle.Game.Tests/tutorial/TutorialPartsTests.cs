/*
 * Tests the shared building blocks of the feature tutorials one at a time: the step list, the
 * message popup, the pointing hand and the copy of a highlighted object. The constructor gives
 * each test a host and a bare canvas, and small builder methods hang the part under test on it
 * with short, known fade times. Tests then call the part and step the host, choosing waits just
 * short of or just past those fades to catch the states in between. The host must be current
 * before any object is created.
 */
using System.Numerics;
using BlockPuzzle.Engine;
using Project.Game;
using Tutorial;

namespace BlockPuzzle.Game.Tests.Tutorials;

/// <summary>The step list, the message popup and the hand that every feature tutorial shares.</summary>
public class TutorialPartsTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly Transform canvas;

    public TutorialPartsTests()
    {
        host.Context.MakeCurrent();
        var go = new GameObject("Canvas", ui: true);
        go.AddComponent<Canvas>();
        canvas = go.transform;
    }

    public void Dispose() => host.Dispose();

    private sealed class Steps : ITutorial
    {
        public readonly List<string> ran = new();

        /// <summary>
        /// Records its name before advancing, because `DoNext` runs the following step inside this
        /// call. Recording afterwards would list the steps in reverse.
        /// </summary>
        public void Now(string name)
        {
            ran.Add(name);
            DoNext();
        }

        /// <summary>
        /// Does not advance, so the list rests on this step until something else calls `DoNext`.
        /// </summary>
        public void Wait(string name) => ran.Add(name);

        public GameObject? Copy() => CopyCurrentObj();
    }

    /// <summary>
    /// Builds a list whose steps have no object. Each action captures its own `name` from the loop,
    /// and `list` is captured so that the action can advance the list it belongs to.
    /// </summary>
    private Steps StepList(params (string name, bool advances)[] steps)
    {
        var list = new GameObject("Steps").AddComponent<Steps>();
        foreach (var (name, advances) in steps)
            list.allEvents.Add(new TutorialObject(null, null, advances ? () => list.Now(name) : () => list.Wait(name)));
        return list;
    }

    [Fact]
    public void Steps_that_advance_at_once_all_run_inside_one_start_and_the_list_rests_at_the_first_that_waits()
    {
        var list = StepList(("a", true), ("b", true), ("c", false), ("d", true));
        list.DoTutorial();
        Assert.Equal(["a", "b", "c"], list.ran);
        // Steps a and b each moved the list on by one, so it rests on index 2, which is c.
        Assert.Equal(2, list.currentStep);

        var completions = new List<string>();
        list.OnComplete(() => completions.Add("first"));
        // The list keeps one completion action, so this one replaces the first.
        list.OnComplete(() => completions.Add("second"));
        // Leaves c and runs d, which advances by itself. That takes the index to 4, past the last
        // step, and fires the completion.
        list.DoNext();
        Assert.Equal(["a", "b", "c", "d"], list.ran);
        Assert.Equal(["second"], completions);
        Assert.Equal(4, list.currentStep);
        // A used list started again runs nothing.
        list.DoTutorial();
        Assert.Equal(4, list.ran.Count);
    }

    private TutorialPopup Popup()
    {
        var go = new GameObject("Popup", ui: true);
        go.transform.SetParent(canvas, false);
        var fade = go.AddComponent<GroupFadeEffect>();
        fade.effectDuration = 0.3f;
        var text = new GameObject("Text", ui: true);
        text.transform.SetParent(go.transform, false);
        var popup = go.AddComponent<TutorialPopup>();
        (popup.messageTxt, popup.fadeFx) = (text.AddComponent<Text>(), fade);
        // Hidden once everything is wired, so a test starts from a closed popup and `Open` has to
        // activate it.
        go.SetActive(false);
        return popup;
    }

    [Fact]
    public void The_popup_shows_its_message_once_faded_in_and_a_close_or_open_cut_short_ends_as_the_last_call_says()
    {
        var popup = Popup();
        popup.Open("one", Vector2.Zero);
        host.Step();
        // One frame is well inside the 0.3 second fade, so the text must still be blank; the half
        // second that follows runs past it.
        Assert.Equal("", popup.messageTxt!.text);
        host.StepSeconds(0.5f);
        Assert.Equal("one", popup.messageTxt.text);

        popup.Open("two", Vector2.Zero);
        Assert.Equal("", popup.messageTxt.text);
        // Closes while the fade-in for "two" is still running. If that fade's ending were not
        // cancelled, it would put the message into a closed popup.
        popup.Close();
        host.StepSeconds(0.5f);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal("", popup.messageTxt.text);

        popup.Open("three", Vector2.Zero);
        host.StepSeconds(0.5f);
        popup.Close();
        host.Step();
        // The reverse case: one frame into the fade-out, a new open must stop the old close from
        // hiding the popup when its time runs out.
        popup.Open("four", Vector2.Zero);
        host.StepSeconds(0.5f);
        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal("four", popup.messageTxt.text);
    }

    private HandHandler Hand()
    {
        var go = new GameObject("Hand", ui: true);
        go.transform.SetParent(canvas, false);
        var fade = go.AddComponent<GroupFadeEffect>();
        fade.effectDuration = 0.2f;
        var hand = go.AddComponent<HandHandler>();
        hand.handFadeFx = fade;
        go.SetActive(false);
        return hand;
    }

    [Fact]
    public void A_single_move_starts_where_it_is_told_runs_its_action_once_and_the_controllers_hand_moves_only_after_fading_in()
    {
        var hand = Hand();
        var rect = (RectTransform)hand.transform;
        var ends = 0;
        hand.OnComplete(() => ends++);
        hand.SetEase(Ease.Linear).SetDuration(1f).MoveFromTo(Vector2.Zero, new Vector2(100f, 0f));
        Assert.Equal(Vector2.Zero, rect.anchoredPosition);
        host.StepSeconds(0.5f);
        // Halfway through a linear one-second move of 100 units the hand is near 50; the margin of
        // 5 allows for frame steps. The next wait brings the total to 1.2 seconds, past the end.
        Assert.InRange(rect.anchoredPosition.X, 45f, 55f);
        host.StepSeconds(0.7f);
        Assert.Equal(1, ends);
        // The action is dropped after it runs, so a later move does not fire it again.
        Assert.Null(hand.onCompleteAction);

        var controller = new GameObject("Controller").AddComponent<TutorialController>();
        controller.hand = hand;
        // A marker position that is neither end of the coming move, so any movement before the
        // fade-in is over would show.
        rect.anchoredPosition = new Vector2(7f, 7f);
        controller.ShowHand(new Vector2(0f, 200f), new Vector2(0f, 50f), Ease.Linear, 0.5f);
        host.Step();
        Assert.Equal(new Vector2(7f, 7f), rect.anchoredPosition);
        Assert.NotNull(hand.onCompleteAction);
        // Covers the 0.2 second fade and the 0.5 second move together.
        host.StepSeconds(1f);
        Assert.Equal(new Vector2(0f, 50f), rect.anchoredPosition);
        // The action left for the move's end has run and gone.
        Assert.Null(hand.onCompleteAction);
    }

    [Fact]
    public void A_copy_stands_on_the_tutorial_layer_where_its_object_shows_at_unit_scale()
    {
        var layer = new GameObject("Layer", ui: true);
        layer.transform.SetParent(canvas, false);
        ((RectTransform)layer.transform).Stretch();
        // The step list is given no reference to this layer; the copy has to find it through the
        // controller.
        new GameObject("Controller").AddComponent<TutorialController>().container = layer.transform;
        var target = new GameObject("Button", ui: true);
        target.transform.SetParent(canvas, false);
        target.AddComponent<Image>();
        ((RectTransform)target.transform).anchoredPosition = new Vector2(120f, -40f);
        // A scale other than 1 separates the two results: the copy must come out at 1 while the
        // original keeps its 0.8 and its parent.
        target.transform.localScale = new Vector3(0.8f);
        var list = StepList(("copy", false));
        // The list has not been started, so its current step is index 0 and this is the object
        // that gets copied.
        list.allEvents[0].obj = target;
        host.Step();

        var copy = list.Copy()!;
        Assert.Equal(layer.transform, copy.transform.parent);
        Assert.Equal(Vector3.One, copy.transform.localScale);
        Assert.True(Vector3.Distance(target.transform.position, copy.transform.position) < 0.01f);
        Assert.Equal(new Vector3(0.8f), target.transform.localScale);
        Assert.Equal(canvas, target.transform.parent);
    }
}
