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
