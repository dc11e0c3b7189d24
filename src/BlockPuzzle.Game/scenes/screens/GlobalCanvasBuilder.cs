using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>The shared canvas: the shared popups, the in-game notice over them and, above everything, the cover that fades over scene changes.</summary>
internal static class GlobalCanvasBuilder
{
    public const int SortingOrder = 100;

    public static void Build(EngineContext context)
    {
        var ui = new UiKit(context);
        var root = ui.Canvas("GlobalCanvas", SortingOrder);
        var manager = root.gameObject.AddComponent<GlobalCanvasManager>();
        manager.DontDestroyOnLoadSetting = true;
        manager.setting = SettingsPopupBuilder.Build(root, ui);
        manager.adsLoadingHub = AdsLoadingHubTemplate.Build(root, ui);
        manager.customizeHub = CustomizeScreenBuilder.Build(root, ui);
        manager.shopGem = ShopScreenBuilder.Build(root, ui);
        manager.leaderBoardHub = LeaderboardScreenBuilder.Build(root, ui);
        manager.login = LoginScreenBuilder.Build(root, ui);
        var profile = UserProfileScreenBuilder.Build(root, ui);
        manager.profileHub = profile;
        var shownName = profile.GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.gameObject.name == "Name" || t.transform.parent?.gameObject.name == "Name");
        manager.editProfileHub = EditProfileScreenBuilder.Build(root, ui, shownName);
        // Notices answer the popups' own questions, so they are drawn over every popup.
        manager.notificationHub = Notification.NotificationHubTemplate.Build(root, ui);
        RateBoxTemplate.Build(root, ui);
        // Over the notices too: while the service is gone nothing else can be answered.
        NetworkCheckScreenBuilder.Build(root, ui);
        // The rewarded-advert placement and its multiplier, held for the whole run.
        root.gameObject.AddComponent<InAppAdsController>();
        Dev.DeveloperToolsBuilder.CanvasButtons(root, ui);

        // The cover takes every press while it shows, so nothing is pressed twice during a scene change.
        var cover = ui.Backdrop(root, "FadeCover", ui.Sprites.White, FadeCover);
        cover.raycastTarget = true;
        cover.color = cover.color with { a = 0f };
        cover.gameObject.SetActive(false);
        manager.fadedImg = cover;
    }
}
