using BlockPuzzle.Game.Scenes.Screens;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace Project.Game;

/// <summary>
/// The booster offer panel, built over a screen-sized parent: a card with the booster's picture,
/// a watch button with the video mark and a decline button. Hidden until the round opens it.
/// </summary>
public static class WatchAdScreenTemplate
{
    private const float CardX = 540f, CardY = 900f, CardW = 860f, CardH = 1000f;

    /// <summary>
    /// Above the in-round buttons (pause, sound, music), below the shared canvas and the adverts:
    /// while the offer waits for an answer, nothing of the round can be pressed through it.
    /// </summary>
    public const int OfferSortingOrder = RoundScreensBuilder.SortingOrder + 10;

    /// <summary>
    /// Places the panel on a canvas of its own, scaled as the round's canvas, so it is drawn over
    /// every screen of the round. The round's screen controller opens it for the boosters.
    /// </summary>
    public static WatchAdScreen Place(UiKit ui, Transform roundCanvas, BlockShapeSpawner spawner, RotateShapeController rotator)
    {
        var canvas = ui.Canvas("WatchAdCanvas", OfferSortingOrder);
        if (roundCanvas.gameObject.GetComponentInParent<CanvasScaler>() is { } roundScale)
        {
            var scaler = canvas.gameObject.GetComponent<CanvasScaler>()!;
            scaler.referenceResolution = roundScale.referenceResolution;
            scaler.matchWidthOrHeight = roundScale.matchWidthOrHeight;
        }
        var screen = Build(canvas, ui);
        screen.shapeSpawner = spawner;
        screen.rotateShapeController = rotator;
        return screen;
    }

    public static WatchAdScreen Build(Transform parent, UiKit ui)
    {
        var sprites = ui.Sprites;
        // The dim takes every press, so the round underneath waits for the player's answer.
        var screen = ui.PopupLayer<WatchAdScreen>(parent, "WatchAdScreen");
        var root = screen.gameObject;
        screen.sprites = [sprites.Get("booster_rotate"), sprites.Get("booster_reroll")];

        var main = ui.TitledCard(root.transform, "Main", UiText.Of("free_booster"), Centre(CardX, CardY, CardW, CardH));

        ui.Box(main, "Rays", sprites.Get("fx_rays"), Rays, Centre(CardW / 2f, 380f, 520f, 520f));
        screen.rewardImage = ui.Box(main, "Reward", screen.sprites[0], Color.white, Centre(CardW / 2f, 380f, 260f, 260f));
        ui.LabelAt(main, "Offer", UiText.Of("watch_video_free"), BodySize, CardInk, Centre(CardW / 2f, 650f, 760f, 130f));

        ui.Button(main, "Watch", ButtonFace.Green, UiText.Of("watch_ad"), Centre(CardW / 2f, 800f, 560f, 140f), screen.WatchAd, "video");
        var decline = ui.LabelAt(main, "NoThanks", UiText.Of("no_thanks"), 42, CardMuted, Centre(CardW / 2f, 920f, 400f, 80f));
        decline.raycastTarget = true;
        decline.gameObject.AddComponent<Button>().onClick.AddListener(screen.ClickNoThankButton);

        root.SetActive(false);
        return screen;
    }
}
