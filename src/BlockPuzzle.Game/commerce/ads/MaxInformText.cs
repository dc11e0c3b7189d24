using System.Collections;

/// <summary>
/// The notice before an app-open advert: grows in over a cover, waits two seconds, asks for the
/// advert, and shrinks away when the advert is over. It serves every scene.
/// </summary>
public class MaxInformText : ScriptComponent
{
    public const float OpenSpeed = 4f;
    public const float CloseSpeed = 5f;
    public const float AdRequestDelay = 2.0f;

    public Transform? tfmMain;
    public GameObject? gobjCover;
    public float arriveTolerance = 0.01f;

    private Coroutine? scaling;

    // From Open until the controller reports the advert over: a second Open (the player leaving and
    // coming back meanwhile) must not ask for a second advert, whose "none ready" would close this one early.
    private bool announcing;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    public void Open()
    {
        if (announcing) return;
        announcing = true;
        gobjCover?.SetActive(true);
        Animate(Vector3.One, OpenSpeed, () => Invoke(RequestAd, AdRequestDelay));
    }

    public void Close()
    {
        announcing = false;
        Animate(Vector3.Zero, CloseSpeed, () => gobjCover?.SetActive(false));
    }

    private void RequestAd()
    {
        if (Orv.Ad.ApplovinMaxController.Instance is { } controller && controller) controller.ShowOpenAdIfAvailable(Close);
        else Close();
    }

    private void Animate(Vector3 scale, float speed, Action? onComplete)
    {
        // A close that follows an open takes over the panel; two motions must not fight over it.
        StopCoroutine(scaling);
        scaling = StartCoroutine(Scale(scale, speed, onComplete));
    }

    private IEnumerator Scale(Vector3 scale, float speed, Action? onComplete)
    {
        if (tfmMain is null)
        {
            onComplete?.Invoke();
            yield break;
        }
        while (true)
        {
            var current = tfmMain.localScale;
            if (MathF.Abs(current.X - scale.X) <= arriveTolerance && MathF.Abs(current.Y - scale.Y) <= arriveTolerance
                && MathF.Abs(current.Z - scale.Z) <= arriveTolerance)
            {
                onComplete?.Invoke();
                yield break;
            }
            tfmMain.localScale = MoveTowards(current, scale, speed * Time.deltaTime);
            yield return null;
        }
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var toTarget = target - current;
        var distance = toTarget.Length();
        return distance <= maxDistance || distance == 0f ? target : current + toTarget / distance * maxDistance;
    }
}
