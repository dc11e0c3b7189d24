namespace Tutorial;

/// <summary>
/// The message of a feature tutorial: fades in empty, shows its text when the fade ends and
/// sizes itself to it; closing fades it out and hides it.
/// </summary>
public class TutorialPopup : ScriptComponent
{
    private const float LayoutDelay = 0.1f;

    public Text? messageTxt;
    public IEffect? fadeFx;
    public RectTransform? selfRect;

    protected override void Awake() => selfRect = transform as RectTransform;

    public void Open(string message, Vector2 position)
    {
        void ShowMessage()
        {
            if (!this) return;
            if (messageTxt) messageTxt!.text = message;
            Invoke(RefreshLayout, LayoutDelay);
        }
        gameObject.SetActive(true);
        if (messageTxt) messageTxt!.text = "";
        if (selfRect is not null) selfRect.anchoredPosition = position;
        if (fadeFx is null) ShowMessage();
        else fadeFx.Play(true).OnComplete(ShowMessage);
    }

    public void Close()
    {
        if (fadeFx is null)
        {
            gameObject.SetActive(false);
            return;
        }
        fadeFx.Play(false).OnComplete(() => { if (this) gameObject.SetActive(false); });
    }

    public void RefreshLayout()
    {
        if (selfRect is null) return;
        LayoutRebuilder.MarkLayoutForRebuild(selfRect);
        LayoutRebuilder.ForceRebuildLayoutImmediate(selfRect);
    }
}
