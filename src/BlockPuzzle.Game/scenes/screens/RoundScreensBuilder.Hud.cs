/*
 * Builds what the player meets during a round: the layer of pause, sound and options buttons, and
 * the options panel that the last of these opens. The panel has to exist first, because
 * BuildMainScreen takes its PauseGame and binds the options button to it. TitledCard supplies the
 * framed card on which the panel's buttons stand.
 */
using Project.Game;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace BlockPuzzle.Game.Scenes.Screens;

public static partial class RoundScreensBuilder
{
    private static MainScreen BuildMainScreen(RectTransform root, UiSprites sprites, PauseGame options)
    {
        var layer = (RectTransform)Node(root, "MainScreen").transform;
        layer.Stretch();
        var screen = layer.gameObject.AddComponent<MainScreen>();
        screen.scaleFx = layer.gameObject.AddComponent<ScaleOpenCloseEffect>();
        screen._pauseGame = options;
        layer.gameObject.AddComponent<ButtonShadow>();

        var round = sprites.Sliced("circle_button_purple");
        // The click handler lives on a component of the button's own object, so the button is made
        // with an empty action and the real listener is added afterwards.
        var pause = RoundButton(layer, "PauseButton", sprites, round, sprites.Icon("pause"), 100f, 275f, 120f, () => { });
        pause.onClick.AddListener(pause.gameObject.AddComponent<PauseButton>().OnClickButton);
        screen.pauseBtn = pause;

        // No picture is given, yet RoundButton still creates the "Icon" image; the toggle takes
        // that image along with its on and off sprites.
        var sound = RoundButton(layer, "SoundButton", sprites, round, null, 980f, 275f, 120f, () => { });
        var toggle = sound.gameObject.AddComponent<SoundButton>();
        (toggle.image, toggle.on, toggle.off) = (sound.transform.Find("Icon")!.GetComponent<Image>()!, sprites.Icon("sound_on"), sprites.Icon("sound_off"));
        sound.onClick.AddListener(toggle.OnClickButton);
        screen.soundBtn = sound;

        screen.musicBtn = RoundButton(layer, "OptionsButton", sprites, round, sprites.Icon("music_on"), 130f, 1690f, 140f, options.Open);

        // The level stands in the round's own title; the in-round screen writes the same words there.
        screen.txtLevel = EngineContext.Current.Scenes.FindActiveByName("LevelTitle")?.transform.Find("Level/Text")?.GetComponent<Text>()
            ?? LabelAt(layer, "LevelText", "", 40, Ink, 540f, 1880f, 400f, 60f);
        return screen;
    }

    /// <summary>The options of a round: vibration, customise, leaderboard, restart and home.</summary>
    private static PauseGame BuildOptionsPanel(RectTransform root, UiSprites sprites)
    {
        var panel = (RectTransform)Node(root, "PausePanel").transform;
        panel.Stretch();
        // The panel stays active but has no size until it is scaled up.
        panel.localScale = Vector3.Zero;
        var pause = panel.gameObject.AddComponent<PauseGame>();
        pause.scaleFx = panel.gameObject.AddComponent<ScaleOpenCloseEffect>();
        var dim = Backdrop(panel, "Dim", sprites.White, Dim);
        // A press beside the card stops at the dim instead of reaching what lies behind.
        dim.raycastTarget = true;

        var card = TitledCard(panel, sprites, "Options", 900f, 860f, 740f);
        // Same size as the card and centred on it, so positions inside count from the card's
        // top-left corner.
        var content = Area(card, "Content", 370f, 430f, 740f, 860f);
        pause.main = content.gameObject;
        var face = sprites.Sliced("circle_button_blue");
        var vibration = RoundButton(content, "Vibration", sprites, face, sprites.Icon("vibration"), 170f, 250f, 150f, pause.SettingVibrate);
        pause.vibraImg = vibration.transform.Find("Icon")!.GetComponent<Image>()!;
        // Index 0 holds the plain vibration picture, index 1 the off picture.
        pause.vibraSprite = [sprites.Icon("vibration"), sprites.Icon("vibration_off")];
        RoundButton(content, "Customize", sprites, face, sprites.Icon("palette"), 370f, 250f, 150f, pause.Customize);
        RoundButton(content, "Leaderboard", sprites, face, sprites.Icon("trophy"), 570f, 250f, 150f, pause.OpenLeaderboard);
        Button(content, "Restart", sprites, sprites.Blue, "Restart", 370f, 480f, 560f, 140f, pause.Restart, sprites.Icon("restart"), 54);
        Button(content, "Home", sprites, sprites.Orange, "Home", 370f, 660f, 560f, 140f, pause.Home, sprites.Icon("home"), 54);
        // Spans 645 to 755 on a card 740 wide, so it overhangs the top right corner by 15 each
        // way.
        RoundButton(content, "Close", sprites, sprites.Sliced("circle_button_red"), sprites.Icon("close"), 700f, 40f, 110f, pause.Close);
        // Only the content is switched off; PauseGame keeps hold of it through main.
        content.gameObject.SetActive(false);
        return pause;
    }

    /// <summary>A white card with its shadow and a ribbon title, centred at (540, cy).</summary>
    private static RectTransform TitledCard(Transform parent, UiSprites sprites, string title, float cy, float height, float width = 900f)
    {
        // The node's name comes from the title: "Options" gives "OptionsCard".
        var area = Area(parent, title + "Card", 540f, cy, width, height);
        SoftShadow(area, sprites, width / 2f, height / 2f, width, height);
        Box(area, "Card", sprites.Panel, Card, width / 2f, height / 2f, width, height);
        // Centred 10 below the card's top and 150 high, the ribbon rises 65 above the edge. Its
        // width is fixed at 640, so a narrower card would be overhung.
        var ribbon = Box(area, "Title", sprites.Ribbon, Color.FromBytes(255, 128, 92), width / 2f, 10f, 640f, 150f);
        LabelAt(ribbon.transform, "Text", title, 62, Ink, 320f, 66f, 580f, 100f);
        return area;
    }
}
