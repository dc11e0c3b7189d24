namespace Project.Game;

/// <summary>
/// Flies its object along a quadratic curve from a start to an end point in a given time, moved
/// in the per-frame step, and calls back once on arrival. The control point is drawn at random
/// for every flight, so equal flights take different arcs.
/// </summary>
public class CurveMove : ScriptComponent
{
    public float moveTimer;
    public float moveDuration;
    public Vector3 startPos;
    public Vector3 endPos;
    public Vector3 controlPos;
    public Action? onMoveDone;
    public bool isMoving;

    /// <summary>Starts a flight; the object stays where it is until the next per-frame step.</summary>
    public void CurveMoveAnim(Vector3 start, Vector3 end, float duration, Action? callback)
    {
        startPos = start;
        endPos = end;
        moveDuration = duration;
        onMoveDone = callback;
        // Each flight runs on its own clock, so a second flight does not inherit the first one's time.
        moveTimer = 0f;
        var r = Context.Random.Range(endPos.X, startPos.X);
        controlPos = new Vector3(-2f * r, startPos.Y, 0f);
        isMoving = true;
    }

    public static Vector3 QuadraticCurve(Vector3 first, Vector3 control, Vector3 last, float t) =>
        Lerp(Lerp(first, control, t), Lerp(control, last, t), t);

    /// <summary>Interpolates without clamping, so t past 1 lands on the curve's extension.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    protected override void Update()
    {
        if (!isMoving) return;
        moveTimer += Context.Time.deltaTime;
        // A flight without a positive duration is over at once, at its end point rather than at infinity.
        var t = moveDuration > 0f ? moveTimer / moveDuration : 1f;
        transform.position = QuadraticCurve(startPos, controlPos, endPos, t);
        if (moveTimer > moveDuration)
        {
            isMoving = false;
            onMoveDone?.Invoke();
        }
    }
}
