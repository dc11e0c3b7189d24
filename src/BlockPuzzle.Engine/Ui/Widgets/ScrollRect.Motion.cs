/*
 * Moves the scroll content once per frame after input has been handled, and tells listeners when
 * the view has changed. LateUpdate measures the bounds, then either springs or coasts the content
 * while it is not dragged, or derives a velocity from the drag for use after release. It then
 * compares position and bounds with the snapshot kept by UpdatePrevious, which also serves as the
 * starting point for the drag velocity.
 */
namespace BlockPuzzle.Engine;

public sealed partial class ScrollRect
{
    protected override void OnEnable() => UpdatePrevious();

    protected override void OnDisable()
    {
        // OnDrag ignores a drag interrupted here until OnBeginDrag runs again.
        dragging = false;
        scrolling = false;
        velocityValue = Vector2.Zero;
    }

    /// <summary>Springs back past the edges, coasts with inertia, and reports movement.</summary>
    protected override void LateUpdate()
    {
        if (content is null) return;
        UpdateBounds();
        var deltaTime = Context.Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (deltaTime > 0 && !dragging && (offset != Vector2.Zero || velocityValue != Vector2.Zero))
        {
            var position = content.anchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                if (movementType == MovementType.Elastic && offset[axis] != 0)
                {
                    var speed = velocityValue[axis];
                    var smoothTime = scrolling ? elasticity * 3f : elasticity;
                    position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, smoothTime, deltaTime);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    velocityValue[axis] = speed;
                }
                else if (inertia)
                {
                    // Raising the rate to deltaTime makes the decay independent of frame rate: at
                    // 0.135, a velocity of 100 falls to about 36.7 after half a second.
                    var v = velocityValue[axis] * MathF.Pow(decelerationRate, deltaTime);
                    if (MathF.Abs(v) < 1) v = 0;
                    velocityValue[axis] = v;
                    position[axis] += v * deltaTime;
                }
                else velocityValue[axis] = 0;
            }
            if (movementType == MovementType.Clamped)
            {
                // The bounds still describe the current position, so the proposed move is passed
                // as a delta.
                offset = CalculateOffset(position - content.anchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (dragging && inertia && deltaTime > 0)
        {
            var newVelocity = (content.anchoredPosition - previousPosition) / deltaTime;
            // Blending smooths out uneven pointer steps: a 0.02 s frame takes 20% of the new
            // velocity, one of 0.1 s or more takes it all.
            velocityValue = Vector2.Lerp(velocityValue, newVelocity, MathF.Min(1f, deltaTime * 10));
        }
        if (viewBounds != previousViewBounds || contentBounds != previousContentBounds || content.anchoredPosition != previousPosition)
        {
            onValueChanged.Invoke(normalizedPosition);
            // Taken after the listeners run, so content they move does not trigger another call
            // next frame.
            UpdatePrevious();
        }
        scrolling = false;
    }

    private void UpdatePrevious()
    {
        if (content is null) return;
        UpdateBounds();
        previousPosition = content.anchoredPosition;
        previousViewBounds = viewBounds;
        previousContentBounds = contentBounds;
    }

    /// <summary>A critically damped spring towards the target, as the usual smooth-damp formula.</summary>
    private static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Never overshoot the target.
        if (target - current > 0 == result > target)
        {
            // Landing on the target also zeroes the velocity; deltaTime must be above zero here,
            // which LateUpdate checks.
            result = target;
            currentVelocity = (result - target) / deltaTime;
        }
        return result;
    }
}
