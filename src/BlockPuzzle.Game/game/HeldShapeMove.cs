namespace Project.Game;

/// <summary>
/// The move that carries a held shape after the pointer, one drag step at a time. Each step first
/// finishes the move still under way, where it was going (a move stopped before its first step
/// would leave the shape standing still while the pointer moves every frame), then aims the same
/// move at the new point, so a drag makes no new tween frame after frame.
/// </summary>
public sealed class HeldShapeMove
{
    private Tweener? move;

    public void Follow(Transform shape, Vector3 aim, float seconds)
    {
        if (move is { } last && last.IsActive() && ReferenceEquals(last.Target, shape))
        {
            last.Complete();
            if (!shape.Context.Tweens.IsTweening(shape))
            {
                last.ChangeEndValue(aim);
                return;
            }
        }
        // Other moves of the shape (its lift) end where they were going, in the order they began.
        shape.DOKill(complete: true);
        move = shape.DOMove(aim, seconds).SetAutoKill(false);
    }
}

/// <summary>How high a held shape floats over the pointer, the same in rounds and in the first-play tutorial.</summary>
public static class HeldShapeLift
{
    /// <summary>The gap left between the pointer and the shape's lowest block, in world units.</summary>
    public const float Margin = 0.9f;

    /// <summary>The lift for a shape taken from its slot: its depth below its own centre there, and the margin.</summary>
    public static float Of(ShapeInfo shape, float margin = Margin)
    {
        if (shape.ShapeBlocks.Count == 0) return margin;
        var last = shape.ShapeBlocks[shape.ShapeBlocks.Count - 1];
        return Math.Abs(shape.transform.position.Y - last.block.position.Y) + margin;
    }
}
