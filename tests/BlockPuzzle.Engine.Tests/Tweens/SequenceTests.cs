/*
 * Checks how a sequence lays tweens, gaps and callbacks on one timeline and then drives them. The
 * tests share a TweenBed, which steps the engine one frame at a time, and the fields x, y and z,
 * which the helper tweens write; xUnit makes a new instance for each test, so these start at 0.
 * The first step of a sequence shows time zero, so a timeline of n frames ends in step n + 1.
 */
namespace BlockPuzzle.Engine.Tests.Tweens;

public class SequenceTests
{
    private const float Frame = TweenBed.Frame;
    private readonly TweenBed bed = new();
    private float x, y, z;

    /// <summary>
    /// Takes its length in frames and runs linearly, so that the expected values are equal shares
    /// of the way.
    /// </summary>
    private Tweener ToX(float end, int frames) => DOTween.To(() => x, v => x = v, end, frames * Frame).SetEase(Ease.Linear);
    private Tweener ToY(float end, int frames) => DOTween.To(() => y, v => y = v, end, frames * Frame).SetEase(Ease.Linear);
    private Tweener ToZ(float end, int frames) => DOTween.To(() => z, v => z = v, end, frames * Frame).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_insert_interval_and_callback_lay_out_one_timeline()
    {
        var marks = new List<string>();
        // Made before the sequence but played late in it. The mark shows x=1, the value at the
        // moment its turn comes, not the 0 that x holds here.
        var back = ToX(0f, 2).OnStart(() => marks.Add($"back starts at x={x}"));
        var sequence = DOTween.Sequence()
            .Append(ToX(1f, 2))
            .Join(ToY(1f, 2))
            .AppendInterval(Frame)
            .AppendCallback(() => marks.Add($"callback at frame {bed.FrameCount}"))
            .Append(back)
            .Insert(0f, ToZ(1f, 1))
            .OnComplete(() => marks.Add($"complete at frame {bed.FrameCount}"));
        // Two frames for the first append, one for the interval and two for the way back. The
        // joined and the inserted tween run alongside and add nothing.
        Assert.Equal(5 * Frame, sequence.Duration, 5);

        var rows = new List<(float, float, float)>();
        for (var i = 0; i < 6; i++) { bed.Step(); rows.Add((x, y, z)); }

        // The inserted z tween lasts one frame and is done in the second row. The fourth row is
        // the end of the interval, where the callback fires and x is about to turn back.
        Assert.Equal(new[] { (0f, 0f, 0f), (0.5f, 0.5f, 1f), (1f, 1f, 1f), (1f, 1f, 1f), (0.5f, 1f, 1f), (0f, 1f, 1f) },
            rows.Select(Round).ToArray());
        Assert.Equal(new[] { "callback at frame 4", "back starts at x=1", "complete at frame 6" }, marks);
    }

    [Fact]
    public void Prepend_puts_a_tween_first_and_moves_the_rest_later()
    {
        var sequence = DOTween.Sequence().Append(ToX(1f, 2)).Prepend(ToX(-1f, 2));
        // The prepended tween takes x from 0 to -1, and the appended one then starts from that -1,
        // so its half-way value is 0.
        Assert.Equal(new[] { 0f, -0.5f, -1f, 0f, 1f, 1f }, bed.Record(() => x, 6).ToArray(), new FloatComparer(1e-4f));
        Assert.False(sequence.IsActive());
    }

    /// <summary>
    /// One pass lasts 4 frames, so the fifth value is the turn. Restart puts x back to 0 there and
    /// ends on 2, while Yoyo shows the 2 and walks back to 0. Both end in step 9, and the tenth
    /// value shows that x then stays put.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0f, 0.5f, 1f, 1.5f, 0f, 0.5f, 1f, 1.5f, 2f, 2f })]
    [InlineData(LoopType.Yoyo, new[] { 0f, 0.5f, 1f, 1.5f, 2f, 1.5f, 1f, 0.5f, 0f, 0f })]
    public void A_looping_sequence_rewinds_its_tweens_or_plays_them_back(LoopType loopType, float[] expected)
    {
        var completions = 0;
        DOTween.Sequence().Append(ToX(1f, 2)).Append(ToX(2f, 2)).SetLoops(2, loopType).OnComplete(() => completions++);
        Assert.Equal(expected, bed.Record(() => x, expected.Length).ToArray(), new FloatComparer(1e-4f));
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_grow_then_pulse_sequence_lasts_its_parts_and_ends_where_the_pulse_began()
    {
        var t = bed.NewTransform();
        t.localScale = new Vector3(30f);
        var sequence = DOTween.Sequence()
            .Append(t.DOScale(new Vector3(85f), 0.5f))
            .Append(t.DOScale(new Vector3(100f), 1f).SetLoops(100, LoopType.Yoyo));
        // The nested loops count in full: 0.5 + 100 × 1 seconds.
        Assert.Equal(100.5f, sequence.Duration, 3);

        // 31 steps cover the 0.5 s of growth, as the first one shows time zero, and 60 more reach
        // the top of the first pulse.
        bed.Step(31 + 60);
        Assert.Equal(100f, t.localScale.X, 3);
        // Goes past the end at step 6031. An even number of yoyo passes finishes where the pulse
        // began, at 85.
        bed.Step(60 * 100);

        Assert.Equal(new Vector3(85f), t.localScale);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void Tweens_inside_a_sequence_are_driven_by_it_alone()
    {
        var inner = ToX(1f, 4);
        var sequence = DOTween.Sequence().Append(inner);
        // Neither call may have an effect, as the sequence owns the tween: after 3 steps x is at 2
        // of 4 frames, or 0.5. The sequence alone counts as active.
        inner.Kill();
        inner.Pause();
        bed.Step(3);
        Assert.Equal(0.5f, x, 4);
        Assert.True(inner.IsActive());
        Assert.Equal(1, bed.Context.Tweens.ActiveCount);

        sequence.Kill();

        Assert.False(inner.IsActive());
        Assert.Throws<InvalidOperationException>(() => DOTween.Sequence().Append(inner));
    }

    [Fact]
    public void A_sequence_dies_quietly_with_the_target_of_one_of_its_tweens()
    {
        var t = bed.NewTransform();
        var completed = false;
        // The x tween lasts 10 frames but the joined move 10 seconds. Left running, x would reach
        // 1 in step 11, so a value below 1 after 12 steps shows that the whole sequence stopped.
        var sequence = DOTween.Sequence().Append(ToX(1f, 10)).Join(t.DOLocalMoveX(5f, 10)).OnComplete(() => completed = true);
        bed.Step(2);
        EngineObject.DestroyImmediate(t.gameObject);
        bed.Step(10);

        Assert.False(sequence.IsActive());
        Assert.False(completed);
        Assert.True(x < 1f);
    }

    [Fact]
    public void A_started_sequence_cannot_change()
    {
        var sequence = DOTween.Sequence().Append(ToX(1f, 2));
        // A single step is enough to start the sequence, after which adding to it throws.
        bed.Step();
        Assert.Throws<InvalidOperationException>(() => sequence.Append(ToY(1f, 2)));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }

    /// <summary>
    /// Tuples are compared exactly, so rounding to 3 places removes float noise first.
    /// </summary>
    private static (float, float, float) Round((float A, float B, float C) row) =>
        (MathF.Round(row.A, 3), MathF.Round(row.B, 3), MathF.Round(row.C, 3));
}
