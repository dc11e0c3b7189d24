/*
 * Runs ShakeSelf on a simulated stage to pin how it reacts to being switched off and on. Each test
 * adds the component to a UI object, steps frames, then reads the tween state and the object's
 * transform. Tilt reduces the rotation to one unsigned angle, so a swing to either side is held
 * against a single limit.
 */
using System.Numerics;
using BlockPuzzle.Engine;

namespace BlockPuzzle.Game.Tests.Ui.Effects;

public sealed class ShakeSelfTests : EffectTests
{

    private static float Tilt(Transform t)
    {
        var e = t.localEulerAngles;
        return MathF.Max(MathF.Max(Wrap(e.X), Wrap(e.Y)), Wrap(e.Z));
    }

    /// <summary>
    /// Folds an angle above 180 back to its small equivalent: 359.5 counts as a tilt of 0.5.
    /// </summary>
    private static float Wrap(float degrees) => MathF.Abs(degrees > 180f ? degrees - 360f : degrees);

    [Fact]
    public void Enabled_disabled_and_enabled_again_leaves_exactly_one_endless_shake()
    {
        var shake = stage.Add<ShakeSelf>(stage.Ui("Badge"), s => (s.duration, s.strength, s.vibrato) = (9f, 50f, 3f));
        stage.Step();
        shake.enabled = false;
        shake.enabled = true;
        stage.Step();
        Assert.Equal(1, stage.Context.Tweens.ActiveCount);

        var widest = 0f;
        for (var frame = 0; frame < 400; frame++)
        {
            stage.Step();
            widest = MathF.Max(widest, Tilt(shake.transform));
        }
        // Strength 1 whatever the scene values say, and still running after more than two cycles.
        Assert.InRange(widest, 0.01f, 1.05f);
        Assert.True(DOTween.IsTweening(shake.transform));
    }

    [Fact]
    public void Disabling_completes_every_tween_of_the_object_and_leaves_it_at_rest()
    {
        var shake = stage.Add<ShakeSelf>(stage.Ui("Badge"));
        var scaled = 0;
        shake.transform.DOScale(3f, 2f).OnComplete(() => scaled++);
        stage.Step(20);
        shake.enabled = false;
        // Completing means jumping to the end value with the callback run once, although only 20
        // frames of a two-second tween have passed.
        Assert.Equal((1, new Vector3(3f)), (scaled, shake.transform.localScale));
        Assert.False(DOTween.IsTweening(shake.transform));
        Assert.True(Tilt(shake.transform) < 1e-3f);
        stage.Step(30);
        Assert.Equal(new Vector3(3f), shake.transform.localScale);
    }
}
