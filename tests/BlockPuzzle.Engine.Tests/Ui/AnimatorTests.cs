/*
 * Drives a small popup state machine through a headless host and checks which state is current and
 * what scale its clip has written. The constructor builds the controller, attaches it to a popup
 * and runs one frame, so a test starts with the animator already running. Tests then set
 * parameters, advance the host by seconds and read the result through State and the popup's
 * localScale.
 */
using BlockPuzzle.Engine.Headless;

namespace BlockPuzzle.Engine.Tests.Ui;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Animator animator;
    private readonly GameObject popup;

    // A popup: Hidden (scale 0) -> Open (0.2 s growing) -> Shown (scale 1) -> Close (0.2 s shrinking) -> Hidden.
    public AnimatorTests()
    {
        var controller = new AnimatorController("Popup");
        // The animator is expected to start here without being told to; this is the first state
        // added.
        controller.AddState("Hidden", new AnimationClip("hidden", 0f, (go, _) => go.transform.localScale = Vector3.Zero));
        controller.AddState("Open", new AnimationClip("open", 0.2f, (go, t) => go.transform.localScale = new Vector3(t)));
        controller.AddState("Shown", new AnimationClip("shown", 0f, (go, _) => go.transform.localScale = Vector3.One));
        controller.AddState("Close", new AnimationClip("close", 0.2f, (go, t) => go.transform.localScale = new Vector3(1 - t)));
        controller.AddParameter("Open", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Close", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Pinned", AnimatorControllerParameterType.Bool);
        // States and triggers share the names Open and Close but are separate things: the first
        // argument is the state to enter, WhenTrigger names the parameter.
        controller.AddAnyStateTransition("Open").WhenTrigger("Open");
        controller.AddTransition("Open", "Shown").AfterExitTime();
        // Both conditions must hold together, so a Close trigger set while Pinned is true does not
        // leave Shown.
        controller.AddTransition("Shown", "Close").WhenTrigger("Close").WhenBool("Pinned", false);
        controller.AddTransition("Close", "Hidden").AfterExitTime();

        popup = new GameObject(host.Context, "Popup", ui: true);
        animator = popup.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // Needed by the paused-game test, which sets timeScale to 0 and still expects progress.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Single throws unless exactly one of the four names matches, so an unknown state fails the
    /// test too.
    /// </summary>
    private string State => new[] { "Hidden", "Open", "Shown", "Close" }.Single(n => animator.GetCurrentAnimatorStateInfo(0).IsName(n));

    /// <summary>
    /// Open lasts 0.2 s, so 0.1 s gives a scale of 0.1 / 0.2 = 0.5, and 0.3 s is past its end and
    /// into Shown.
    /// </summary>
    public static TheoryData<string, Action<Animator>, float, string, float> Timelines => new()
    {
        { "no trigger: stays in the default state", _ => { }, 0.5f, "Hidden", 0f },
        { "open is half way after 0.1 s", a => a.SetTrigger("Open"), 0.1f, "Open", 0.5f },
        { "open leads on to shown at its end", a => a.SetTrigger("Open"), 0.3f, "Shown", 1f },
        { "a reset trigger is never taken", a => { a.SetTrigger("Open"); a.ResetTrigger("Open"); }, 0.3f, "Hidden", 0f },
        { "an undeclared trigger is ignored", a => a.SetTrigger("Nope"), 0.3f, "Hidden", 0f },
    };

    [Theory, MemberData(nameof(Timelines))]
    public void Triggers_drive_the_states(string name, Action<Animator> act, float seconds, string expectedState, float expectedScale)
    {
        act(animator);
        host.StepSeconds(seconds);
        Assert.True(expectedState == State, $"{name}: {State}");
        Assert.Equal(expectedScale, popup.transform.localScale.X, 2);
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_uses_it_and_bools_gate_it()
    {
        animator.SetTrigger("Open");
        host.StepSeconds(0.3f);
        animator.SetBool("Pinned", true);
        animator.SetTrigger("Close");
        host.StepSeconds(0.3f);
        Assert.Equal("Shown", State);

        animator.SetBool("Pinned", false); // the pending trigger now goes through
        host.StepSeconds(0.1f);
        Assert.Equal("Close", State);
        // Together with the 0.1 s before, this is 0.3 s, beyond Close's 0.2 s, so the exit-time
        // transition to Hidden has been taken.
        host.StepSeconds(0.2f);
        Assert.Equal("Hidden", State);
        Assert.Equal(0f, popup.transform.localScale.X);
    }

    [Fact]
    public void Unscaled_time_runs_while_the_game_is_paused_and_play_jumps()
    {
        host.Context.Time.timeScale = 0f;
        animator.SetTrigger("Open");
        host.StepSeconds(0.1f);
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.4f, 0.6f);

        animator.Play("Close", 0, 0.5f);
        // No frame runs between Play and this check, so Play itself must apply the clip: 1 - 0.5 =
        // 0.5.
        Assert.Equal(0.5f, popup.transform.localScale.X, 3);
        animator.speed = 2f;
        // At double speed 0.05 s counts as 0.1 s, the remaining half of the 0.2 s clip, which
        // brings the scale to 0.
        host.StepSeconds(0.05f);
        Assert.Equal(0f, popup.transform.localScale.X, 2);
    }
}
