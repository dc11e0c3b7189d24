/*
 * Builds the player profile popup once, hidden, and returns the hub that drives it. Build lays out
 * the card from top to bottom and hands the hub the parts it works on: the card's scale effect,
 * the level text, the sign-in offer and the two buttons with their slide positions. Name, coins
 * and scores are not given to the hub; Bind attaches a component to each label with the event id
 * it follows. Positions inside the card count from the card's corner, while the two buttons hang
 * on the popup itself and use its coordinates.
 */
using BlockPuzzle.Game.Ui.Kit;
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>The profile screen on the shared canvas: avatar, name and level, coins and the three best scores, a sound button, the guest's sign-in offer, back and edit buttons.</summary>
internal static class UserProfileScreenBuilder
{
    // The card reaches below the two buttons, so nothing of the menu shows between them.
    private const float CardX = 540f, CardY = 1070f, CardW = 900f, CardH = 1400f;
    /// <summary>
    /// Comes to 1070 + 700 - 130 = 1640. At 120 high the buttons span 1580 to 1700, inside the
    /// card, whose lower edge is at 1770.
    /// </summary>
    private const float ButtonsY = CardY + CardH / 2f - 130f;

    public static UserProfileHub Build(Transform parent, UiKit ui)
    {
        var hub = ui.PopupLayer<UserProfileHub>(parent, "UserProfileHub", popup => popup.Close);
        var hubObject = hub.gameObject;

        var main = ui.TitledCard(hubObject.transform, "Main", UiText.Of("profile"), Centre(CardX, CardY, CardW, CardH));
        // The card starts at zero size, so it stays unseen even on an active popup until something
        // scales it up.
        main.localScale = Vector3.Zero;
        hub.main = main.gameObject.AddComponent<ScaleOpenCloseEffect>();

        var frame = ui.Flat(main, "AvatarFrame", Centre(CardW / 2f, 250f, 260f, 260f), CardWell);
        var avatar = ui.Box(frame.transform, "Avatar", null, Color.white, Centre(130f, 130f, 230f, 230f));
        Bind(avatar);
        SoundButton(main, ui);
        Bind(ui.LabelAt(main, "Name", "", HeadingSize, CardInk, Centre(CardW / 2f, 450f, 800f, 90f)), GameEventId.ChangeDisplayName);
        hub.levelTxt = ui.LabelAt(main, "Level", "", BodySize, CardInk, Centre(CardW / 2f, 530f, 800f, 70f));
        Bind(ui.CoinPill(main, "Coins", Centre(CardW / 2f, 630f, 360f, 90f), BodySize, Night), GameEventId.CoinChange);

        Row(main, ui, "BestAllTime", "best_score", GameEventId.BestScoreChange, 780f);
        Row(main, ui, "BestThisMonth", "monthly", GameEventId.BestScoreCurrentChange, 900f);
        var free = ui.Box(main, "FreeGemOffer", null, Color.clear, Centre(CardW / 2f, 1100f, 780f, 70f));
        ui.LabelAt(free.transform, "Text", UiText.Of("login_free_gems"), CaptionSize, CardInk, Centre(390f, 35f, 780f, 70f));
        hub.freeGemPopup = free.gameObject;

        // The two buttons rest beside the screen and slide onto the card's foot once it is open.
        var back = ui.Button(hubObject.transform, "BackButton", ButtonFace.Red, UiText.Of("back"), Centre(320f, ButtonsY, 360f, 120f), hub.Close);
        var edit = ui.Button(hubObject.transform, "EditButton", ButtonFace.Green, UiText.Of("edit_profile"), Centre(760f, ButtonsY, 360f, 120f), hub.OpenEditProfile);
        hub.backBtn = (RectTransform)back.transform;
        hub.editBtn = (RectTransform)edit.transform;
        // Each pair holds the off-screen x in X and the resting x in Y. The back button waits 1080
        // to the left of its place and the edit button 1080 to the right. Both are read from the
        // laid-out positions, so this must come before the buttons are moved aside below.
        hub.backBtnMoveData = new Vector2(hub.backBtn.anchoredPosition.X - 1080f, hub.backBtn.anchoredPosition.X);
        hub.editBtnMoveData = new Vector2(hub.editBtn.anchoredPosition.X + 1080f, hub.editBtn.anchoredPosition.X);
        hub.backBtn.anchoredPosition = hub.backBtn.anchoredPosition with { X = hub.backBtnMoveData.X };
        hub.editBtn.anchoredPosition = hub.editBtn.anchoredPosition with { X = hub.editBtnMoveData.X };
        hubObject.SetActive(false);
        return hub;
    }

    // The menu's own sound button is under this screen while it is open: the player can switch sound here.
    private static void SoundButton(RectTransform card, UiKit ui)
    {
        // The press action is empty because the toggle can only be added once the button exists;
        // its handler is attached last, after its image and pictures are set.
        var button = ui.RoundButton(card, "SoundButton", RoundFace.Purple, null, Centre(CardW - 130f, 250f, 130f), () => { });
        var toggle = button.gameObject.AddComponent<ChangeMusic>();
        toggle.soundImg = ui.IconOf(button);
        toggle.soundStatus = [ui.Sprites.Icon("sound_on"), ui.Sprites.Icon("sound_off")];
        button.onClick.AddListener(toggle.OnSoundButtonClick);
    }

    private static void Row(RectTransform card, UiKit ui, string name, string tag, GameEventId id, float cy)
    {
        // In the 780 wide row the caption covers 30 to 430 and the value 450 to 750, so the two
        // never overlap.
        var row = ui.Flat(card, name, Centre(CardW / 2f, cy, 780f, 90f), CardWell);
        ui.LabelAt(row.transform, "Caption", UiText.Of(tag), BodySize, CardInk, Centre(230f, 45f, 400f, 90f), TextAnchor.MiddleLeft);
        Bind(ui.LabelAt(row.transform, "Value", "", BodySize, CoinGain, Centre(600f, 45f, 300f, 90f), TextAnchor.MiddleRight), id);
    }

    private static void Bind(Text label, GameEventId id)
    {
        var bound = label.gameObject.AddComponent<Data.TextEventAutoChange>();
        (bound.id, bound.selfTxt) = (id, label);
    }

    private static void Bind(Image picture) =>
        picture.gameObject.AddComponent<Utilities.SpriteEventAutoChange>().selfImg = picture;
}
