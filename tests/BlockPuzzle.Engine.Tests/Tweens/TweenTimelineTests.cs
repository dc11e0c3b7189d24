/*
 * Pins down which value a tween shows in which frame. Each test makes its tweens, steps the shared
 * TweenBed and compares the values read after the steps. A tween reads its start value in its
 * first step and shows it there, so one of n frames ends in step n + 1 and a delay moves that back
 * by its own length. A zero-length tween without delay jumps to its end in step 1. The remaining
 * tests vary the ease, the time scale and the order of creation.
 */
namespace BlockPuzzle.Engine.Tests.Tweens;

public class TweenTimelineTests
{
    private const float Frame = TweenBed.Frame;
    private readonly TweenBed bed = new();

    // Durations and delays in frames; the value is read after each frame.
    [Theory]
    [InlineData(2, 0, 1, LoopType.Restart, new[] { 0f, 0.5f, 1f, 1f }, 3)]
    [InlineData(2, 2, 1, LoopType.Restart, new[] { 0f, 0f, 0f, 0.5f, 1f, 1f }, 5)]
    [InlineData(2, 0, 2, LoopType.Restart, new[] { 0f, 0.5f, 0f, 0.5f, 1f, 1f }, 5)]
    [InlineData(2, 0, 2, LoopType.Yoyo, new[] { 0f, 0.5f, 1f, 0.5f, 0f, 0f }, 5)]
    [InlineData(2, 0, 3, LoopType.Incremental, new[] { 0f, 0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 3f }, 7)]
    [InlineData(2, 0, -1, LoopType.Restart, new[] { 0f, 0.5f, 0f, 0.5f, 0f, 0.5f }, 0)]
    [InlineData(2, 0, -1, LoopType.Yoyo, new[] { 0f, 0.5f, 1f, 0.5f, 0f, 0.5f, 1f }, 0)]
    [InlineData(0, 0, 1, LoopType.Restart, new[] { 1f, 1f }, 1)]
    [InlineData(0, 2, 1, LoopType.Restart, new[] { 0f, 0f, 1f, 1f }, 3)]
    public void Value_after_each_frame_follows_duration_delay_and_loops(
        int durationFrames, int delayFrames, int loops, LoopType loopType, float[] expected, int completionFrame)
    {
        // With 2 frames and a delay of 2, completion comes in frame 1 + 2 + 2 = 5. Where two
        // Restart passes meet, the frame shows the start of the next pass, so the 1 appears at the
        // very end alone. Incremental adds each pass to the one before and climbs to 3.
        var x = 0f;
        var completedAt = new List<int>();
        DOTween.To(() => x, v => x = v, 1f, durationFrames * Frame)
            .SetEase(Ease.Linear)
            .SetDelay(delayFrames * Frame)
            .SetLoops(loops, loopType)
            .OnComplete(() => completedAt.Add(bed.FrameCount));

        var values = bed.Record(() => x, expected.Length);

        Assert.Equal(expected, values.ToArray(), new FloatComparer(1e-4f));
        // A completion frame of 0 stands for an endless tween, which must never complete.
        // Otherwise the list must hold that one frame, so a second call would fail too.
        Assert.Equal(completionFrame == 0 ? Array.Empty<int>() : new[] { completionFrame }, completedAt);
    }

    /// <summary>
    /// With null SetEase is not called at all, and with Unset it is called. Both must give OutQuad,
    /// which is 1 - 0.5² = 0.75 half-way.
    /// </summary>
    [Theory]
    [InlineData(null, 0.75f)]
    [InlineData(Ease.Unset, 0.75f)]
    [InlineData(Ease.InCubic, 0.125f)]
    public void An_unset_ease_is_the_default_out_quad(Ease? ease, float expectedHalfWay)
    {
        var x = 0f;
        var tween = DOTween.To(() => x, v => x = v, 1f, 2 * Frame);
        if (ease is { } e) tween.SetEase(e);
        bed.Step(2);
        Assert.Equal(expectedHalfWay, x, 4);
    }

    [Fact]
    public void A_custom_curve_shapes_the_motion()
    {
        var x = 0f;
        DOTween.To(() => x, v => x = v, 8f, 2 * Frame).SetEase(t => t * t * t);
        // The curve receives progress from 0 to 1, and its result scales the distance: 8 × 0.5³ =
        // 1 at half time.
        Assert.Equal(new[] { 0f, 1f, 8f }, bed.Record(() => x, 3).ToArray(), new FloatComparer(1e-4f));
    }

    [Fact]
    public void The_start_value_is_read_at_the_first_step_not_at_creation()
    {
        var x = 0f;
        DOTween.To(() => x, v => x = v, 1f, 2 * Frame).SetEase(Ease.Linear);
        // Changed after the tween was made, so the way runs from 10 to 1 and is at 5.5 half-way.
        x = 10f;
        Assert.Equal(new[] { 10f, 5.5f, 1f }, bed.Record(() => x, 3).ToArray(), new FloatComparer(1e-4f));
    }

    [Fact]
    public void A_zero_length_jump_made_first_is_where_a_later_slide_starts()
    {
        var rect = bed.NewRect();
        // The jump has to be made first: in frame 1 it writes -100 before the slide, stepped after
        // it, reads that value as its start.
        rect.DOAnchorPosX(-100f, 0f);
        rect.DOAnchorPosX(0f, 2 * Frame).SetEase(Ease.Linear);
        Assert.Equal(new[] { -100f, -50f, 0f }, bed.Record(() => rect.anchoredPosition.X, 3).ToArray(), new FloatComparer(1e-3f));
    }

    [Fact]
    public void Tweens_on_one_property_both_run_and_the_later_one_writes_last()
    {
        var t = bed.NewTransform();
        var completions = 0;
        t.DOLocalMoveX(10f, 4 * Frame).SetEase(Ease.Linear).OnComplete(() => completions++);
        t.DOLocalMoveX(20f, 2 * Frame).SetEase(Ease.Linear).OnComplete(() => completions++);

        // Both start from 0. In frame 2 the first writes 2.5 and the second then overwrites it
        // with 10, and in frame 3 the 5 gives way to 20.
        var values = bed.Record(() => t.localPosition.X, 5);

        // Once the second has ended, the first goes on along its own way from 0 to 10.
        Assert.Equal(new[] { 0f, 10f, 20f, 7.5f, 10f }, values.ToArray(), new FloatComparer(1e-3f));
        Assert.Equal(2, completions);
    }

    [Fact]
    public void A_zero_length_tween_never_ends_inside_the_call_that_made_it()
    {
        var x = 0f;
        var completed = false;
        DOTween.To(() => x, v => x = v, 1f, 0f).OnComplete(() => completed = true);
        // Making the tween must neither write the value nor call back, even with no time to wait.
        // Both happen in the first step.
        Assert.Equal(0f, x);
        Assert.False(completed);
        bed.Step();
        Assert.Equal(1f, x);
        Assert.True(completed);
    }

    [Theory]
    [InlineData(1f, false, 1f)]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(0.5f, true, 1f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 1f)]
    public void Scaled_tweens_follow_the_time_scale_and_unscaled_ones_real_time(float timeScale, bool unscaled, float expected)
    {
        bed.Context.Time.timeScale = timeScale;
        var x = 0f;
        DOTween.To(() => x, v => x = v, 1f, 2 * Frame).SetEase(Ease.Linear).SetUpdate(unscaled);
        // Three steps cover 2 frames of real time. At a time scale of 0.5 that is 1 of the tween's
        // 2 frames, so x is at 0.5, while an unscaled tween is done.
        bed.Step(3);
        Assert.Equal(expected, x, 4);
    }

    /// <summary>
    /// A delay of 2 frames fires in frame 3 and a delay of 0 in frame 1, never inside the call
    /// itself. An expected frame of 0 means that no call comes, as when the time scale is 0 and is
    /// not ignored.
    /// </summary>
    [Theory]
    [InlineData(2, true, 1f, 3)]
    [InlineData(2, true, 0f, 3)]
    [InlineData(2, false, 1f, 3)]
    [InlineData(2, false, 0f, 0)]
    [InlineData(0, false, 1f, 1)]
    public void Delayed_calls_come_once_after_their_delay_and_real_time_ones_ignore_the_time_scale(
        int delayFrames, bool ignoreTimeScale, float timeScale, int expectedFrame)
    {
        bed.Context.Time.timeScale = timeScale;
        var calls = new List<int>();
        DOVirtual.DelayedCall(delayFrames * Frame, () => calls.Add(bed.FrameCount), ignoreTimeScale);
        Assert.Empty(calls);
        bed.Step(6);
        Assert.Equal(expectedFrame == 0 ? Array.Empty<int>() : new[] { expectedFrame }, calls);
    }

    [Fact]
    public void A_whole_number_count_shows_its_start_first_and_ends_after_its_duration()
    {
        var coins = 1000;
        var shown = new List<int>();
        DOTween.To(() => coins, v => coins = v, 1200, 1.5f).OnUpdate(() => shown.Add(coins));

        // 1.5 s are 90 frames, and one more step is needed because the first shows the start.
        // OnUpdate also runs in the step that completes the tween, which makes 91 entries.
        bed.Step(91);

        Assert.Equal(1000, shown[0]);
        Assert.Equal(91, shown.Count);
        Assert.Equal(1200, shown[^1]);
        // Comparing with the sorted list checks that the count never goes down. Repeats are
        // allowed and do occur, since the default ease moves less than one whole coin per frame
        // near the end.
        Assert.Equal(shown.OrderBy(v => v), shown);
    }
}
