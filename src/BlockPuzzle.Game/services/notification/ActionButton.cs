/*
 * Fills one notice button from its message and wires its press. Init looks up the button and image
 * on its own object, while titleTxt must be set beforehand for the label to show.
 */
namespace Notification;

/// <summary>One button of a notice: its label, picture, and what a press does.</summary>
public class ActionButton : ScriptComponent
{
    public Text? titleTxt;
    public Button? button;
    public Image? image;

    public void Init(NotificationMessage message, Sprite? sprite, Action? closeAction)
    {
        button = GetComponent<Button>();
        image = GetComponent<Image>();
        if (titleTxt is not null)
        {
            titleTxt.text = message.text;
            titleTxt.color = message.color;
        }
        if (image is not null) image.sprite = sprite;
        if (button is null) return;
        // Clearing first keeps a repeated Init from stacking listeners; the message's action is
        // then added ahead of the close.
        button.onClick.RemoveAllListeners();
        if (message.action is { } action) button.onClick.AddListener(action);
        if (closeAction is not null) button.onClick.AddListener(closeAction);
    }
}
