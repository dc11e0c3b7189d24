/*
 * Runs the same checks over three effects that move one property from 0 to a target: scale, fade
 * and fill. Make returns the effect, a reader for its property and a target of the type it
 * accepts, so most tests are written once for the three kinds. Time is moved by hand through the
 * stage from the base class, and completions counts the stored action's runs. The tests rely on
 * half a second being thirty steps, with the first step still showing the start value.
 */
using System.Numerics;
using BlockPuzzle.Engine;

namespace BlockPuzzle.Game.Tests.Ui.Effects;

/// <summary>The kinds that take the base ease and duration and run the stored action: scale, fade and fill.</summary>
public sealed class CompletingEffectTests : EffectTests
{
    private int completions;

    public static TheoryData<string> Kinds => new() { "scale", "fade", "fill" };

    /// <summary>One completing effect on a fresh object whose property starts at 0; played to 1.</summary>
    private (IEffect effect, Func<float> read, object target) Make(string kind)
    {
        var go = stage.Ui(kind);
        var image = go.GetComponent<Image>()!;
        image.color = new Color(0.2f, 0.4f, 0.6f, 0f);
        image.fillAmount = 0f;
        go.transform.localScale = Vector3.Zero;
        // Each kind takes its target as one type: a Vector3 for scale, an int for fade and a float
        // for fill. WrongValues depends on this difference.
        return kind switch
        {
            "scale" => (stage.Add<ScaleOpenCloseEffect>(go), () => go.transform.localScale.X, Vector3.One),
            "fade" => (stage.Add<FadeOpenCloseEffect>(go), () => image.color.a, 1),
            _ => (stage.Add<AmountEffect>(go), () => image.fillAmount, 1f),
        };
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_motion_starts_at_its_first_step_and_runs_the_stored_action_once_at_its_end(string kind)
    {
        var (effect, read, target) = Make(kind);
        // The action may be stored after Play, since the motion does not end before a later step.
        effect.SetEase(Ease.Linear).SetDuration(0.5f).Play(target).OnComplete(() => completions++);

        (int frame, float value, int completions)[] timeline =
        [
            (1, 0f, 0), (16, 0.5f, 0), (30, 29f / 30f, 0), (31, 1f, 1), (45, 1f, 1),
        ];
        // With linear ease, frame n shows (n - 1) / 30: frame 16 gives 15 / 30 = 0.5, frame 30
        // gives 29 / 30, and frame 31 reaches 1 and runs the action. Frame 45 shows that it does
        // not run again.
        var at = 0;
        foreach (var (frame, value, done) in timeline)
        {
            stage.StepTo(ref at, frame);
            Assert.Equal(value, read(), 3);
            Assert.Equal(done, completions);
        }
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Without_ease_and_duration_the_target_is_reached_and_completed_on_the_next_step_not_at_once(string kind)
    {
        var (effect, read, target) = Make(kind);
        effect.Play(target).OnComplete(() => completions++);
        // Even without a duration Play changes nothing by itself, which leaves the chained
        // OnComplete time to store its action before the next step.
        Assert.Equal(0f, read());
        Assert.Equal(0, completions);
        stage.Step();
        Assert.Equal(1f, read());
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// No number type is converted: a whole 1 is wrong for fill though 1f is right, and for fade it
    /// is the other way round.
    /// </summary>
    public static TheoryData<string, object?> WrongValues => new()
    {
        { "scale", 1 }, { "scale", true }, { "scale", null }, { "scale", new Vector2(1f, 1f) },
        { "fade", true }, { "fade", 1f }, { "fade", Vector3.One }, { "fade", null },
        { "fill", true }, { "fill", 1 }, { "fill", Vector3.One }, { "fill", null },
    };

    [Theory, MemberData(nameof(WrongValues))]
    public void A_value_of_the_wrong_kind_is_an_error_and_starts_nothing(string kind, object? value)
    {
        var (effect, read, _) = Make(kind);
        Action stored = () => completions++;
        // The action is stored first here, to show that a refused Play neither runs nor clears it.
        effect.OnComplete(stored);
        Assert.Throws<ArgumentException>(() => effect.Play(value));
        stage.Step(5);
        Assert.Equal(0f, read());
        Assert.Same(stored, effect.completeAction);
    }

    [Theory]
    [InlineData("scale", 1.5f, 1f)]
    [InlineData("fill", 1.5f, 1f)]
    [InlineData("fill", -0.2f, 0f)]
    [InlineData("fill", 0.3f, 0.3f)]
    public void The_fill_is_clamped_to_a_fraction_and_a_scale_is_used_unchanged(string kind, float value, float expected)
    {
        var (effect, read, _) = Make(kind);
        effect.Play(kind == "scale" ? new Vector3(value) : value);
        stage.Step();
        // For scale the row's expected number is not used: the 1.5 passed in must come back
        // unchanged.
        Assert.Equal(kind == "scale" ? value : expected, read(), 5);
    }

    // DoKill stops the placement's motions only; every kind loses its stored action.
    [Theory]
    [InlineData("scale", 0.5f)]
    [InlineData("fade", 1f)]
    [InlineData("fill", 1f)]
    public void DoKill_stops_only_placement_motions_and_the_stored_action_never_runs(string kind, float endValue)
    {
        var (effect, read, target) = Make(kind);
        effect.SetEase(Ease.Linear).SetDuration(0.5f).Play(target).OnComplete(() => completions++);
        // Sixteen steps bring the motion to 0.5. DoKill leaves the scale standing there, while
        // fade and fill run on to 1, but without their action.
        stage.Step(16);
        effect.DoKill();
        stage.Step(30);
        Assert.Equal(endValue, read(), 3);
        Assert.Equal(0, completions);
        Assert.Null(effect.completeAction);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Two_overlapping_plays_run_the_action_stored_last_once_when_the_first_ends(string kind)
    {
        var (effect, read, target) = Make(kind);
        var first = 0;
        effect.SetEase(Ease.Linear).SetDuration(0.5f).Play(target).OnComplete(() => first++);
        stage.Step(10);
        // The second OnComplete replaces the first action, since an effect holds one at a time.
        effect.Play(target).OnComplete(() => completions++);
        // 10 + 21 = 31 steps is the end of the first motion, which runs the action stored last.
        // The second motion ends about ten steps later and finds nothing left to run.
        stage.Step(21);
        Assert.Equal((0, 1), (first, completions));
        stage.Step(20);
        Assert.Equal((0, 1), (first, completions));
        Assert.Equal(1f, read(), 5);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_game_speed_of_zero_holds_the_motion_and_its_action(string kind)
    {
        var (effect, read, target) = Make(kind);
        effect.SetEase(Ease.Linear).SetDuration(0.5f).Play(target).OnComplete(() => completions++);
        stage.Step(16);
        stage.Context.Time.timeScale = 0f;
        // Sixty steps would be enough to finish the motion twice over, so staying at 0.5 shows
        // that it follows the game's time scale.
        stage.Step(60);
        Assert.Equal((0.5f, 0), (MathF.Round(read(), 3), completions));
        stage.Context.Time.timeScale = 1f;
        // The steps at normal speed add up to 32, one more than the 31 the motion needs.
        stage.Step(16);
        Assert.Equal((1f, 1), (read(), completions));
    }

    [Theory]
    [InlineData("scale", true)]
    [InlineData("fade", true)]
    [InlineData("fill", true)]
    [InlineData("scale", false)]
    [InlineData("fade", false)]
    [InlineData("fill", false)]
    public void Nothing_runs_after_the_effect_or_its_object_is_gone(string kind, bool wholeObject)
    {
        var (effect, _, target) = Make(kind);
        effect.SetEase(Ease.Linear).SetDuration(0.5f).Play(target).OnComplete(() => completions++);
        stage.Step(10);
        // Destroying the component leaves its object and the animated property alive, while
        // destroying the object takes both away. In either case the motion must end without its
        // action and without a logged error.
        if (wholeObject) EngineObject.Destroy(effect.gameObject);
        else EngineObject.Destroy(effect);
        stage.Step(40);
        Assert.Equal(0, completions);
        Assert.Empty(stage.Host.LogRecorder.Errors);
    }
}
