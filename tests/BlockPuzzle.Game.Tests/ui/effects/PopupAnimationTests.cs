/*
 * Checks which animator triggers PopupAnimation fires when a window is added or removed, and how
 * the window then goes away. Animated gives an object a small state machine in which each trigger
 * leads to the state of the same name, so State can read the last trigger back as text. The tests
 * call OnWindowAdded and OnWindowRemove directly and step the stage between checks, since a
 * trigger shows only after a frame.
 */
using System.Numerics;
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Effects;

public sealed class PopupAnimationTests : EffectTests
{

    /// <summary>An animator whose state shows the last trigger it took.</summary>
    private Animator Animated(GameObject go)
    {
        var controller = new AnimatorController("window");
        controller.defaultState = controller.AddState("Idle");
        foreach (var trigger in new[] { "Open", "Close", "FadeIn", "FadeOut" })
        {
            controller.AddState(trigger);
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            // The transition starts from any state, so Close works from Open as well as from Idle,
            // which the case without AnimateOnLoad needs.
            controller.AddAnyStateTransition(trigger).WhenTrigger(trigger);
        }
        var animator = stage.Add<Animator>(go);
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>
    /// A dash stands for an object without an animator, which keeps it apart from an animator still
    /// in Idle.
    /// </summary>
    private static string State(Animator? animator) =>
        animator is null ? "-" : animator.GetCurrentAnimatorStateInfo(0).IsName("Idle") ? "Idle" : Name(animator);

    private static string Name(Animator animator)
    {
        // The state info is asked about one name at a time, so the known names are tried in turn.
        foreach (var name in new[] { "Open", "Close", "FadeIn", "FadeOut" })
            if (animator.GetCurrentAnimatorStateInfo(0).IsName(name)) return name;
        return "?";
    }

    // content: none, a plain object, or one with an animator; the same for the background.
    [Theory]
    [InlineData("animated", "animated", true, "Open FadeIn", "Close FadeOut")]
    [InlineData("animated", "plain", true, "Open -", "Close -")]
    [InlineData("animated", "none", true, "Open -", "Close -")]
    [InlineData("plain", "animated", true, "- Idle", "- Idle")]
    [InlineData("none", "animated", true, "- Idle", "- Idle")]
    [InlineData("animated", "animated", false, "Idle Idle", "Close FadeOut")]
    public void Triggers_fire_only_on_a_content_with_an_animator(string content, string background, bool animateOnLoad,
        string afterOpen, string afterRemove)
    {
        var window = stage.Ui("Window", image: false);
        GameObject? contentObject = content == "none" ? null : stage.Ui("Content", window.transform);
        GameObject? backgroundObject = background == "none" ? null : stage.Ui("Black", window.transform);
        var contentAnimator = content == "animated" ? Animated(contentObject!) : null;
        var backgroundAnimator = background == "animated" ? Animated(backgroundObject!) : null;
        var popup = stage.Add<PopupAnimation>(window, p =>
        {
            p.WindowContent = contentObject;
            p.BlackLayImage = backgroundObject?.GetComponent<Image>();
            p.AnimateOnLoad = animateOnLoad;
        });

        popup.OnWindowAdded();
        // No frame has run yet, so each expected trigger must still read Idle: "Open FadeIn"
        // becomes "Idle Idle", while "Open -" becomes "Idle -".
        Assert.Equal(afterOpen.Replace("Open", "Idle").Replace("FadeIn", "Idle"), $"{State(contentAnimator)} {State(backgroundAnimator)}");
        stage.Step(3);
        Assert.Equal(afterOpen, $"{State(contentAnimator)} {State(backgroundAnimator)}");

        popup.OnWindowRemove();
        // A single frame is enough for the triggers and keeps clear of the delayed destruction of
        // the window.
        stage.Step();
        Assert.Equal(afterRemove, $"{State(contentAnimator)} {State(backgroundAnimator)}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Removal_destroys_the_window_a_fifth_of_a_second_later_or_hides_it_at_once(bool destroyOnRemove)
    {
        var window = stage.Ui("Window", image: false);
        var popup = stage.Add<PopupAnimation>(window, p => p.DestroyOnRemove = destroyOnRemove);
        popup.OnWindowRemove();
        // A window due to be destroyed stays active during its delay; only the other kind is
        // hidden in the same call.
        Assert.Equal(!destroyOnRemove, !window.activeSelf);
        if (!destroyOnRemove) return;
        // 0.2 s is 12 frames, so the window must still exist after 11 and be gone after 13.
        stage.Step(11);
        Assert.True(window != null);
        stage.Step(2);
        Assert.True(window == null);
    }
}
