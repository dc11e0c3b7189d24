using API.Model;
using Setting;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>The settings popup: a card with the music shown, three switches, the privacy link and a close button.</summary>
internal static class SettingsPopupBuilder
{
    private const float CardX = 540f, CardY = 900f, CardW = 900f, CardH = 1230f;

    public static SettingHub Build(Transform parent, UiKit ui)
    {
        var hub = ui.PopupLayer<SettingHub>(parent, "SettingHub");
        var hubObject = hub.gameObject;
        var dim = hubObject.transform.Find("Dim")!.GetComponent<Image>()!;
        // A press on the dim around the card closes the popup at once.
        var outside = dim.gameObject.AddComponent<Utilities.ActionWhenTouchUI>();
        outside.onAction = new Utilities.ActionEvent();
        outside.onAction.AddListener(hub.Close);

        var main = ui.TitledCard(hubObject.transform, "Main", UiText.Of("settings"), Centre(CardX, CardY, CardW, CardH));
        main.localScale = Vector3.Zero;
        hub.main = main;
        // The card keeps its own presses, so only a press beside it reaches the dim.
        main.Find("Card")!.GetComponent<Image>()!.raycastTarget = true;

        hub.music = MusicRow(main, ui, 200f);
        hub.sound = SwitchRow(main, ui, "Sound", "sound", "sound_on", 370f);
        hub.vibration = SwitchRow(main, ui, "Vibration", "vibration", "vibration", 520f);
        hub.notification = SwitchRow(main, ui, "Notifications", "notifications", "bell", 670f);

        BackgroundRow(main, ui, 820f);

        // The privacy page lives on the makers' site: without one set there is no link to show.
        // Beside it, the way to the sign-in screen.
        if (WebSite.IsSet)
        {
            ui.Button(main, "Privacy", ButtonFace.Blue, UiText.Of("privacy_policy"), Centre(CardW / 2f - 205f, 990f, 390f, 120f), hub.OpenPrivacyPolicy);
            ui.Button(main, "SignIn", ButtonFace.Green, UiText.Of("sign_in"), Centre(CardW / 2f + 205f, 990f, 390f, 120f), hub.OpenLogin);
        }
        else
        {
            ui.Button(main, "SignIn", ButtonFace.Green, UiText.Of("sign_in"), Centre(CardW / 2f, 990f, 560f, 120f), hub.OpenLogin);
        }
        var free = ui.Box(main, "FreeGemOffer", null, Color.clear, Centre(CardW / 2f, 1110f, 700f, 70f));
        ui.LabelAt(free.transform, "Text", UiText.Of("login_free_gems"), CaptionSize, CardInk, Centre(350f, 35f, 700f, 70f));
        hub.freeGemPopup = free.gameObject;
        ui.RoundButton(main, "Close", RoundFace.Red, "close", Centre(CardW - 40f, 40f, 110f), hub.Close);
        Project.Game.LanguageListBuilder.Attach(hubObject.transform, ui);
        hubObject.SetActive(false);
        return hub;
    }

    // The built-in background pictures in their stored order: a tap on the picture or an arrow steps through them.
    private static readonly string[] Backgrounds = ["bg_sakura_preview", "bg_fuji_preview"];

    private static void BackgroundRow(Transform card, UiKit ui, float y)
    {
        Caption(card, ui, "Background", "background", "image", y);
        var picture = ui.Box(card, "Background Picture", ui.Sprites.Get(Backgrounds[0]), Color.white, Centre(700f, y, 160f, 90f));
        var change = picture.gameObject.AddComponent<ChangeBackground>();
        change.background = picture;
        foreach (var name in Backgrounds)
            if (ui.Sprites.Get(name) is { } sprite) change.bgSprites.Add(sprite);
        change.singleBtn = ui.Clickable(picture, change.SingleBtnClick);
        ui.RoundButton(card, "Background Left", RoundFace.Blue, "arrow_left", Centre(570f, y, 76f), change.LeftClick);
        ui.RoundButton(card, "Background Right", RoundFace.Blue, "arrow_right", Centre(830f, y, 76f), change.RightClick);
    }

    // A row of the card: the setting's icon and name on the left, its switch on the right.
    private static SlideButton SwitchRow(Transform card, UiKit ui, string name, string tag, string icon, float y)
    {
        Caption(card, ui, name, tag, icon, y);
        return ui.Switch(card, name + " Switch", 700f, y);
    }

    private static void Caption(Transform card, UiKit ui, string name, string tag, string icon, float y)
    {
        ui.Box(card, name + " Icon", ui.Sprites.Icon(icon), CardInk, Centre(120f, y, 84f, 84f));
        ui.LabelAt(card, name + " Caption", UiText.Of(tag), 50, CardInk, Centre(380f, y, 380f, 100f), TextAnchor.MiddleLeft);
    }

    private static SlideButton MusicRow(Transform card, UiKit ui, float y)
    {
        Caption(card, ui, "Music", "music", "music_on", y);
        var window = ui.Flat(card, "Music Window", Centre(700f, y, 260f, 90f), CardField);
        window.gameObject.AddComponent<RectMask2D>();
        var slide = window.gameObject.AddComponent<SlideButton>();
        var names = new[] { "Classic", "Relax", "Off" };
        slide.musicTrans = new RectTransform[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var label = ui.LabelAt(window.transform, names[i], UiText.Of("music_" + names[i].ToLowerInvariant()), 42, CardInk, Centre(130f, 45f, 260f, 90f));
            var rect = (RectTransform)label.transform.parent!;
            rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
            // Labels not shown wait below the window, out of its mask.
            rect.anchoredPosition = new Vector2(0f, -200f);
            slide.musicTrans[(int)(MusicType)i] = rect;
        }
        slide.bg = window;
        slide.self = window.rectTransform;
        slide.slideIcon = slide.musicTrans[0];
        // A press shows and keeps the next choice: Classic, Relax, Off, then Classic again.
        ui.Clickable(window, slide.NextMusic);
        return slide;
    }
}
