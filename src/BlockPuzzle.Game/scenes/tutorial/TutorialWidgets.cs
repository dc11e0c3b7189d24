using BlockPuzzle.Game.Ui.Kit;
using Tutorial;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Tutorials;

/// <summary>The pieces every tutorial screen shares: the pointing hand and the message popup.</summary>
internal static class TutorialWidgets
{
    public static HandHandler Hand(Transform parent, UiKit kit, string name = "TutorialHand")
    {
        var picture = UiKit.Box(parent, name, kit.Sprites.Get("hand_pointer"), Color.white, 540f, 960f, 150f, 150f);
        // The fingertip is the point the hand shows.
        picture.rectTransform.pivot = new Vector2(0.28f, 0.95f);
        var fade = picture.gameObject.AddComponent<GroupFadeEffect>();
        fade.effectDuration = 0.3f;
        var hand = picture.gameObject.AddComponent<HandHandler>();
        (hand.handFadeFx, hand.hand, hand.duration, hand.ease) = (fade, picture, 0.9f, Ease.InOutSine);
        picture.gameObject.SetActive(false);
        return hand;
    }

    /// <summary>A card for the tutorial's message, centred at the height given; it fades with its shadow.</summary>
    public static TutorialPopup Popup(Transform parent, UiKit kit, float cy)
    {
        var holder = UiKit.Area(parent, "TutorialPopup", 540f, cy, 900f, 210f);
        var card = kit.Panel(holder, "Card", 450f, 105f, 900f, 210f);
        var message = UiKit.LabelAt(card.transform, "Message", "", 44, CardInk, 450f, 105f, 840f, 180f);
        var fade = holder.gameObject.AddComponent<GroupFadeEffect>();
        fade.effectDuration = 0.25f;
        var popup = holder.gameObject.AddComponent<TutorialPopup>();
        (popup.messageTxt, popup.fadeFx) = (message, fade);
        holder.gameObject.SetActive(false);
        return popup;
    }
}
