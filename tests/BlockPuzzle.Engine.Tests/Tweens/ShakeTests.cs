/*
 * Tests the random shakes and the punches through what they do to a transform or rect. Run plays
 * one motion by name in a new TweenBed and returns the value read after each frame. The tests
 * compare such lists with each other or measure how far each axis moved. One test works without
 * Run, since it completes an endless shake part of the way through.
 */
namespace BlockPuzzle.Engine.Tests.Tweens;

public class ShakeTests
{
    /// <summary>
    /// The motions last 0.5 s, or 30 frames, and the first step shows time zero. Step 31 is
    /// therefore the end, and the last value read is the pose after the motion.
    /// </summary>
    private const int Frames = 31;
    private static readonly Vector3 Strength = new(2f);

    public static TheoryData<string> Motions() => new()
    {
        "ShakePosition", "ShakeScale", "ShakeRotation", "ShakeAnchorPos", "PunchScale", "PunchPosition",
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void Shakes_and_punches_repeat_run_to_run_stay_within_strength_and_come_back_to_rest(string motion)
    {
        var first = Run(motion, Strength);
        var second = Run(motion, Strength);

        // Holds because each run has a new context with its own random state, so the same motion
        // must give exactly the same list.
        Assert.Equal(first, second);
        Assert.Equal(first[0], first[^1]);
        // The largest distance from rest on any axis. The lower limit below proves that something
        // moved, and the upper one is the strength of 2 with a little room for rounding.
        var furthest = first.Max(v => MathF.Max(MathF.Abs(v.X - first[0].X), MathF.Max(MathF.Abs(v.Y - first[0].Y), MathF.Abs(v.Z - first[0].Z))));
        Assert.InRange(furthest, 0.05f, 2.0001f);
    }

    [Fact]
    public void Another_seed_gives_another_shake()
    {
        Assert.NotEqual(Run("ShakePosition", Strength), Run("ShakePosition", Strength, seed: 7));
    }

    /// <summary>
    /// The last argument is the index of the one axis that may move. With -1 the axes are taken
    /// from the strengths, so for 2, 2, 0 both X and Y must move and Z must stay still.
    /// </summary>
    [Theory]
    [InlineData("ShakePosition", 0f, 0f, 2f, 2)]
    [InlineData("ShakePosition", 2f, 2f, 0f, -1)]
    [InlineData("ShakeRotation", 0f, 0f, 2f, 2)]
    [InlineData("ShakeAnchorPos", 2f, 0f, 0f, 0)]
    public void Only_the_axes_with_a_strength_move(string motion, float x, float y, float z, int onlyMovingAxis)
    {
        var values = Run(motion, new Vector3(x, y, z));

        for (var axis = 0; axis < 3; axis++)
        {
            var spread = values.Max(v => v[axis]) - values.Min(v => v[axis]);
            var shouldMove = onlyMovingAxis < 0 ? new[] { x, y, z }[axis] != 0f : axis == onlyMovingAxis;
            if (shouldMove) Assert.True(spread > 0.1f, $"axis {axis} should move");
            else Assert.Equal(0f, spread, 4);
        }
    }

    [Fact]
    public void Completing_an_endless_shake_puts_the_rotation_back_at_rest()
    {
        var bed = new TweenBed();
        var t = bed.NewTransform();
        t.localEulerAngles = new Vector3(0f, 0f, 30f);
        var rest = t.localRotation;
        t.DOShakeRotation(3f, 1f, 10, 90f, fadeOut: true).SetLoops(-1);
        // 200 steps are about 3.3 s, which is inside the second loop of 3 s, so the rotation is
        // away from rest when it is completed.
        bed.Step(200);
        Assert.NotEqual(rest, t.localRotation);

        t.DOKill(complete: true);

        // A quaternion and its negative are the same rotation, so a dot product of 1 or -1 means
        // that the pose is back at rest.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(rest, t.localRotation)), 5);
    }

    /// <summary>
    /// Starts the named motion and pairs it with a reader of the property it moves. The position,
    /// rotation and anchor begin at uneven values other than zero, so a motion that ended at zero
    /// instead of at its start would be noticed. An unknown name throws.
    /// </summary>
    private static List<Vector3> Run(string motion, Vector3 strength, int? seed = null)
    {
        var bed = new TweenBed();
        // Reseeds before the motion is made, so that nothing it draws can come from the default
        // seed.
        if (seed is { } s) bed.Context.Tweens.Reseed(s);
        var t = bed.NewTransform();
        t.localPosition = new Vector3(1f, 2f, 3f);
        t.localEulerAngles = new Vector3(10f, 20f, 30f);
        var rect = bed.NewRect();
        rect.anchoredPosition3D = new Vector3(5f, 6f, 7f);
        const float duration = 0.5f;
        Func<Vector3> read;
        switch (motion)
        {
            case "ShakePosition": t.DOShakePosition(duration, strength); read = () => t.localPosition; break;
            case "ShakeScale": t.DOShakeScale(duration, strength); read = () => t.localScale; break;
            case "ShakeRotation": t.DOShakeRotation(duration, strength); read = () => t.localEulerAngles; break;
            case "ShakeAnchorPos":
                rect.DOShakeAnchorPos(duration, new Vector2(strength.X, strength.Y));
                read = () => rect.anchoredPosition3D;
                break;
            case "PunchScale": t.DOPunchScale(strength, duration); read = () => t.localScale; break;
            case "PunchPosition": t.DOPunchPosition(strength, duration); read = () => t.localPosition; break;
            default: throw new ArgumentOutOfRangeException(nameof(motion));
        }
        var values = new List<Vector3>();
        for (var i = 0; i < Frames; i++)
        {
            bed.Step();
            values.Add(read());
        }
        return values;
    }
}
