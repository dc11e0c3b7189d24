/// <summary>
/// Shows one of two panels and slides between them sideways with a left and a right button, in
/// an endless loop; both buttons are locked while a slide of half a second runs.
/// </summary>
public class RectMoveLoop : ScriptComponent
{
    public const float SlideSeconds = 0.5f;

    public Button? leftBtn;
    public Button? rightBtn;
    public RectTransform? firstRect;
    public RectTransform? secondRect;
    public RectTransform? currentRect;
    public RectTransform? otherRect;
    public bool canClick;
    public float slideOffset;

    protected override void Start() => InitLoop();

    /// <summary>The centre panel leaves to the left; the waiting one comes in from the right.</summary>
    public void LeftClick()
    {
        if (!canClick || !currentRect || !otherRect) return;
        SetInteractable(false);
        currentRect!.DOAnchorPosX(-slideOffset, SlideSeconds);
        otherRect!.DOAnchorPosX(0f, SlideSeconds).OnComplete(OnLeftSlideDone);
    }

    /// <summary>The centre panel leaves to the right; the waiting one comes in from the left.</summary>
    public void RightClick()
    {
        if (!canClick || !currentRect || !otherRect) return;
        SetInteractable(false);
        // Made first, so it lands before the slide below takes its start.
        otherRect!.DOAnchorPosX(-slideOffset, 0f);
        otherRect!.DOAnchorPosX(0f, SlideSeconds);
        currentRect!.DOAnchorPosX(slideOffset, SlideSeconds).OnComplete(OnRightSlideDone);
    }

    private void InitLoop()
    {
        canClick = true;
        currentRect = firstRect;
        otherRect = secondRect;
        slideOffset = secondRect ? secondRect!.anchoredPosition.X : 0f;
    }

    private void OnLeftSlideDone()
    {
        if (!this || !currentRect) return;
        // The panel that left waits on the right again.
        currentRect!.DOAnchorPosX(slideOffset, 0f);
        (currentRect, otherRect) = (otherRect, currentRect);
        SetInteractable(true);
    }

    private void OnRightSlideDone()
    {
        if (!this) return;
        (currentRect, otherRect) = (otherRect, currentRect);
        SetInteractable(true);
    }

    private void SetInteractable(bool value)
    {
        canClick = value;
        if (leftBtn) leftBtn!.interactable = value;
        if (rightBtn) rightBtn!.interactable = value;
    }
}
