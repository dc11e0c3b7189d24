/*
 * Assembles the sign-in popup under the given parent, then hands it back hidden. The buttons call
 * methods of the LoginHub on the popup's layer, and the hub receives references to the parts it
 * drives: card, scale effect, button captions, bonus line and waiting ring.
 */
using BlockPuzzle.Game.Ui.Kit;
using Login;
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>The sign-in popup on the shared canvas: a titled card with the two provider buttons, a waiting ring and the close button.</summary>
internal static class LoginScreenBuilder
{
    private const float CardX = 540f, CardY = 960f, CardW = 900f, CardH = 760f;

    public static LoginHub Build(Transform parent, UiKit ui)
    {
        var hub = ui.PopupLayer<LoginHub>(parent, "LoginHub", popup => popup.Close);
        var hubObject = hub.gameObject;

        var main = ui.TitledCard(hubObject.transform, "Main", UiText.Of("sign_in"), Centre(CardX, CardY, CardW, CardH));
        // Activating the popup is not enough to show the card: its scale must also be raised from
        // zero.
        main.localScale = Vector3.Zero;
        hub.main = main;
        hub.scaleEffect = main.gameObject.AddComponent<ScaleOpenCloseEffect>();
        ui.RoundButton(main, "Close", RoundFace.Red, "close", Centre(CardW - 40f, 40f, 110f), hub.Close);

        // Both provider buttons are made with a blank caption, so their wording has to come
        // through the Text references stored on the hub.
        var google = ui.Button(main, "GoogleButton", ButtonFace.Blue, " ", Centre(CardW / 2f, 300f, 720f, 140f), hub.GoogleLogin);
        hub.googleTxt = google.GetComponentInChildren<Text>();
        var facebook = ui.Button(main, "FacebookButton", ButtonFace.Purple, " ", Centre(CardW / 2f, 480f, 720f, 140f), hub.FacebookLogin);
        hub.facebookTxt = facebook.GetComponentInChildren<Text>();
        hub.freeGemOffer = ui.LabelAt(main, "Bonus", UiText.Of("login_free_gems"), BodySize, CardInk, Centre(CardW / 2f, 640f, 780f, 90f)).gameObject;

        // Centred at 390, midway between the buttons at 300 and 480, and created after them so
        // that it draws over both.
        var ring = ui.Box(main, "Wait", ui.Sprites.Get("fx_ring"), Accent, Centre(CardW / 2f, 390f, 150f, 150f));
        hub.wait = ring.gameObject;
        ring.gameObject.SetActive(false);
        hubObject.SetActive(false);
        return hub;
    }
}
