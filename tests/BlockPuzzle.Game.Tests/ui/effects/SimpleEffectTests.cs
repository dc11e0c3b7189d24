/*
 * Checks the scale, fade and flash effects frame by frame against values worked out by hand. Each
 * test builds an effect on the stage, calls Play, steps to chosen frames and compares the scale or
 * colour there. The numbers rest on half a second being 30 frames and on a new tween's first step
 * showing its start value, so frame 16 is the halfway point and frame 31 the end.
 */
using System.Numerics;
using BlockPuzzle.Engine;

namespace BlockPuzzle.Game.Tests.Ui.Effects;

/// <summary>The kinds with their own duration and ease: scale, fade and flash.</summary>
public sealed class SimpleEffectTests : EffectTests
{

    private ScaleEffect Scale() => stage.Add<ScaleEffect>(stage.Ui("scale"), e =>
    {
        e.scaleSize = 2f;
        e.duration = 0.5f;
        e.ease = Ease.Linear;
    });

    public static TheoryData<object?, bool> ScaleValues => new()
    {
        { true, true }, { false, true }, { "TRUE", true }, { "False", true },
        { 1, false }, { Vector3.One, false }, { null, false }, { "yes", false },
    };

    [Theory, MemberData(nameof(ScaleValues))]
    public void A_scale_effect_takes_any_truth_value_to_the_same_scale_with_its_own_timing(object? value, bool scales)
    {
        // Play must return the effect itself for chaining. The chained zero duration would finish
        // the scaling early if it were used; 1.5 after 16 steps (15 of 30 frames, linear from 1 to
        // 2) shows that the effect's own half second counts.
        var effect = Scale();
        // The base settings do not reach this kind.
        Assert.Same(effect, effect.SetEase(Ease.InBack).SetDuration(0f).Play(value));
        stage.Step(16);
        Assert.Equal(scales ? 1.5f : 1f, effect.transform.localScale.Y, 3);
        stage.Step(15);
        Assert.Equal(new Vector3(scales ? 2f : 1f), effect.transform.localScale);
    }

    [Fact]
    public void A_scale_effect_stops_the_image_motions_and_leaves_the_placement_motions_running()
    {
        var effect = Scale();
        var image = effect.GetComponent<Image>()!;
        // Both motions last a full second, so after these few frames only Play can have ended the
        // colour one.
        var colour = TweenExtensions.DOColor(image, () => image.color, c => image.color = c, Color.clear, 1f);
        var move = effect.transform.DOLocalMove(new Vector3(10f, 0f, 0f), 1f);
        stage.Step(3);
        effect.Play(true);
        stage.Step();
        Assert.False(colour.IsActive());
        Assert.True(move.IsActive());
    }

    [Fact]
    public void A_second_fade_stops_the_first_where_it_is_and_the_stored_action_runs_once_at_the_second_end()
    {
        var effect = stage.Add<FadeEffect>(stage.Ui("fade"), e =>
        {
            e.colorAppear = Color.white;
            e.colorDisappear = Color.clear;
            e.ease = Ease.Linear;
        });
        var image = effect.image!;
        image.color = Color.clear;
        var completions = 0;
        effect.Play(true).OnComplete(() => completions++);

        (int frame, float alpha, int completions)[] timeline = [(16, 0.5f, 0), (17, 0.5f, 0), (31, 0.7333f, 0), (46, 0.9833f, 0), (47, 1f, 1), (60, 1f, 1)];
        var at = 0;
        foreach (var (frame, alpha, done) in timeline)
        {
            stage.StepTo(ref at, frame);
            // Played before the asserts of the same frame, so they also prove that a restart does
            // not move the alpha.
            if (frame == 16) effect.Play("true");
            Assert.Equal(alpha, image.color.a, 3);
            Assert.Equal(done, completions);
        }
        Assert.Equal(Color.white, image.color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fade_lasts_half_a_second_by_default_and_ignores_a_value_that_is_no_truth(bool playNumber)
    {
        var effect = stage.Add<FadeEffect>(stage.Ui("fade"), e => e.colorAppear = Color.white);
        effect.image!.color = Color.clear;
        Assert.Equal(0.5f, effect.duration);
        // The two arms share no type, so each is boxed as it is: Play gets either the number 1 or
        // the boolean true.
        effect.Play(playNumber ? 1 : true);
        stage.Step(40);
        Assert.Equal(playNumber ? Color.clear : Color.white, effect.image.color);
    }

    private FlashEffect Flash(bool loop)
    {
        var effect = stage.Add<FlashEffect>(stage.Ui("flash"), e =>
        {
            e.minAlpha = 0.2f;
            e.maxAlpha = 0.8f;
            e.duration = 0.5f;
        });
        effect.Config(loop);
        return effect;
    }

    // One pass is 30 frames; a looping flash comes back to its minimum in the next 30.
    [Theory]
    [InlineData(false, new[] { 0.2f, 0.5f, 0.8f, 0.8f, 0.8f })]
    [InlineData(true, new[] { 0.2f, 0.5f, 0.8f, 0.5f, 0.2f })]
    public void A_flash_starts_at_its_minimum_at_once_and_makes_one_pass_or_goes_back_and_forth(bool loop, float[] alphas)
    {
        var effect = Flash(loop);
        effect.image!.color = Color.white;
        effect.Play();
        // Read before any step, so Play itself must have set the minimum.
        Assert.Equal(0.2f, effect.image.color.a);
        int[] frames = [1, 16, 31, 46, 61];
        var at = 0;
        for (var i = 0; i < frames.Length; i++)
        {
            stage.StepTo(ref at, frames[i]);
            Assert.Equal(alphas[i], effect.image.color.a, 3);
        }
        // A single pass is over by frame 61, while a loop has to be still running.
        Assert.Equal(loop, effect.flashTween!.IsActive());
        Assert.Equal((1f, 1f, 1f), (effect.image.color.r, effect.image.color.g, effect.image.color.b));
    }

    [Fact]
    public void Stop_kills_only_the_flash_started_last_where_it_is()
    {
        var effect = Flash(loop: true);
        effect.Play();
        var first = effect.flashTween!;
        stage.Step(10);
        effect.Play();
        var second = effect.flashTween!;
        stage.Step(5);
        effect.Stop();
        // The second Play replaces the tween held in flashTween without ending the first, and Stop
        // reaches only the held one. It also leaves the reference in place, so the field still
        // gives the dead tween.
        Assert.Equal((true, false), (first.IsActive(), second.IsActive()));
        Assert.Same(second, effect.flashTween);
    }
}
