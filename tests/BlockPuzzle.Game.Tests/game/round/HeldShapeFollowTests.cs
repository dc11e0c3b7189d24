using System.Numerics;
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>
/// How a held shape follows the pointer: each drag step first puts the shape where the step before
/// aimed it (lifted above the pointer, held inside the sideways limit) and sets off towards the new
/// aim over 0.02 s, easing out; when the pointer rests the shape arrives within two frames.
/// </summary>
public class HeldShapeFollowTests
{
    private const float MoveSeconds = 0.02f;

    // Pointer offsets in pixels from where the shape was lifted, one entry a frame; a repeat is a rest.
    private static readonly Vector2[] Path =
    [
        new(0, 10), new(4, 22), new(30, 60), new(30, 60), new(31, 60), new(31, 60), new(31, 60),
        new(-40, 120), new(-120, 200), new(-400, 260), new(-400, 260), new(-401, 260), new(-400, 260),
        new(-400, 260), new(-400, 260), new(600, 140), new(600, 141), new(200, 40), new(200, 40),
    ];

    [Fact]
    public void The_held_shape_trails_the_pointer_by_one_step_and_settles_on_rest()
    {
        using var driver = new RoundDriver();
        var round = driver.Round;
        var shape = driver.Tray.ShapeIn(0)!;
        var pointer = driver.Host.Pointer;
        var start = driver.Screen(shape.transform.position);
        pointer.Press(start);
        pointer.Move(start + new Vector2(0f, 30f), 2);
        driver.Host.StepSeconds(0.2f);
        Assert.Same(shape, round.currentShape);

        var origin = pointer.Position;
        var aim = Aim(round, origin);
        AssertAt(aim, shape.transform.position, "settled after the lift");
        var from = aim;
        var framesSinceStep = 2;
        var last = origin;
        for (var frame = 0; frame < Path.Length; frame++)
        {
            var at = origin + Path[frame];
            pointer.Move(at);
            Vector3 expected;
            if (at != last)
            {
                expected = aim;
                from = aim;
                aim = Aim(round, at);
                framesSinceStep = 0;
            }
            else
            {
                framesSinceStep++;
                var fraction = Math.Min(1f, framesSinceStep * driver.Host.Context.Time.deltaTime / MoveSeconds);
                expected = Vector3.Lerp(from, aim, EaseFunctions.Evaluate(Ease.OutQuad, fraction));
            }
            last = at;
            AssertAt(expected, shape.transform.position, $"frame {frame}");
        }
    }

    private static Vector3 Aim(GamePlay round, Vector2 pointer)
    {
        var world = round.screenToWorld(pointer);
        return new Vector3(Math.Clamp(world.X, -round.dragClampX, round.dragClampX), world.Y + round.liftOffset, 0f);
    }

    private static void AssertAt(Vector3 expected, Vector3 actual, string when)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{when}: the shape is at {actual}, expected {expected}");
    }
}
