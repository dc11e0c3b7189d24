using Project.Game;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>The shared canvas: the settings popup and, above everything, the cover that fades over scene changes.</summary>
internal static class GlobalCanvasBuilder
{
    public const int SortingOrder = 100;

    public static void Build(EngineContext context)
    {
        var sprites = new UiSprites(context);
        var root = Canvas("GlobalCanvas", SortingOrder);
        var manager = root.gameObject.AddComponent<GlobalCanvasManager>();
        manager.DontDestroyOnLoadSetting = true;
        manager.setting = SettingsPopupBuilder.Build(root, sprites);
        manager.adsLoadingHub = AdsLoadingHubTemplate.Build(root);
        manager.customizeHub = CustomizeScreenBuilder.Build(root, sprites);

        // The cover takes every press while it shows, so nothing is pressed twice during a scene change.
        var cover = Backdrop(root, "FadeCover", sprites.White, Color.FromBytes(16, 20, 48));
        cover.raycastTarget = true;
        cover.color = cover.color with { a = 0f };
        cover.gameObject.SetActive(false);
        manager.fadedImg = cover;
        ScreenLook.Apply(root, ScreenLabelTags.SharedCanvas);
    }
}
