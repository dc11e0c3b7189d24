namespace Notification;

/// <summary>The background picture of one kind of notice button.</summary>
public class ButtonSkin
{
    public NoticeButtonKind skin;
    public Sprite? sprite;
}
