using BlockPuzzle.Game.Platform.Ads;
using BlockPuzzle.Game.Scenes.Screens;
using Orv.Ad;
using Project.Game;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace BlockPuzzle.Game.Scenes.Dev;

/// <summary>
/// A developers' page for the house adverts: buttons that show an interstitial, a rewarded advert
/// and the banner through the mediation controller, the loading popup in front of an interstitial,
/// and a line with what the adverts reported.
/// </summary>
public static class AdsGalleryScene
{
    public const string Name = "AdsGallery";

    public static void Build(Scene scene)
    {
        var context = EngineContext.Current;
        var sprites = new UiSprites(context);
        var ads = ApplovinMaxController.Instance is { } running && EngineObject.IsAlive(running)
            ? running
            : ApplovinMaxController.Create(context, AdSettings.Load(context));

        var root = Canvas("AdsGallery", 0);
        Backdrop(root, "Background", sprites.Background, Color.white);
        var ribbon = Box(root, "Title", sprites.Ribbon, Color.FromBytes(255, 128, 92), 540f, 150f, 720f, 170f);
        LabelAt(ribbon.transform, "Text", "House adverts", 64, Ink, 360f, 74f, 640f, 110f);

        SoftShadow(root, sprites, 540f, 760f, 860f, 860f);
        Box(root, "Card", sprites.Panel, Card, 540f, 760f, 860f, 860f);
        var status = LabelAt(root, "Status", "Adverts are loading...", 40, CardInk, 540f, 420f, 780f, 90f);
        var gallery = root.gameObject.AddComponent<AdsGalleryStatus>();
        gallery.status = status;
        gallery.ads = ads;

        Button(root, "Interstitial", sprites, sprites.Blue, "Interstitial", 540f, 540f, 620f, 130f, gallery.ShowInterstitial, sprites.Icon("play"));
        Button(root, "Rewarded", sprites, sprites.Primary, "Rewarded", 540f, 700f, 620f, 130f, gallery.ShowRewarded, sprites.Icon("video"));
        Button(root, "Banner", sprites, sprites.Orange, "Banner", 540f, 860f, 620f, 130f, gallery.ToggleBanner, sprites.Icon("image"));
        Button(root, "Loading", sprites, sprites.Blue, "Loading popup", 540f, 1020f, 620f, 130f, gallery.ShowLoadingThenInterstitial, sprites.Icon("video"));
        LabelAt(root, "Hint", "A rewarded advert pays only when watched to the end", 32, Soft, 540f, 1130f, 800f, 70f)
            .color = Color.FromBytes(120, 126, 170);
        // Last, so the popup covers the page while it counts.
        gallery.loadingHub = AdsLoadingHubTemplate.Build(root);
    }
}
