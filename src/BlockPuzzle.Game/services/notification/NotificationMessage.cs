/// <summary>One action button of an in-game notice.</summary>
public class NotificationMessage
{
    public string text;
    public Color color;
    public NoticeButtonKind kind;
    /// <summary>
    /// May be null for a button with no callback, so code that runs it must check first.
    /// </summary>
    public Action? action;
    public bool closeOnClick;

    public NotificationMessage(string text, NoticeButtonKind kind, Color color, Action? action, bool closeOnClick)
    {
        this.text = text;
        this.kind = kind;
        this.color = color;
        this.action = action;
        this.closeOnClick = closeOnClick;
    }
}
