/// <summary>
/// A message popup: a text, one button and a scale effect that opens and shuts the panel.
/// Opening replaces a pending close's deactivation, so a popup reopened mid-close stays up.
/// </summary>
public class PopupEffect : ScriptComponent
{
    // Stored by Open so that a close still running finds nothing to do when it ends.
    private static readonly Action NothingAfterOpen = static () => { };

    public Text? messageTxt;
    public IEffect? scaleFx;
    public Button? btn;
    public Ease openEaseFx = Ease.Unset;
    public Ease closeEaseFx = Ease.Unset;
    public float duration;

    public void Open(string message)
    {
        gameObject.SetActive(true);
        if (messageTxt) messageTxt!.text = message;
        if (scaleFx) scaleFx!.SetEase(openEaseFx).SetDuration(duration).Play(Vector3.One).OnComplete(NothingAfterOpen);
    }

    public void Close()
    {
        if (scaleFx) scaleFx!.SetEase(closeEaseFx).SetDuration(duration).Play(Vector3.Zero).OnComplete(OnCloseComplete);
    }

    /// <summary>Adds one more click listener; listeners are never removed and run in the order added.</summary>
    public void ButtonCallAction(Action? action)
    {
        if (btn) btn!.onClick.AddListener(() => action?.Invoke());
    }

    private void OnCloseComplete()
    {
        if (this) gameObject.SetActive(false);
    }
}
