using BlockPuzzle.Game.Platform.Ads;
using Orv.Ad;
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Dev;

/// <summary>
/// A developers' page for the house adverts: buttons that show an interstitial, a rewarded advert
/// and the banner through the mediation controller, the loading popup in front of an interstitial,
/// and a line with what the adverts reported.
/// </summary>
public static class AdsGalleryScene
{
    public const string Name = "AdsGallery";

    public static void Build(SceneBuild build)
    {
        var (context, ui) = (build.Context, build.Ui);
        var ads = ApplovinMaxController.Instance is { } running && EngineObject.IsAlive(running)
            ? running
            : ApplovinMaxController.Create(context, AdSettings.Load(context));

        var root = ui.Canvas("AdsGallery");
        ui.Backdrop(root, "Background", ui.Sprites.Background, Color.white);
        var card = ui.TitledCard(root, "Page", "House adverts", Centre(540f, 760f, 860f, 860f));
        var status = ui.LabelAt(card, "Status", "Adverts are loading...", 40, CardInk, Centre(430f, 150f, 780f, 90f));
        var gallery = root.gameObject.AddComponent<AdsGalleryStatus>();
        gallery.status = status;
        gallery.ads = ads;

        ui.Button(card, "Interstitial", ButtonFace.Blue, "Interstitial", Centre(430f, 280f, 620f, 130f), gallery.ShowInterstitial, "play");
        ui.Button(card, "Rewarded", ButtonFace.Green, "Rewarded", Centre(430f, 440f, 620f, 130f), gallery.ShowRewarded, "video");
        ui.Button(card, "Banner", ButtonFace.Orange, "Banner", Centre(430f, 600f, 620f, 130f), gallery.ToggleBanner, "image");
        ui.Button(card, "Loading", ButtonFace.Blue, "Loading popup", Centre(430f, 760f, 620f, 130f), gallery.ShowLoadingThenInterstitial, "video");
        ui.LabelAt(root, "Hint", "A rewarded advert pays only when watched to the end", 32, Soft, Centre(540f, 1270f, 800f, 70f));
        // Last, so the popup covers the page while it counts.
        gallery.loadingHub = AdsLoadingHubTemplate.Build(root, ui);
    }
}
