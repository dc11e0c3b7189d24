namespace Tutorial;

/// <summary>
/// The pointing hand: fades in, moves once or swings between two points without end, and fades
/// out. It knows nothing of tutorials; one completion action tells its caller when a fade-in or
/// a single move has ended.
/// </summary>
public class HandHandler : ScriptComponent
{
    public IEffect? handFadeFx;
    public Ease ease = Ease.InOutSine;
    public float duration = 0.8f;
    public Graphic? hand;
    public RectTransform? selfRect;
    public Action? onCompleteAction;

    protected override void Awake() => selfRect = transform as RectTransform;

    public HandHandler AppearHand()
    {
        gameObject.SetActive(true);
        if (handFadeFx is null) FireComplete();
        else handFadeFx.Play(true).OnComplete(FireComplete);
        return this;
    }

    public void DisappearHand()
    {
        if (handFadeFx is null)
        {
            StopAndHide();
            return;
        }
        handFadeFx.Play(false).OnComplete(StopAndHide);
    }

    public HandHandler SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    public HandHandler SetDuration(float seconds)
    {
        duration = seconds;
        return this;
    }

    public HandHandler MoveFromTo(Vector2 from, Vector2 to)
    {
        if (selfRect is null) return this;
        selfRect.anchoredPosition = from;
        selfRect.DOAnchorPos(to, duration).SetEase(ease).OnComplete(FireComplete);
        return this;
    }

    public void MoveLoop(Vector2 from, Vector2 to, LoopType loopType)
    {
        if (selfRect is null) return;
        selfRect.anchoredPosition = from;
        selfRect.DOAnchorPos(to, duration).SetEase(ease).SetLoops(-1, loopType);
    }

    public void MoveLoopWorldPoint(Vector3 from, Vector3 to, LoopType loopType)
    {
        transform.position = from;
        transform.DOMove(to, duration).SetEase(ease).SetLoops(-1, loopType);
    }

    public void OnComplete(Action? action) => onCompleteAction = action;

    // Forget the action before running it, so one that stores the next step's action keeps it.
    private void FireComplete()
    {
        var action = onCompleteAction;
        onCompleteAction = null;
        action?.Invoke();
    }

    private void StopAndHide()
    {
        if (!this) return;
        transform.DOKill();
        gameObject.SetActive(false);
    }
}
