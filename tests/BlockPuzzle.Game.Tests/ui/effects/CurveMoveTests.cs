/*
 * Tests CurveMove, which flies an object along a quadratic curve from a start over a control point
 * to an end and then calls back. CurveMoveAnim sets up a flight and picks the control point, and
 * the steps that follow advance moveTimer and place the object. Most tests count the calls back in
 * arrivals while stepping frames of a sixtieth of a second, and cover arrival, interruption, a
 * second flight and durations of zero or less.
 */
using System.Numerics;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Effects;

public sealed class CurveMoveTests : EffectTests
{
    private readonly CurveMove mover;
    private int arrivals;

    public CurveMoveTests()
    {
        // A fixed seed makes the random control points the same on each test run.
        stage.Context.Random = new SeededRandom(5);
        mover = stage.Add<CurveMove>(stage.Ui("Flyer", image: false));
    }

    /// <summary>
    /// The control x is minus twice a random x between the ends: ends at 1 and -2 give -2 to 4.
    /// With both ends at 1.5 it can only be -3.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -2f, 3f, -2f, 4f)]
    [InlineData(1.5f, 2f, 1.5f, -1f, -3f, -3f)]
    [InlineData(-4f, 7f, 2f, 0f, -4f, 8f)]
    public void The_control_point_mirrors_a_random_x_between_the_ends_at_the_start_height(
        float startX, float startY, float endX, float endY, float lowest, float highest)
    {
        // One flight draws one random x, so forty of them spread over the range. The control z
        // stays 0 although both ends lie at 4.
        for (var flight = 0; flight < 40; flight++)
        {
            mover.CurveMoveAnim(new Vector3(startX, startY, 4f), new Vector3(endX, endY, 4f), 1f, null);
            Assert.InRange(mover.controlPos.X, lowest, highest);
            Assert.Equal((startY, 0f), (mover.controlPos.Y, mover.controlPos.Z));
        }
    }

    // Equal x at both ends fixes the control point at (-3, 0, 0).
    [Fact]
    public void The_object_moves_from_the_first_step_on_and_arrives_just_past_the_end_with_one_call_back()
    {
        var start = new Vector3(1.5f, 0f, 5f);
        var end = new Vector3(1.5f, 2f, 5f);
        mover.transform.position = new Vector3(9f, 9f, 9f);
        mover.CurveMoveAnim(start, end, 0.5f, () => arrivals++);
        // Starting a flight does not move the object: it stays at its old place until the first
        // step.
        Assert.Equal(new Vector3(9f, 9f, 9f), mover.transform.position);

        stage.Step();
        // One step of 1/60 s is 1/30 of the half second.
        AssertNear(CurveMove.QuadraticCurve(start, mover.controlPos, end, 1f / 30f), mover.transform.position);
        stage.Step(14);
        // Fifteen steps are half the flight, where the curve weighs start, control and end by
        // 0.25, 0.5 and 0.25. For x that is 0.375 - 1.5 + 0.375 = -0.75.
        AssertNear(new Vector3(-0.75f, 0.5f, 2.5f), mover.transform.position);
        stage.Host.StepUntil(() => arrivals > 0, 20);
        Assert.True(mover.moveTimer > 0.5f && !mover.isMoving);
        Assert.True(mover.transform.position.Y > 2f, "the last frame stands on the curve's extension");
        stage.Step(10);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void Time_equal_to_the_duration_is_not_yet_arrival()
    {
        // The long flight serves to read the timer's exact sum after twelve steps. With that sum
        // as its duration, the second flight meets equality without a rounding difference, and
        // arrives one step later because the timer must be greater than the duration.
        mover.CurveMoveAnim(Vector3.Zero, Vector3.One, 100f, null);
        stage.Step(12);
        var twelveFrames = mover.moveTimer;

        var second = stage.Add<CurveMove>(stage.Ui("Second", image: false));
        second.CurveMoveAnim(Vector3.Zero, Vector3.One, twelveFrames, () => arrivals++);
        stage.Step(12);
        Assert.Equal((twelveFrames, 0), (second.moveTimer, arrivals));
        stage.Step();
        Assert.Equal(1, arrivals);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("inactive")]
    [InlineData("frozen")]
    public void A_flight_stands_still_or_ends_without_its_call_back_while_its_object_is_away(string how)
    {
        mover.CurveMoveAnim(Vector3.Zero, Vector3.One, 0.5f, () => arrivals++);
        stage.Step(5);
        var reached = mover.transform.position;
        switch (how)
        {
            case "destroyed": EngineObject.Destroy(mover.gameObject); break;
            case "inactive": mover.gameObject.SetActive(false); break;
            default: stage.Context.Time.timeScale = 0f; break;
        }
        stage.Step(60);
        Assert.Equal(0, arrivals);
        // A destroyed object has no position left to compare, so that case checks the missing call
        // back alone.
        if (how != "destroyed") Assert.Equal(reached, mover.transform.position);
    }

    [Fact]
    public void A_second_flight_runs_on_its_own_clock()
    {
        mover.CurveMoveAnim(Vector3.Zero, Vector3.One, 0.5f, () => arrivals++);
        stage.Host.StepUntil(() => arrivals == 1, 40);
        mover.CurveMoveAnim(Vector3.One, Vector3.Zero, 0.5f, () => arrivals++);
        // 29 steps stay just under half a second. Had the timer kept the first flight's time, the
        // second would have arrived long before.
        stage.Step(29);
        Assert.Equal(1, arrivals);
        stage.Host.StepUntil(() => arrivals == 2, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_flight_without_a_positive_duration_lands_on_its_end_at_the_first_step(float duration)
    {
        mover.CurveMoveAnim(Vector3.Zero, new Vector3(3f, 4f, 0f), duration, () => arrivals++);
        stage.Step();
        // The object stands exactly on the end here, not on the curve's extension as after a timed
        // flight.
        Assert.Equal((new Vector3(3f, 4f, 0f), 1), (mover.transform.position, arrivals));
    }

    /// <summary>
    /// Positions summed from frame times carry small rounding errors, so they are compared within a
    /// thousandth.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
