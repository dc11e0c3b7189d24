/*
 * Measures how far RotateEffect and RotateSelf turn an object about z over a number of frames.
 * RotateEffect is started and stopped by calls or by playOnAwake, while RotateSelf turns by itself
 * from two direction vectors and a speed. AngleZ gives signed angles, so a small clockwise turn
 * reads as -30 and not 330.
 */
using System.Numerics;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Effects;

public sealed class RotationTests : EffectTests
{

    /// <summary>The z angle in degrees within (-180, 180].</summary>
    private static float AngleZ(Transform t)
    {
        var z = t.localEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    // Defaults: direction -1 at 300 degrees a second, so 6 frames turn -30 degrees.
    [Fact]
    public void A_rotate_effect_turns_while_playing_and_keeps_its_angle_when_stopped()
    {
        var effect = stage.Add<RotateEffect>(stage.Ui("Spinner"));
        var completions = 0;
        // These chained settings start no turn: the angle is still 0 after the first 6 frames, and
        // the callback stays uncalled through all 33.
        effect.SetDuration(3f).SetEase(Ease.InBack).Play(1f).OnComplete(() => completions++);
        (string call, int frames, float angle)[] timeline =
        [
            ("", 6, 0f), ("play", 6, -30f), ("play", 6, -60f), ("stop", 12, -60f), ("play", 3, -75f),
        ];
        foreach (var (call, frames, angle) in timeline)
        {
            // Calling Play while already playing neither restarts nor speeds up the turn, which
            // goes on from -30 to -60.
            if (call == "play") effect.Play();
            if (call == "stop") effect.Stop();
            stage.Step(frames);
            Assert.Equal(angle, AngleZ(effect.transform), 2);
        }
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Playing_for_a_second_turns_300_degrees_clockwise_and_play_on_awake_starts_it()
    {
        var effect = stage.Add<RotateEffect>(stage.Ui("Spinner"), e => e.playOnAwake = true);
        var turned = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            // Turns are summed frame by frame because a total of -300 would read as 60 in a single
            // angle.
            var before = AngleZ(effect.transform);
            stage.Step();
            var step = AngleZ(effect.transform) - before;
            // A step of -5 across the half turn, from -178 to 177, reads as 355, and taking off
            // 360 restores -5.
            turned += step > 180f ? step - 360f : step < -180f ? step + 360f : step;
        }
        Assert.Equal(-300f, turned, 1);
    }

    // Degrees turned about z in 60 frames for each pair of spins, with speed 10.
    [Theory]
    [InlineData(0f, 0f, -1f, 0f, 0f, 0f, -10f, -10f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, -10f, -10f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 0f, 0f, 20f, 20f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 2f, -30f, 10f)]
    [InlineData(0f, 0f, 0f, 0.5f, 0f, 0f, -10f, -10f)]
    public void Rotate_self_adds_a_fixed_and_a_once_drawn_random_spin_each_gated_by_its_z(
        float oneX, float oneY, float oneZ, float randomX, float randomY, float randomZ, float lowest, float highest)
    {
        stage.Context.Random = new SeededRandom(3);
        var spinner = stage.Add<RotateSelf>(stage.Ui("Coin"), r =>
        {
            r.oneDirection = new Vector3(oneX, oneY, oneZ);
            r.randomDirection = new Vector3(randomX, randomY, randomZ);
            r.speed = 10f;
        });
        // The random direction is drawn by the end of this step, so it can be read and compared
        // later.
        stage.Step();
        var drawn = spinner.chosenDirection;
        var start = AngleZ(spinner.transform);
        stage.Step(60);
        // 60 frames are one second, so a z of 2 at speed 10 turns 20 degrees. An all-zero
        // oneDirection turns like a z of -1, giving -10, while (1, 0, 0) gives 0; a random z of 2
        // adds up to 20 either way, hence -30 to 10.
        Assert.InRange(AngleZ(spinner.transform) - start, lowest - 0.01f, highest + 0.01f);
        Assert.Equal(drawn, spinner.chosenDirection);
        Assert.InRange(drawn.Z, -Math.Abs(randomZ), Math.Abs(randomZ));
    }
}
