using System.Globalization;
using Project.Game;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>The menu: the player's level and coins, the mark, the play, level and daily buttons and a row of round buttons.</summary>
public static class MainMenuBuilder
{
    public const string Name = "Main Menu";

    public static void Build(Scene scene)
    {
        var context = EngineContext.Current;
        var sprites = new ScreenSprites(context);
        var root = Canvas("MenuCanvas", 0);
        Backdrop(root, "Background", sprites.Background, Color.white);
        var menu = root.gameObject.AddComponent<MainMenu>();
        root.gameObject.AddComponent<MenuUserInterface>();

        PlayerBar(root, sprites);
        SplashSceneBuilder.BrandBlock(root, sprites, 520f);

        Button(root, "PlayButton", sprites, sprites.Primary, "Play", 540f, 1000f, 640f, 170f, menu.PlayGame, sprites.Icon("play"), 68);
        Button(root, "LevelButton", sprites, sprites.Blue, "Levels", 540f, 1200f, 640f, 150f, menu.GoToLevelMode, sprites.Icon("flag"), 58);
        var daily = Button(root, "DailyButton", sprites, sprites.Orange, "Daily", 540f, 1380f, 640f, 150f, menu.GoToDailyMode, sprites.Icon("calendar"), 58);
        daily.interactable = context.Scenes.IndexOf(MainMenu.DailyModeScene) >= 0;

        var round = sprites.Sliced("circle_button_purple");
        RoundButton(root, "SettingButton", sprites, round, sprites.Icon("settings"), 240f, 1640f, 140f, menu.Setting);
        SoundToggle(root, sprites, round, 440f, 1640f);
        VibrationToggle(root, sprites, round, 640f, 1640f);
        RoundButton(root, "RateButton", sprites, round, sprites.Icon("star"), 840f, 1640f, 140f, menu.Rate);
        RoundButton(root, "CustomizeButton", sprites, round, sprites.Icon("palette"), 960f, 300f, 130f, menu.Customize);

        var version = LabelAt(root, "Version", "v" + (context.Platform?.ApplicationVersion ?? "1.0.0"), 34, Soft, 540f, 1860f, 400f, 60f);
        version.transform.parent!.localScale = Vector3.Zero;
        menu.versionEffect = version.transform.parent;

        ScreenLook.Apply(root, ScreenLabelTags.Menu);
        root.gameObject.AddComponent<BackKey>();
    }

    private static void PlayerBar(Transform root, ScreenSprites sprites)
    {
        Box(root, "BarShadow", sprites.ShadowPanel, ShadowTint, 540f, 124f, 1024f, 154f);
        var bar = Box(root, "PlayerBar", sprites.Panel, new Color(0.08f, 0.1f, 0.26f, 0.82f), 540f, 110f, 1000f, 130f);
        var player = PlayerLevelBar.Build(bar.transform, sprites, 80f, 380f, 65f);
        var pill = Box(bar.transform, "CoinPill", sprites.Sliced("panel"), new Color(0f, 0f, 0f, 0.35f), 820f, 65f, 300f, 90f);
        Box(pill.transform, "Coin", sprites.Get("coin"), Color.white, 45f, 45f, 74f, 74f);
        var coins = LabelAt(pill.transform, "CoinText", "0", 46, Gold, 175f, 45f, 200f, 80f);

        var controller = bar.gameObject.AddComponent<LevelController>();
        controller.expImg = player.Fill;
        controller.percentExp = player.Progress;
        controller.levelText = player.Level;
        controller._flowerGroups = player.Flowers;
        coins.gameObject.AddComponent<CoinLabel>().label = coins;
    }

    private static void SoundToggle(Transform root, ScreenSprites sprites, Sprite? face, float x, float y)
    {
        var button = RoundButton(root, "SoundButton", sprites, face, null, x, y, 140f, () => { });
        var icon = button.transform.Find("Icon")!.GetComponent<Image>()!;
        var toggle = button.gameObject.AddComponent<SoundButton>();
        (toggle.image, toggle.on, toggle.off) = (icon, sprites.Icon("sound_on"), sprites.Icon("sound_off"));
        button.onClick.AddListener(toggle.OnClickButton);
    }

    private static void VibrationToggle(Transform root, ScreenSprites sprites, Sprite? face, float x, float y)
    {
        var button = RoundButton(root, "VibrationButton", sprites, face, null, x, y, 140f, () => { });
        var icon = button.transform.Find("Icon")!.GetComponent<Image>()!;
        var toggle = button.gameObject.AddComponent<VibrationButton>();
        (toggle.image, toggle.on, toggle.off) = (icon, sprites.Icon("vibration"), sprites.Icon("vibration_off"));
        button.onClick.AddListener(toggle.OnClickButton);
    }
}
