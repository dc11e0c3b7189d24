using BlockPuzzle.Game.Platform.Ads;
using BlockPuzzle.Game.Scenes.Screens;
using Orv.Ad;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace BlockPuzzle.Game.Scenes.Dev;

/// <summary>
/// A developers' page for the house adverts: buttons that show an interstitial, a rewarded advert
/// and the banner through the mediation controller, and a line with what the adverts reported.
/// </summary>
public static class AdsGalleryScene
{
    public const string Name = "AdsGallery";

    public static void Build(Scene scene)
    {
        var context = EngineContext.Current;
        var sprites = new ScreenSprites(context);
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

        Button(root, "Interstitial", sprites, sprites.Blue, "Interstitial", 540f, 580f, 620f, 140f, gallery.ShowInterstitial, sprites.Icon("play"));
        Button(root, "Rewarded", sprites, sprites.Primary, "Rewarded", 540f, 760f, 620f, 140f, gallery.ShowRewarded, sprites.Icon("video"));
        Button(root, "Banner", sprites, sprites.Orange, "Banner", 540f, 940f, 620f, 140f, gallery.ToggleBanner, sprites.Icon("image"));
        LabelAt(root, "Hint", "A rewarded advert pays only when watched to the end", 32, Soft, 540f, 1110f, 800f, 70f)
            .color = Color.FromBytes(120, 126, 170);
    }
}
