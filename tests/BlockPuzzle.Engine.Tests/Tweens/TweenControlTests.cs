/*
 * Covers what can be done to a tween from outside: killing, completing, pausing, restarting and
 * re-aiming it, destroying its target, and failing or making tweens inside a callback. Each test
 * builds tweens on the shared TweenBed, steps it, uses a control and steps on to see what still
 * moves. The first step of a tween shows its start value, so after n steps a tween without delay
 * has covered n - 1 frames. Tweens are stepped in the order they were made, which several of the
 * expected values rest on.
 */
namespace BlockPuzzle.Engine.Tests.Tweens;

public class TweenControlTests
{
    private const float Frame = TweenBed.Frame;
    private readonly TweenBed bed = new();

    [Fact]
    public void Killing_by_target_reaches_exactly_that_object_and_not_its_neighbour_component()
    {
        var t = bed.NewTransform();
        var tint = t.gameObject.AddComponent<Tint>();
        t.DOLocalMoveX(1f, 4 * Frame).SetEase(Ease.Linear);
        t.DOScale(3f, 4 * Frame).SetEase(Ease.Linear);
        TweenExtensions.DOColor(tint, () => tint.color, c => tint.color = c, Color.black, 4 * Frame).SetEase(Ease.Linear);
        bed.Step(2);

        // Kill returns the number of tweens it ended, here the move and the scale. The target of
        // both is the transform, so asking for its game object finds none.
        Assert.Equal(2, DOTween.Kill(t));
        Assert.Equal(0, DOTween.Kill(t.gameObject));
        bed.Step(3);

        // Killed after 2 steps, with 1 of 4 frames covered: 0.25 of the way to 1, and a scale of 1
        // + 0.25 × (3 - 1) = 1.5. The colour tween went on and finished in step 5.
        Assert.Equal(0.25f, t.localPosition.X, 4);
        Assert.Equal(1.5f, t.localScale.X, 4);
        Assert.Equal(Color.black, tint.color);
        Assert.False(DOTween.IsTweening(t));
    }

    /// <summary>
    /// With 0 steps the tween is killed before it ever ran, yet complete still takes it to the end.
    /// In the last row an endless yoyo is at its turn after 3 steps, and completing it lands on 0,
    /// the end of the way back.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, 0f, 0)]
    [InlineData(0, true, 1, 1f, 1)]
    [InlineData(2, false, 1, 0.5f, 0)]
    [InlineData(2, true, 1, 1f, 1)]
    [InlineData(3, true, -1, 0f, 1)]
    public void Killing_with_complete_jumps_to_the_end_and_completes_once_and_without_leaves_the_value(
        int framesBefore, bool complete, int loops, float expected, int expectedCompletions)
    {
        var t = bed.NewTransform();
        var completions = 0;
        var kills = 0;
        var tween = t.DOLocalMoveX(1f, 2 * Frame).SetEase(Ease.Linear).SetLoops(loops, LoopType.Yoyo)
            .OnComplete(() => completions++).OnKill(() => kills++);
        bed.Step(framesBefore);

        t.DOKill(complete);
        // The extra steps would show a second callback or a late write if the killed tween were
        // still being run.
        bed.Step(3);

        Assert.Equal(expected, t.localPosition.X, 4);
        Assert.Equal(expectedCompletions, completions);
        Assert.Equal(1, kills);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Kills_from_inside_callbacks_take_effect_at_once()
    {
        float a = 0f, b = 0f, c = 0f, d = 0f;
        var target = new object();
        var kills = 0;
        // Declared before the tween is made, because its own callback has to refer to it.
        // Callbacks run during a later step, when the variable is set.
        Tween? self = null;
        self = DOTween.To(() => a, v => a = v, 1f, 4 * Frame).SetEase(Ease.Linear)
            .OnUpdate(() => { if (a >= 0.5f) self!.Kill(); })
            .OnKill(() => kills++);
        Tween? third = null;
        DOTween.To(() => b, v => b = v, 1f, 2 * Frame).SetEase(Ease.Linear)
            .OnComplete(() => { third!.Kill(); DOTween.Kill(target); });
        third = DOTween.To(() => c, v => c = v, 1f, 4 * Frame).SetEase(Ease.Linear);
        DOTween.To(() => d, v => d = v, 1f, 4 * Frame).SetEase(Ease.Linear).SetTarget(target);

        bed.Step(6);

        // The first tween reaches 0.5 in frame 3 and kills itself there. It would have been at 1
        // by frame 5 if the kill had not held.
        Assert.Equal(0.5f, a, 4);
        Assert.Equal(1, kills);
        Assert.Equal(1f, b);
        // Killed in frame 3 before their own step in it: they keep the value of frame 2.
        Assert.Equal(0.25f, c, 4);
        Assert.Equal(0.25f, d, 4);
        Assert.Equal(0, bed.Context.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_tween_whose_target_is_destroyed_is_dropped_without_writing_or_completing(bool immediate, int writesAfterDestroy)
    {
        var tint = bed.NewTransform().gameObject.AddComponent<Tint>();
        var writes = 0;
        var completed = false;
        var killed = false;
        // Lasts a whole second, so the 5 steps of this test can't complete it and a missing
        // completion is not a matter of timing.
        var tween = TweenExtensions.DOFloat(tint, () => tint.color.a, v => { writes++; tint.color = tint.color with { a = v }; }, 0f, 1f)
            .OnComplete(() => completed = true).OnKill(() => killed = true);
        bed.Step(2);
        var writesBefore = writes;

        // A queued destroy happens at the end of the frame, after that frame's step has written.
        if (immediate) EngineObject.DestroyImmediate(tint.gameObject);
        else EngineObject.Destroy(tint.gameObject);
        bed.Step(3);

        Assert.Equal(writesAfterDestroy, writes - writesBefore);
        Assert.False(completed);
        Assert.True(killed);
        Assert.False(tween.IsActive());
        // Losing the target is a normal way to end: OnKill runs, but nothing is logged as an
        // error.
        Assert.Equal(0, bed.Context.Log.ErrorCount);
    }

    [Fact]
    public void A_handle_stays_a_valid_object_after_completion_and_its_controls_do_nothing()
    {
        var x = 0f;
        var completions = 0;
        var kills = 0;
        var tween = DOTween.To(() => x, v => x = v, 1f, Frame).OnComplete(() => completions++).OnKill(() => kills++);
        bed.Step(3);

        // The tween ended in step 2, so these calls reach a finished handle. None may revive it or
        // fire a callback again, and IsComplete goes on telling how it ended.
        tween.Restart();
        tween.Complete();
        tween.Kill(complete: true);
        tween.Play();
        bed.Step(2);

        Assert.False(tween.IsActive());
        Assert.False(tween.IsPlaying());
        Assert.True(tween.IsComplete());
        Assert.Equal((1, 1), (completions, kills));
    }

    [Fact]
    public void Without_auto_kill_a_completed_tween_stays_active_and_can_restart()
    {
        var x = 0f;
        var completions = 0;
        var tween = DOTween.To(() => x, v => x = v, 1f, 2 * Frame).SetEase(Ease.Linear).SetAutoKill(false)
            .OnComplete(() => completions++);
        bed.Step(4);
        Assert.True(tween.IsActive());
        Assert.False(tween.IsPlaying());

        tween.Restart();
        // Restart writes the start value at once, without waiting for a step. The next step then
        // covers a full frame and gives 0.5, while a new tween would spend that step on its start
        // value.
        Assert.Equal(0f, x);
        var values = bed.Record(() => x, 3);

        Assert.Equal(new[] { 0.5f, 1f, 1f }, values.ToArray(), new FloatComparer(1e-4f));
        Assert.Equal(2, completions);
    }

    [Fact]
    public void A_paused_tween_holds_its_value_and_goes_on_from_there_when_played()
    {
        var x = 0f;
        var tween = DOTween.To(() => x, v => x = v, 1f, 4 * Frame).SetEase(Ease.Linear);
        bed.Step(2);
        tween.Pause();
        // Time spent paused is not made up: 5 more steps leave x at 0.25, and the first step after
        // Play gives 0.5.
        bed.Step(5);
        Assert.Equal(0.25f, x, 4);
        Assert.True(tween.IsActive());
        Assert.False(tween.IsPlaying());

        tween.Play();
        Assert.Equal(new[] { 0.5f, 0.75f, 1f }, bed.Record(() => x, 3).ToArray(), new FloatComparer(1e-4f));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_go_on()
    {
        float a = 0f, b = 0f;
        // Throws in step 2, before the second tween has had its turn in that step. The second must
        // still reach 1, and the tween that failed must still be removed.
        var first = DOTween.To(() => a, v => a = v, 1f, Frame).OnComplete(() => throw new InvalidOperationException("boom"));
        DOTween.To(() => b, v => b = v, 1f, Frame);
        bed.Step(3);

        Assert.Equal(1, bed.Context.Log.ErrorCount);
        Assert.False(first.IsActive());
        Assert.Equal(1f, b);
    }

    [Fact]
    public void Tweens_made_in_a_callback_wait_for_the_next_step()
    {
        float a = 0f, b = 0f;
        var startedAt = 0;
        // Zero-length tweens end in their first step. The outer one ends in frame 1 and makes the
        // inner one there, which has to wait for frame 2.
        DOTween.To(() => a, v => a = v, 1f, 0f).OnComplete(() =>
            DOTween.To(() => b, v => b = v, 1f, 0f).OnComplete(() => startedAt = bed.FrameCount));
        bed.Step(3);
        Assert.Equal(2, startedAt);
    }

    [Theory]
    [InlineData(0, false)]   // re-aimed before its first step
    [InlineData(2, false)]   // half-way
    [InlineData(3, true)]    // paused half-way
    [InlineData(12, false)]  // completed, kept by auto-kill off
    public void A_re_aimed_tween_plays_as_a_new_tween_made_at_that_moment(int framesBefore, bool paused)
    {
        var reused = bed.NewTransform("reused");
        var fresh = bed.NewTransform("fresh");
        var completions = (reused: 0, fresh: 0);
        // Takes 1 frame of delay and 2 passes of 4 frames, so it completes in step 10. That is
        // before the re-aim in the row with 12 steps, and well within the 14 steps compared below.
        Tweener Move(Transform t, float end, Action done) =>
            t.DOLocalMoveX(end, 4 * Frame).SetEase(Ease.InOutQuad).SetDelay(Frame).SetLoops(2, LoopType.Yoyo)
                .SetAutoKill(false).OnComplete(done);
        var tween = Move(reused, 1f, () => completions.reused++);
        bed.Step(framesBefore);
        if (paused) tween.Pause();

        tween.ChangeEndValue(3f);
        // Puts the new tween's object where the reused one stands, so that both set out from the
        // same place. Matching it frame by frame means that the re-aimed tween repeats its delay
        // and loops and, if paused, plays again.
        fresh.localPosition = reused.localPosition;
        Move(fresh, 3f, () => completions.fresh++);
        var before = completions.reused;

        for (var frame = 0; frame < 14; frame++)
        {
            bed.Step();
            Assert.Equal(fresh.localPosition.X, reused.localPosition.X, 5);
        }
        Assert.Equal(1, completions.fresh);
        // Completions are counted from the re-aim, because in the row with 12 steps the tween had
        // already completed once.
        Assert.Equal(before + 1, completions.reused);
        Assert.True(tween.IsActive());
    }

    [Fact]
    public void Re_aiming_does_nothing_to_a_killed_tween_or_one_a_sequence_owns_and_refuses_another_value_type()
    {
        var killed = bed.NewTransform("killed");
        var move = killed.DOLocalMoveX(1f, 2 * Frame).SetEase(Ease.Linear);
        bed.Step(4);
        Assert.False(move.IsActive());
        move.ChangeEndValue(5f);

        var owned = bed.NewTransform("owned");
        var inner = owned.DOLocalMoveX(1f, 2 * Frame).SetEase(Ease.Linear);
        DOTween.Sequence().Append(inner);
        // The sequence owns this tween, so the new end is ignored and the move still finishes at
        // 1.
        inner.ChangeEndValue(5f);
        bed.Step(6);

        Assert.Equal(1f, killed.localPosition.X);
        Assert.False(move.IsActive());
        Assert.Equal(1f, owned.localPosition.X, 4);
        // The move animates a Vector3, so a float as its new end is refused with an exception.
        Assert.Throws<ArgumentException>(() => owned.DOMove(Vector3.One, 1f).ChangeEndValue(2f));
    }
}
