namespace Project.Game;

/// <summary>
/// Plays a window's opening and closing animations on its content ("Open", "Close") and on its
/// dark background ("FadeIn", "FadeOut"), then destroys or hides the window on removal.
/// </summary>
public class PopupAnimation : ScriptComponent
{
    public const float DestroyDelay = 0.2f;

    public bool AnimateOnLoad = true;
    public bool AnimateOnDestroy = true;
    public bool DestroyOnRemove = true;
    public bool UseBackgroundFadeEffect = true;
    public Image? BlackLayImage;
    public GameObject? WindowContent;
    public Animator? contentAnimator;
    public Animator? backgroundAnimator;

    protected override void Awake()
    {
        if (WindowContent) contentAnimator = WindowContent!.GetComponent<Animator>();
        if (BlackLayImage) backgroundAnimator = BlackLayImage!.GetComponent<Animator>();
        if (!BlackLayImage || !backgroundAnimator) UseBackgroundFadeEffect = false;
        if (!contentAnimator)
        {
            AnimateOnLoad = false;
            AnimateOnDestroy = false;
        }
    }

    /// <summary>Plays the opening animations on a later frame, never inside this call.</summary>
    public void OnWindowAdded() => Invoke(PlayOpenAnimation, 0f);

    public void OnWindowRemove()
    {
        if (AnimateOnDestroy && WindowContent)
        {
            if (contentAnimator) contentAnimator!.SetTrigger("Close");
            if (UseBackgroundFadeEffect && backgroundAnimator) backgroundAnimator!.SetTrigger("FadeOut");
        }
        if (DestroyOnRemove) Invoke(DestroyWindow, DestroyDelay);
        else gameObject.SetActive(false);
    }

    private void PlayOpenAnimation()
    {
        if (!AnimateOnLoad || !WindowContent) return;
        if (contentAnimator) contentAnimator!.SetTrigger("Open");
        if (UseBackgroundFadeEffect && backgroundAnimator) backgroundAnimator!.SetTrigger("FadeIn");
    }

    private void DestroyWindow() => Destroy(gameObject);
}
