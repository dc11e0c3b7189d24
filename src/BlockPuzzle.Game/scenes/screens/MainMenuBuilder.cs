using System.Globalization;
using Project.Game;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>The menu: the player's level and coins, the mark, the play, level and daily buttons and a row of round buttons.</summary>
public static class MainMenuBuilder
{
    public const string Name = "Main Menu";

    public static void Build(SceneBuild build)
    {
        var (context, ui) = (build.Context, build.Ui);
        var root = ui.Canvas("MenuCanvas");
        var background = ui.Backdrop(root, ScreenLook.BackgroundName, ui.Sprites.Background, Color.white);
        ScreenLook.FollowBackground(background);
        var menu = root.gameObject.AddComponent<MainMenu>();
        root.gameObject.AddComponent<MenuUserInterface>();

        PlayerBar(root, ui);
        SplashSceneBuilder.BrandBlock(root, ui, 520f);
        Dev.DeveloperToolsBuilder.TapTargets(ui, root, 540f, 520f, 340f);

        var play = ui.Button(root, "PlayButton", ButtonFace.Green, UiText.Of("play"), Centre(540f, 1000f, 640f, 170f), menu.PlayGame, "play", 68);
        // The shared canvas counts the plays and brings up the rate box when one is due.
        play.onClick.AddListener(() => RateManager.Instance.ClickPlay());
        ui.Button(root, "LevelButton", ButtonFace.Blue, UiText.Of("level_mode"), Centre(540f, 1200f, 640f, 150f), menu.GoToLevelMode, "flag");
        var daily = ui.Button(root, "DailyButton", ButtonFace.Orange, UiText.Of("daily_challenge"), Centre(540f, 1380f, 640f, 150f), menu.GoToDailyMode, "calendar");
        daily.interactable = context.Scenes.IndexOf(MainMenu.DailyModeScene) >= 0;

        // The rate button opens the makers' site: without one set the row keeps its other three, centred.
        var rates = global::Setting.WebSite.IsSet;
        var left = rates ? 240f : 340f;
        ui.RoundButton(root, "SettingButton", RoundFace.Purple, "settings", Centre(left, 1640f, 140f), menu.Setting);
        ui.SoundToggle(root, RoundFace.Purple, Centre(left + 200f, 1640f, 140f));
        ui.VibrationToggle(root, RoundFace.Purple, Centre(left + 400f, 1640f, 140f));
        if (rates) ui.RoundButton(root, "RateButton", RoundFace.Purple, "star", Centre(840f, 1640f, 140f), menu.Rate);
        ui.RoundButton(root, "CustomizeButton", RoundFace.Purple, "palette", Centre(960f, 300f, 130f), menu.Customize);
        ui.RoundButton(root, "ShopButton", RoundFace.Purple, "shop", Centre(120f, 300f, 130f), menu.Shop);
        ui.RoundButton(root, "ProfileButton", RoundFace.Purple, "profile", Centre(960f, 480f, 130f), menu.OpenUserProfile);
        FreeCoinBuilder.Build(root, ui, 120f, 480f);

        Dev.DeveloperToolsBuilder.MenuButtons(root, ui, 1770f, background);

        var version = ui.LabelAt(root, "Version", "", UiStyle.CaptionSize, UiStyle.Soft, Centre(540f, 1860f, 400f, 60f));
        // The installed build's version, as the platform reports it.
        version.gameObject.AddComponent<AppVersion>().text = version;
        version.transform.parent!.localScale = Vector3.Zero;
        menu.versionEffect = version.transform.parent;
        // The coin popup's dim covers the whole menu, the chest and the version label included.
        root.Find(FreeCoinBuilder.PopupName)?.SetAsLastSibling();
        root.gameObject.AddComponent<BackKey>();
    }

    private static void PlayerBar(Transform root, UiKit ui)
    {
        var bar = ui.Panel(root, "PlayerBar", Centre(540f, 110f, 1000f, 130f), UiStyle.Bar);
        var player = PlayerLevelBar.Build(bar.transform, ui, 80f, 380f, 65f);
        var coins = ui.CoinPill(bar.transform, "CoinPill", Centre(820f, 65f, 300f, 90f), 46);

        var controller = bar.gameObject.AddComponent<LevelController>();
        controller.expImg = player.Fill;
        controller.percentExp = player.Progress;
        controller.levelText = player.Level;
        controller._flowerGroups = player.Flowers;
        // The pill shows every coin count announced while the menu is up.
        coins.gameObject.SetActive(false);
        var coinText = coins.gameObject.AddComponent<Data.TextEventAutoChange>();
        (coinText.id, coinText.selfTxt) = (GameEventId.CoinChange, coins);
        coins.gameObject.SetActive(true);
    }
}
