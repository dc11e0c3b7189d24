namespace Project.Game;

/// <summary>
/// Shows a short stream of copies of a template flying from a start point to a target, each
/// released a moment after the last, growing a little on the way and destroyed on arrival.
/// </summary>
public class FakeObjectFly : ScriptComponent
{
    public const float FlightSeconds = 0.5f;
    public const float GrowSeconds = 0.45f;
    public const float StartScale = 0.5f;

    public Template? flyTemplate;

    /// <summary>Schedules ceil(amount) releases and returns before any copy exists.</summary>
    public void ObjectFly(Vector3 startPoint, float amount, Transform target, Transform parent)
    {
        var firstPos = startPoint;
        var moveToPosition = target.position;
        var interval = Math.Clamp(1f / amount, 0.1f, 0.3f);
        if (!(amount > 0f) || !float.IsFinite(amount)) return;

        void Release() => ReleaseOne(parent, firstPos, moveToPosition);
        var helper = DelayFunctionHelper.Instance;
        var wait = 0f;
        for (var k = 0; k < amount; k++)
        {
            helper.DelayFunction(wait, Release);
            wait += interval * 0.5f;
        }
    }

    private void ReleaseOne(Transform parent, Vector3 firstPos, Vector3 moveToPosition)
    {
        // The releases outlive this call; once the screen that asked is gone, nothing more flies.
        if (!this || !parent || flyTemplate is null) return;
        var copy = Instantiate(flyTemplate, parent);
        copy.transform.position = firstPos;
        copy.transform.localScale = new Vector3(StartScale);
        var flight = copy.GetComponent<CurveMove>() ?? copy.AddComponent<CurveMove>();
        flight.CurveMoveAnim(firstPos, moveToPosition, FlightSeconds, () => Destroy(copy));
        copy.transform.DOScale(Context.Random.Range(1f, 1.2f), GrowSeconds);
    }
}
