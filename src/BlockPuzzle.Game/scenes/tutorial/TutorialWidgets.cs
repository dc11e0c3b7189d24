using BlockPuzzle.Game.Ui.Kit;
using Tutorial;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Tutorials;

/// <summary>The pieces every tutorial screen shares: the pointing hand and the message popup.</summary>
internal static class TutorialWidgets
{
    /// <summary>The hand, its fingertip on the point it shows; pointing down when it is to stand above what it shows.</summary>
    public static HandHandler Hand(Transform parent, UiKit ui, string name = "TutorialHand", bool pointingDown = false)
    {
        var holder = ui.Area(parent, name, Centre(540f, 960f, 150f, 150f));
        holder.pivot = pointingDown ? new Vector2(0.28f, 0.05f) : new Vector2(0.28f, 0.95f);
        var sprite = ui.Sprites.Get("hand_pointer");
        var picture = ui.Node(holder, "Picture").AddComponent<RawImage>();
        picture.rectTransform.Stretch();
        picture.texture = sprite?.texture;
        // The picture points up; turned over, its fingertip is at the bottom.
        picture.uvRect = pointingDown ? new Rect(0f, 1f, 1f, -1f) : new Rect(0f, 0f, 1f, 1f);
        picture.raycastTarget = false;
        var fade = holder.gameObject.AddComponent<GroupFadeEffect>();
        fade.effectDuration = 0.3f;
        var hand = holder.gameObject.AddComponent<HandHandler>();
        (hand.handFadeFx, hand.hand, hand.duration, hand.ease) = (fade, picture, 0.9f, Ease.InOutSine);
        holder.gameObject.SetActive(false);
        return hand;
    }

    private const float PopupW = 900f, PopupH = 160f;

    /// <summary>A card for the tutorial's message, centred at the height given; it fades with its shadow.</summary>
    public static TutorialPopup Popup(Transform parent, UiKit ui, float cy)
    {
        var holder = ui.Area(parent, "TutorialPopup", Centre(540f, cy, PopupW, PopupH));
        // Opened at (0, 0) of its anchor: the anchor is where the card stands.
        (holder.anchorMin, holder.anchorMax, holder.pivot) = (new Vector2(0.5f, 1f - cy / 1920f), new Vector2(0.5f, 1f - cy / 1920f), new Vector2(0.5f, 0.5f));
        holder.anchoredPosition = Vector2.Zero;
        var card = ui.Panel(holder, "Card", Centre(PopupW / 2f, PopupH / 2f, PopupW, PopupH));
        var message = ui.LabelAt(card.transform, "Message", "", 44, CardInk, Centre(PopupW / 2f, PopupH / 2f, PopupW - 60f, PopupH - 30f));
        var fade = holder.gameObject.AddComponent<GroupFadeEffect>();
        fade.effectDuration = 0.25f;
        var popup = holder.gameObject.AddComponent<TutorialPopup>();
        (popup.messageTxt, popup.fadeFx) = (message, fade);
        holder.gameObject.SetActive(false);
        return popup;
    }
}
