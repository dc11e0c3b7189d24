using API.Model;
using Setting;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>The settings popup: a card with the music shown, three switches, the privacy link and a close button.</summary>
internal static class SettingsPopupBuilder
{
    private const float CardX = 540f, CardY = 900f, CardW = 900f, CardH = 1080f;

    public static SettingHub Build(Transform parent, UiSprites sprites)
    {
        var hubObject = Node(parent, "SettingHub");
        ((RectTransform)hubObject.transform).Stretch();
        var dim = Backdrop(hubObject.transform, "Dim", sprites.White, Dim);
        dim.raycastTarget = true;
        var hub = hubObject.AddComponent<SettingHub>();

        var main = Area(hubObject.transform, "Main", CardX, CardY, CardW, CardH);
        main.localScale = Vector3.Zero;
        hub.main = main;
        SoftShadow(main, sprites, CardW / 2f, CardH / 2f, CardW, CardH);
        Box(main, "Card", sprites.Panel, Card, CardW / 2f, CardH / 2f, CardW, CardH);
        var ribbon = Box(main, "Title", sprites.Ribbon, Color.FromBytes(255, 128, 92), CardW / 2f, 10f, 620f, 150f);
        LabelAt(ribbon.transform, "Text", "Settings", 64, Ink, 310f, 66f, 560f, 100f);

        hub.music = MusicRow(main, sprites, 200f);
        hub.sound = SwitchRow(main, sprites, "Sound", "sound_on", 370f);
        hub.vibration = SwitchRow(main, sprites, "Vibration", "vibration", 520f);
        hub.notification = SwitchRow(main, sprites, "Notifications", "bell", 670f);

        Button(main, "Privacy", sprites, sprites.Blue, "Privacy policy", CardW / 2f, 840f, 560f, 120f, hub.OpenPrivacyPolicy, fontSize: 44);
        var free = Box(main, "FreeGemOffer", null, Color.clear, CardW / 2f, 960f, 700f, 70f);
        LabelAt(free.transform, "Text", "Log in to get 100 free gems", 34, CardInk, 350f, 35f, 700f, 70f);
        hub.freeGemPopup = free.gameObject;
        RoundButton(main, "Close", sprites, sprites.Sliced("circle_button_red"), sprites.Icon("close"), CardW - 40f, 40f, 110f, hub.Close);
        Project.Game.LanguageListBuilder.Attach(hubObject.transform, sprites);
        hubObject.SetActive(false);
        return hub;
    }

    private static SlideButton SwitchRow(Transform card, UiSprites sprites, string caption, string icon, float y)
    {
        Box(card, caption + " Icon", sprites.Icon(icon), CardInk, 120f, y, 84f, 84f);
        var text = LabelAt(card, caption + " Caption", caption, 50, CardInk, 380f, y, 380f, 100f);
        text.alignment = TextAnchor.MiddleLeft;
        var onSprite = sprites.Get("toggle_on");
        var offSprite = sprites.Get("toggle_off");
        var track = Box(card, caption + " Switch", offSprite, Color.white, 700f, y, 200f, 100f);
        track.raycastTarget = true;
        var knob = Box(track.transform, "Knob", sprites.Get("toggle_knob"), Color.white, 100f, 50f, 96f, 96f);
        var slide = track.gameObject.AddComponent<SlideButton>();
        slide.bg = track;
        slide.bgOnSprite = onSprite;
        slide.bgOffSprite = offSprite;
        slide.self = track.rectTransform;
        slide.slideIcon = knob.rectTransform;
        knob.rectTransform.anchorMin = knob.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        knob.rectTransform.anchoredPosition = Vector2.Zero;
        var button = track.gameObject.AddComponent<Button>();
        button.targetGraphic = track;
        button.onClick.AddListener(slide.ChangeStatusAuto);
        return slide;
    }

    private static SlideButton MusicRow(Transform card, UiSprites sprites, float y)
    {
        Box(card, "Music Icon", sprites.Icon("music_on"), CardInk, 120f, y, 84f, 84f);
        var text = LabelAt(card, "Music Caption", "Music", 50, CardInk, 380f, y, 380f, 100f);
        text.alignment = TextAnchor.MiddleLeft;
        var window = Box(card, "Music Window", sprites.Sliced("panel"), Color.FromBytes(232, 234, 250), 700f, y, 260f, 90f);
        window.gameObject.AddComponent<RectMask2D>();
        var slide = window.gameObject.AddComponent<SlideButton>();
        var names = new[] { "Classic", "Relax", "Off" };
        slide.musicTrans = new RectTransform[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var label = LabelAt(window.transform, names[i], names[i], 42, CardInk, 130f, 45f, 260f, 90f);
            var rect = (RectTransform)label.transform.parent!;
            rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
            // Labels not shown wait below the window, out of its mask.
            rect.anchoredPosition = new Vector2(0f, -200f);
            slide.musicTrans[(int)(MusicType)i] = rect;
        }
        slide.bg = window;
        slide.self = window.rectTransform;
        slide.slideIcon = slide.musicTrans[0];
        return slide;
    }
}
