namespace BlockPuzzle.Engine;

/// <summary>
/// A scroll view: the content moves inside the viewport by dragging or by the wheel. At the
/// edges it stretches back (elastic), stops (clamped) or runs on (unrestricted); a released drag
/// keeps its velocity and slows by <see cref="decelerationRate"/> per second.
/// </summary>
public sealed class ScrollRect : ScriptComponent, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>How the content behaves at the edges of the view.</summary>
    public enum MovementType
    {
        /// <summary>It may move anywhere.</summary>
        Unrestricted,
        /// <summary>It may be pulled past an edge and springs back.</summary>
        Elastic,
        /// <summary>It stops at the edges.</summary>
        Clamped,
    }

    /// <summary>Sent with the normalised position whenever the content moves.</summary>
    public sealed class ScrollRectEvent : ListenerEvent<Vector2> { }

    private RectTransform? viewportValue;
    private Vector2 velocityValue;
    private bool dragging;
    private bool scrolling;
    private Vector2 pointerStartLocalCursor;
    private Vector2 contentStartPosition;
    private Vector2 previousPosition;
    private Rect previousContentBounds;
    private Rect previousViewBounds;
    private Rect viewBounds;
    private Rect contentBounds;

    /// <summary>The rectangle that moves inside the view.</summary>
    public RectTransform? content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when unset.</summary>
    public RectTransform viewport
    {
        get => viewportValue ?? rectTransform;
        set => viewportValue = value;
    }

    /// <summary>Whether the content moves sideways.</summary>
    public bool horizontal { get; set; } = true;
    internal bool vertical { get; set; } = true;
    /// <summary>How the content behaves at the edges of the view.</summary>
    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to come back after being pulled past an edge.</summary>
    internal float elasticity { get; set; } = 0.1f;

    internal bool inertia { get; set; } = true;

    /// <summary>The share of the velocity kept after one second.</summary>
    internal float decelerationRate { get; set; } = 0.135f;

    /// <summary>Content units moved per wheel step.</summary>
    public float scrollSensitivity { get; set; } = 1f;

    /// <summary>Called with the normalised position whenever the content moves.</summary>
    public ScrollRectEvent onValueChanged { get; set; } = new();

    /// <summary>Content units per second.</summary>
    internal Vector2 velocity
    {
        get => velocityValue;
        set => velocityValue = value;
    }

    /// <summary>Stops the content where it is.</summary>
    internal void StopMovement() => velocityValue = Vector2.Zero;

    /// <inheritdoc/>
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocityValue = Vector2.Zero;

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActive() || content is null) return;
        UpdateBounds();
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewport, eventData.position, null, out pointerStartLocalCursor);
        contentStartPosition = content.anchoredPosition;
        dragging = true;
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !IsActive() || content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewport, eventData.position, null, out var localCursor)) return;
        UpdateBounds();
        var position = contentStartPosition + (localCursor - pointerStartLocalCursor);
        // Past an edge the content follows the pointer less and less, like a rubber band.
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    /// <inheritdoc/>
    public void OnScroll(PointerEventData data)
    {
        if (!IsActive() || content is null) return;
        UpdateBounds();
        var delta = data.scrollDelta;
        // The wheel's "up" is positive, while moving the content up shows what lies below.
        delta.Y *= -1;
        if (vertical && !horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        if (data.IsScrolling()) scrolling = true;
        var position = content.anchoredPosition + delta * scrollSensitivity;
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    private bool IsActive() => isActiveAndEnabled;

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (content is null) return;
        if (!horizontal) position.X = content.anchoredPosition.X;
        if (!vertical) position.Y = content.anchoredPosition.Y;
        if (position == content.anchoredPosition) return;
        content.anchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>0 at the left or bottom end of the content, 1 at the right or top end.</summary>
    internal Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    internal float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>1 shows the top of the content, 0 the bottom.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var contentSize = contentBounds.size[axis];
        var viewSize = viewBounds.size[axis];
        if (contentSize <= viewSize) return viewBounds.min[axis] > contentBounds.min[axis] ? 1 : 0;
        return (viewBounds.min[axis] - contentBounds.min[axis]) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (content is null) return;
        UpdateBounds();
        var hiddenLength = contentBounds.size[axis] - viewBounds.size[axis];
        var contentMinPosition = viewBounds.min[axis] - value * hiddenLength;
        var position = content.anchoredPosition;
        var newPosition = position[axis] + contentMinPosition - contentBounds.min[axis];
        if (MathF.Abs(position[axis] - newPosition) > 0.01f)
        {
            position[axis] = newPosition;
            content.anchoredPosition = position;
            velocityValue[axis] = 0;
            UpdateBounds();
        }
    }

    /// <summary>The viewport in its own space and the content's box in that space (at least the viewport's size).</summary>
    private void UpdateBounds()
    {
        var view = viewport;
        viewBounds = view.rect;
        if (content is null)
        {
            contentBounds = default;
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetLocalCorners(corners);
        var toView = content.localToWorldMatrix * view.worldToLocalMatrix;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toView);
            xMin = MathF.Min(xMin, p.X); yMin = MathF.Min(yMin, p.Y);
            xMax = MathF.Max(xMax, p.X); yMax = MathF.Max(yMax, p.Y);
        }
        // Content smaller than the view counts as the view's size, placed by the content's pivot.
        var size = new Vector2(xMax - xMin, yMax - yMin);
        var center = new Vector2((xMin + xMax) / 2, (yMin + yMax) / 2);
        var excess = viewBounds.size - size;
        var pivot = content.pivot;
        if (excess.X > 0) { center.X -= excess.X * (pivot.X - 0.5f); size.X = viewBounds.width; }
        if (excess.Y > 0) { center.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = viewBounds.height; }
        contentBounds = new Rect(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>How far the content (moved by delta) must move back to fill the view; zero when unrestricted.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return offset;
        var min = contentBounds.min + delta;
        var max = contentBounds.max + delta;
        if (horizontal)
        {
            if (min.X > viewBounds.xMin) offset.X = viewBounds.xMin - min.X;
            else if (max.X < viewBounds.xMax) offset.X = viewBounds.xMax - max.X;
        }
        if (vertical)
        {
            if (max.Y < viewBounds.yMax) offset.Y = viewBounds.yMax - max.Y;
            else if (min.Y > viewBounds.yMin) offset.Y = viewBounds.yMin - min.Y;
        }
        return offset;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => UpdatePrevious();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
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
                    var v = velocityValue[axis] * MathF.Pow(decelerationRate, deltaTime);
                    if (MathF.Abs(v) < 1) v = 0;
                    velocityValue[axis] = v;
                    position[axis] += v * deltaTime;
                }
                else velocityValue[axis] = 0;
            }
            if (movementType == MovementType.Clamped)
            {
                offset = CalculateOffset(position - content.anchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (dragging && inertia && deltaTime > 0)
        {
            var newVelocity = (content.anchoredPosition - previousPosition) / deltaTime;
            velocityValue = Vector2.Lerp(velocityValue, newVelocity, MathF.Min(1f, deltaTime * 10));
        }
        if (viewBounds != previousViewBounds || contentBounds != previousContentBounds || content.anchoredPosition != previousPosition)
        {
            onValueChanged.Invoke(normalizedPosition);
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
            result = target;
            currentVelocity = (result - target) / deltaTime;
        }
        return result;
    }
}
