using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>
/// Puts the screens that frame a round over the play scene the round builds: the in-round buttons,
/// the options panel, the pause menu and both end screens, on a canvas of their own.
/// </summary>
public static class RoundScreensBuilder
{
    public const string CanvasName = "RoundScreens";
    public const int SortingOrder = 10;
    public const string FlyingCoinTemplate = "EndScreenCoin";
    public const string LevelUpPopupName = "LevelUpPopup";
    public const int FlowerLeaves = 5;

    // The end screens' card ends above the rectangle ad that stays up at the bottom while it shows.
    private const float EndW = 900f, EndH = 1180f, EndY = 810f;

    public static Action<SceneBuild> Around(Action<SceneBuild> buildRound) => build =>
    {
        buildRound(build);
        if (build.Context.Scenes.FindObjectOfType<GamePlay>() is { } gamePlay) Build(build.Ui, gamePlay);
    };

    private static void Build(UiKit ui, GamePlay gamePlay)
    {
        var context = ui.Context;
        var root = ui.Canvas(CanvasName, SortingOrder);
        var controller = root.gameObject.AddComponent<ScreenController>();
        root.gameObject.AddComponent<OpenButtonController>();

        var options = BuildOptionsPanel(root, ui);
        var music = new MusicHold(context);
        controller.mainScreen = BuildMainScreen(root, ui, options, music);
        // The options stand in front of the round's buttons, so their dim covers pause and sound too.
        options.transform.SetSiblingIndex(controller.mainScreen.transform.GetSiblingIndex());
        controller.settingScreen = BuildPauseMenu(root, ui, music);
        controller.completeScreen = BuildCompleteScreen(root, ui);
        controller.failScreen = BuildFailScreen(root, ui);

        // The boosters' offer of a rewarded advert, placed with the round, opens through the controller.
        controller.watchAdScreen = context.Scenes.FindObjectOfType<WatchAdScreen>(includeInactive: true);

        gamePlay.roundEnded = completed => controller.OnRoundEnded(completed, gamePlay.CoinsPaid);
        root.gameObject.AddComponent<BackKey>().onBack = () =>
        {
            // The back key leaves the paused screen as its resume button does, music included.
            var paused = controller.settingScreen!.IsShown;
            controller.Back();
            if (paused && !controller.settingScreen.IsShown) music.Resume();
        };
    }

    private static MainScreen BuildMainScreen(RectTransform root, UiKit ui, PauseGame options, MusicHold music)
    {
        var layer = ui.Layer(root, "MainScreen");
        var screen = layer.gameObject.AddComponent<MainScreen>();
        screen.scaleFx = layer.gameObject.AddComponent<ScaleOpenCloseEffect>();
        screen._pauseGame = options;
        layer.gameObject.AddComponent<ButtonShadow>();

        var pause = ui.RoundButton(layer, "PauseButton", RoundFace.Purple, "pause", Centre(100f, 275f, 120f), () => { });
        pause.onClick.AddListener(pause.gameObject.AddComponent<PauseButton>().OnClickButton);
        pause.onClick.AddListener(music.Pause);
        screen.pauseBtn = pause;
        screen.soundBtn = ui.SoundToggle(layer, RoundFace.Purple, Centre(980f, 275f, 120f)).GetComponent<Button>()!;
        // It opens the round's options, so it wears the options mark, not a music note.
        screen.musicBtn = ui.RoundButton(layer, "OptionsButton", RoundFace.Purple, "settings", Centre(130f, 1690f, 140f), options.Open);

        // The level stands in the round's own title; the in-round screen writes the same words there.
        screen.txtLevel = ui.Context.Scenes.FindActiveByName("LevelTitle")?.transform.Find("Level/Text")?.GetComponent<Text>()
            ?? ui.LabelAt(layer, "LevelText", "", 40, Ink, Centre(540f, 1880f, 400f, 60f));
        return screen;
    }

    /// <summary>The options of a round: vibration, customise, leaderboard, restart and home.</summary>
    private static PauseGame BuildOptionsPanel(RectTransform root, UiKit ui)
    {
        var panel = ui.Layer(root, "PausePanel");
        panel.localScale = Vector3.Zero;
        var pause = panel.gameObject.AddComponent<PauseGame>();
        pause.scaleFx = panel.gameObject.AddComponent<ScaleOpenCloseEffect>();
        ui.Dim(panel);

        var card = ui.TitledCard(panel, "OptionsCard", UiText.Of("options"), Centre(540f, 900f, 740f, 860f));
        var content = ui.Area(card, "Content", Centre(370f, 430f, 740f, 860f));
        pause.main = content.gameObject;
        // The level of the round, in digit pictures under the ribbon.
        var level = ui.Area(content, "LevelLine", Centre(370f, 125f, 560f, 80f));
        ui.LabelAt(level, "Word", UiText.Of("level_word"), HeadingSize, CardInk, Centre(140f, 40f, 272f, 80f), TextAnchor.MiddleRight);
        LevelPanelBuilder.Build(level, ui, 290f, 7f);
        var vibration = ui.RoundButton(content, "Vibration", RoundFace.Blue, "vibration", Centre(170f, 250f, 150f), pause.SettingVibrate);
        pause.vibraImg = ui.IconOf(vibration);
        pause.vibraSprite = [ui.Sprites.Icon("vibration"), ui.Sprites.Icon("vibration_off")];
        ui.RoundButton(content, "Customize", RoundFace.Blue, "palette", Centre(370f, 250f, 150f), pause.Customize);
        ui.RoundButton(content, "Leaderboard", RoundFace.Blue, "trophy", Centre(570f, 250f, 150f), pause.OpenLeaderboard);
        ui.Button(content, "Restart", ButtonFace.Blue, UiText.Of("restart"), Centre(370f, 480f, 560f, 140f), pause.Restart, "restart");
        ui.Button(content, "Home", ButtonFace.Orange, UiText.Of("home"), Centre(370f, 660f, 560f, 140f), pause.Home, "home");
        ui.RoundButton(content, "Close", RoundFace.Red, "close", Centre(700f, 40f, 110f), pause.Close);
        content.gameObject.SetActive(false);
        return pause;
    }

    /// <summary>The pause menu over the board: resume, replay and home; its cover keeps every press off the board.</summary>
    private static SettingScreen BuildPauseMenu(RectTransform root, UiKit ui, MusicHold music)
    {
        var screen = ui.PopupLayer<SettingScreen>(root, "SettingScreen");
        var layer = (RectTransform)screen.transform;
        var card = ui.TitledCard(layer, "PausedCard", UiText.Of("paused"), Centre(540f, 920f, 820f, 840f));
        ui.LabelAt(card, "Level", UiText.Format("level_and_difficulty", () => [PlayContext.LevelId, new TagArg(DifficultyTags.Of(PlayContext.Difficulty))]),
            44, CardInk, Centre(410f, 150f, 740f, 70f));
        // The music holds while the round is paused and goes on where it stood when the screen is left.
        foreach (var leave in new[]
        {
            ui.Button(card, "Resume", ButtonFace.Green, UiText.Of("resume"), Centre(410f, 300f, 600f, 150f), screen.ClickResumeButton, "play"),
            ui.Button(card, "Replay", ButtonFace.Blue, UiText.Of("replay"), Centre(410f, 480f, 600f, 140f), screen.ClickReplayButton, "restart"),
            ui.Button(card, "PauseHomeButton", ButtonFace.Orange, UiText.Of("home"), Centre(410f, 650f, 600f, 140f), screen.ClickHomeButton, "home"),
        })
            leave.onClick.AddListener(music.Resume);
        var privacy = ui.LabelAt(card, "PrivacyButton", UiText.Of("privacy_policy"), CaptionSize, CardMuted, Centre(410f, 770f, 500f, 56f));
        privacy.raycastTarget = true;
        privacy.gameObject.AddComponent<Button>().onClick.AddListener(layer.gameObject.AddComponent<PausedScreen>().OnPrivacyButtonPressed);
        global::Setting.WebSite.ShowLink(privacy.gameObject);
        layer.gameObject.SetActive(false);
        return screen;
    }

    // The music player's own component, on the audio controller that outlives the scenes.
    // Only music that the pause held is resumed: music switched off stays off.
    private sealed class MusicHold(EngineContext context)
    {
        private BackgroundMusic? held;

        public void Pause()
        {
            var music = context.Scenes.FindObjectOfType<BackgroundMusic>();
            if (music?.audioSource is not { isPlaying: true }) return;
            music.PauseBGMusic();
            held = music;
        }

        public void Resume()
        {
            if (held is { } music && EngineObject.IsAlive(music)) music.ResumeBGMusic();
            held = null;
        }
    }

    private static CompleteScreen BuildCompleteScreen(RectTransform root, UiKit ui)
    {
        var (layer, card) = EndLayer(root, ui, "CompleteScreen", "level_complete");
        var screen = layer.gameObject.AddComponent<CompleteScreen>();
        screen.txtLevel = ui.LabelAt(card, "LevelText", UiText.Format("level_number", () => [PlayContext.LevelId]), HeadingSize, CardInk, Centre(EndW / 2f, 120f, 560f, 80f));
        var coinRow = ui.Area(card, "CoinGain", Centre(EndW / 2f, 790f, 420f, 100f));
        screen.flyingCoinStart = ui.Box(coinRow, "Coin", ui.Sprites.Get("coin"), Color.white, Centre(70f, 50f, 90f, 90f)).transform;
        screen.plusCoinTxt = ui.LabelAt(coinRow, "Amount", "", 64, CoinGain, Centre(250f, 50f, 260f, 100f));
        screen.balanceText = ui.CoinPill(card, "Balance", Centre(EndW - 150f, 120f, 220f, 76f), 40, Well);

        screen.nextButton = ui.Button(card, "NextButton", ButtonFace.Green, UiText.Of("next_level"), Centre(EndW / 2f, 915f, 640f, 140f),
            screen.ClickNextButton, "play").gameObject;
        var buttons = layer.gameObject.AddComponent<EndScreenButton>();
        // Side by side with a gap between them, under the wide next-level button.
        ui.Button(card, "ReplayButton", ButtonFace.Blue, UiText.Of("replay"), Centre(265f, 1080f, 340f, 120f), buttons.PlayGame, "restart");
        ui.Button(card, "HomeButton", ButtonFace.Orange, UiText.Of("home"), Centre(635f, 1080f, 340f, 120f), screen.ClickHomeButton, "home");
        EndParts(screen, card, ui, buttons);
        screen.coinFly = layer.gameObject.AddComponent<FakeObjectFly>();
        screen.coinFly.flyTemplate = FlyingCoin(ui);
        screen.experience = ExperiencePanel(layer, ui, screen.balanceText.transform, screen.coinFly);
        return screen;
    }

    private static FailScreen BuildFailScreen(RectTransform root, UiKit ui)
    {
        var (layer, card) = EndLayer(root, ui, "FailScreen", "no_more_moves");
        var screen = layer.gameObject.AddComponent<FailScreen>();
        ui.LabelAt(card, "LevelText", UiText.Format("level_number", () => [PlayContext.LevelId]), HeadingSize, CardInk, Centre(EndW / 2f, 120f, 560f, 80f));
        ui.LabelAt(card, "Hint", UiText.Of("board_full"), BodySize, CardMuted, Centre(EndW / 2f, 790f, 800f, 90f));
        screen.balanceText = ui.CoinPill(card, "Balance", Centre(EndW - 150f, 120f, 220f, 76f), 40, Well);
        ui.Button(card, "FailReplayButton", ButtonFace.Green, UiText.Of("try_again"), Centre(EndW / 2f, 915f, 640f, 140f), screen.ClickReplayButton, "restart");
        ui.Button(card, "FailHomeButton", ButtonFace.Orange, UiText.Of("home"), Centre(EndW / 2f, 1080f, 640f, 120f), screen.ClickHomeButton, "home");
        EndParts(screen, card, ui, layer.gameObject.AddComponent<EndScreenButton>());
        return screen;
    }

    // The shared frame of both end screens: the dim, the card with its title, grown from nothing when opened.
    private static (RectTransform layer, RectTransform card) EndLayer(RectTransform root, UiKit ui, string name, string titleTag)
    {
        var layer = ui.Layer(root, name);
        layer.localScale = Vector3.Zero;
        ui.Dim(layer);
        return (layer, ui.TitledCard(layer, name + "Card", UiText.Of(titleTag), Centre(540f, EndY, EndW, EndH)));
    }

    /// <summary>The score panel, the level stage, the flower and the settings button of an end screen, each popping in from nothing.</summary>
    private static void EndParts(EndScreen screen, RectTransform card, UiKit ui, EndScreenButton buttons)
    {
        var effects = screen.gameObject.AddComponent<EndScreenEffect>();
        screen.effects = effects;
        var score = ui.Flat(card, "ScorePanel", Centre(EndW / 2f, 240f, 560f, 130f), CardWell);
        ui.LabelAt(score.transform, "Caption", UiText.Of("score"), CaptionSize, CardMuted, Centre(280f, 34f, 500f, 50f));
        screen.scoreText = ui.LabelAt(score.transform, "Value", "0", 64, CardInk, Centre(280f, 88f, 500f, 80f));
        effects.scoreContainer = Popping(score.gameObject);

        var stage = ui.Flat(card, "LevelStage", Centre(EndW / 2f, 350f, 300f, 70f), Accent);
        ui.LabelAt(stage.transform, "Text", UiText.Of(DifficultyTags.Of(PlayContext.Difficulty)), 40, Ink, Centre(150f, 35f, 280f, 64f));
        effects.levelStage = Popping(stage.gameObject);

        var flower = ui.Area(card, "FlowerReward", Centre(EndW / 2f, 540f, 300f, 300f));
        effects.flowerReward = Popping(flower.gameObject);
        BuildFlower(flower, ui, flower.gameObject.AddComponent<EndScreenReward>());

        var settings = ui.RoundButton(card, "SettingsButton", RoundFace.Purple, "settings", Centre(90f, 120f, 100f), buttons.Setting);
        // The button shows only from the third round on; its shadow goes with it.
        var shadow = settings.gameObject.AddComponent<ShownWith>();
        (shadow.partner, shadow.together) = (card.Find("SettingsButton Shadow")!.gameObject, true);
        effects.settingBtn = Popping(settings.gameObject);
        settings.gameObject.SetActive(false);
        shadow.partner.SetActive(false);
        FeatureButtons(card, ui, buttons, effects);
    }

    // The feature buttons beside the flower: each comes in once its feature has been shown to the player.
    private static void FeatureButtons(RectTransform card, UiKit ui, EndScreenButton buttons, EndScreenEffect effects)
    {
        effects.leaderBoardBtn = Feature(card, ui, "LeaderboardButton", RoundFace.Blue, "trophy", 90f, 470f, buttons.OpenLeaderboard);
        effects.userBtn = Feature(card, ui, "ProfileButton", RoundFace.Purple, "profile", 90f, 620f, buttons.OpenUserProfile);
        effects.shopBtn = Feature(card, ui, "ShopButton", RoundFace.Red, "shop", EndW - 90f, 470f, buttons.Shop);
        effects.customizeBtn = Feature(card, ui, "CustomizeButton", RoundFace.Purple, "palette", EndW - 90f, 620f, buttons.Customize);
        // The profile button's picture is the player's avatar, which follows every avatar change.
        var icon = ui.IconOf(effects.userBtn.GetComponent<Button>()!);
        var avatar = ui.Box(icon.transform, "Avatar", null, Color.white, Centre(28f, 28f, 56f, 56f));
        avatar.gameObject.AddComponent<Utilities.SpriteEventAutoChange>().selfImg = avatar;
        Tutorials.RoundTutorialBuilder.StartFrom(effects);
    }

    private static ScaleOpenCloseEffect Feature(RectTransform card, UiKit ui, string name, RoundFace face, string icon, float cx, float cy, Action onClick)
    {
        var button = ui.RoundButton(card, name, face, icon, Centre(cx, cy, 110f), onClick);
        var shadow = button.gameObject.AddComponent<ShownWith>();
        (shadow.partner, shadow.together) = (card.Find(name + " Shadow")!.gameObject, true);
        var effect = Popping(button.gameObject);
        // A button still hidden is told to grow too; its effect must know what it grows before it wakes.
        effect.target = button.transform;
        button.gameObject.SetActive(false);
        shadow.partner.SetActive(false);
        return effect;
    }

    private static void BuildFlower(RectTransform flower, UiKit ui, EndScreenReward reward)
    {
        var sprites = ui.Sprites;
        reward.lightVfx = ui.Box(flower, "Light", sprites.Get("fx_light"), RewardGlow, Centre(150f, 150f, 250f, 250f)).transform;
        var rays = ui.Box(flower, "Rays", sprites.Get("fx_rays"), FlowerRays, Centre(150f, 150f, 340f, 340f));
        var spin = rays.gameObject.AddComponent<RotateSelf>();
        (spin.speed, spin.randomDirection) = (30f, Vector3.Zero);
        reward.vfx = rays.gameObject;
        rays.gameObject.SetActive(false);
        for (var i = 0; i < FlowerLeaves; i++)
        {
            var angle = i * MathF.Tau / FlowerLeaves;
            float x = 150f + MathF.Sin(angle) * 80f, y = 150f - MathF.Cos(angle) * 80f;
            var turn = new Vector3(0f, 0f, -angle * 180f / MathF.PI);
            ui.Box(flower, "LeafSlot", sprites.Get("fx_leaf"), LeafSlot, Centre(x, y, 110f, 110f)).transform.localEulerAngles = turn;
            var leaf = ui.Box(flower, "Leaf " + (i + 1), sprites.Get("fx_leaf"), Leaf, Centre(x, y, 110f, 110f));
            leaf.transform.localEulerAngles = turn;
            reward.flowerLeaf.Add(leaf);
        }
        ui.Box(flower, "Heart", sprites.Get("circle"), Gold, Centre(150f, 150f, 76f, 76f));
        var field = ui.Flat(flower, "CoinField", Centre(150f, 270f, 300f, 80f), Well);
        field.transform.localScale = Vector3.Zero;
        reward.coinField = field.transform;
        reward.coinPlusText = ui.LabelAt(field.transform, "Plus", "", 38, Gold, Centre(75f, 40f, 140f, 70f));
        reward.coinText = ui.LabelAt(field.transform, "Balance", "", 38, Ink, Centre(215f, 40f, 150f, 70f));
        ui.LabelAt(flower, "Caption", UiText.Format("fill_flower", () => [GameConfig.WinFlowerCoinReward]), SmallSize, CardMuted, Centre(150f, 330f, 500f, 46f));
    }

    private static ScaleOpenCloseEffect Popping(GameObject element)
    {
        element.transform.localScale = Vector3.Zero;
        return element.AddComponent<ScaleOpenCloseEffect>();
    }

    /// <summary>The player's level above the complete screen's card; a level-up opens its popup over the card.</summary>
    private static LevelController ExperiencePanel(RectTransform layer, UiKit ui, Transform coinTarget, FakeObjectFly fly)
    {
        // Solid: it stands over the round's own top bar, whose title would show through.
        var panel = ui.Panel(layer, "PlayerLevel", Centre(540f, 110f, 640f, 130f), Bar with { a = 1f });
        var bar = PlayerLevelBar.Build(panel.transform, ui, 80f, 380f, 65f);
        var controller = panel.gameObject.AddComponent<LevelController>();
        // One bar serves here: the end-of-round fill animates it, the level-up rewrites its texts.
        (controller.levelText, controller.levelTextEnd, controller.percentExp) = (bar.Level, bar.Level, bar.Progress);
        (controller.expImgEnd, controller._flowerGroupsEnd) = (bar.Fill, bar.Flowers);
        (controller.shopBtn, controller.fakeObjectFly) = (coinTarget, fly);
        LevelUpPopup(layer, ui, controller);
        // Over the level-up popup: the background the new level unlocks, when there is one.
        controller.rewardPopup = RewardPopupBuilder.Build(layer, ui);
        return controller;
    }

    private static void LevelUpPopup(RectTransform layer, UiKit ui, LevelController controller)
    {
        var popup = ui.Layer(layer, LevelUpPopupName);
        ui.Dim(popup);
        var card = ui.TitledCard(popup, "LevelUpCard", UiText.Of("level_up"), Centre(540f, 900f, 760f, 640f));
        controller.levelUpText = ui.LabelAt(card, "Levels", "", 72, CardInk, Centre(380f, 190f, 600f, 100f));
        var field = ui.Flat(card, "CoinField", Centre(380f, 330f, 460f, 110f), Well);
        ui.Box(field.transform, "Coin", ui.Sprites.Get("coin"), Color.white, Centre(60f, 55f, 80f, 80f));
        controller.coinPlus = ui.LabelAt(field.transform, "Plus", "", 48, Gold, Centre(190f, 55f, 160f, 90f));
        controller.coinShow = ui.LabelAt(field.transform, "Balance", "", 48, Ink, Centre(345f, 55f, 200f, 90f));
        field.transform.localScale = Vector3.Zero;
        controller.coinField = field.transform;
        // The button grows in with its shadow: both stand in one holder, which the controller scales.
        var next = ui.Area(card, "LevelUpContinueHolder", Centre(380f, 500f, 480f, 130f));
        ui.Button(next, "LevelUpContinue", ButtonFace.Green, UiText.Of("continue"), Centre(240f, 65f, 480f, 130f), controller.OffPopup);
        next.localScale = Vector3.Zero;
        controller.continueBtn = next;
        popup.localScale = Vector3.Zero;
        controller.levelUpPopup = popup;
        popup.gameObject.SetActive(false);
    }

    private static Template FlyingCoin(UiKit ui)
    {
        var context = ui.Context;
        if (context.Templates.Contains(FlyingCoinTemplate)) return context.Templates.Get(FlyingCoinTemplate);
        var coin = ui.Sprites.Get("coin");
        return context.Templates.Register(FlyingCoinTemplate, go =>
        {
            var image = go.AddComponent<Image>();
            image.sprite = coin;
            image.raycastTarget = false;
            image.rectTransform.sizeDelta = new Vector2(80f, 80f);
        });
    }
}
