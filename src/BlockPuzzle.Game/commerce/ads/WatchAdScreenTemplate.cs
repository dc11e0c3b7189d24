using BlockPuzzle.Game.Scenes.Screens;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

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
    /// every screen of the round; and hands it to the round's two boosters.
    /// </summary>
    public static WatchAdScreen Place(Transform roundCanvas, BlockShapeSpawner spawner, RotateShapeController rotator)
    {
        var canvas = Canvas("WatchAdCanvas", OfferSortingOrder);
        if (roundCanvas.gameObject.GetComponentInParent<CanvasScaler>() is { } roundScale)
        {
            var scaler = canvas.gameObject.GetComponent<CanvasScaler>()!;
            scaler.referenceResolution = roundScale.referenceResolution;
            scaler.matchWidthOrHeight = roundScale.matchWidthOrHeight;
        }
        var screen = Build(canvas);
        // The round's label table finds the offer's texts by their path from the offer's own canvas.
        LocalizedLabels.Attach(canvas, ScreenLabelTags.WatchAdOffer);
        screen.shapeSpawner = spawner;
        screen.rotateShapeController = rotator;
        spawner.watchAdScreen = screen;
        rotator.watchAdScreen = screen;
        return screen;
    }

    public static WatchAdScreen Build(Transform parent)
    {
        var sprites = new UiSprites(EngineContext.Current);
        var root = Node(parent, "WatchAdScreen");
        ((RectTransform)root.transform).Stretch();
        // The dim takes every press, so the round underneath waits for the player's answer.
        Backdrop(root.transform, "Dim", sprites.White, Dim).raycastTarget = true;
        var screen = root.AddComponent<WatchAdScreen>();
        screen.sprites = [sprites.Get("booster_rotate"), sprites.Get("booster_reroll")];

        var main = Area(root.transform, "Main", CardX, CardY, CardW, CardH);
        SoftShadow(main, sprites, CardW / 2f, CardH / 2f, CardW, CardH);
        Box(main, "Card", sprites.Panel, Card, CardW / 2f, CardH / 2f, CardW, CardH);
        var ribbon = Box(main, "Title", sprites.Ribbon, Color.FromBytes(255, 128, 92), CardW / 2f, 10f, 640f, 150f);
        LabelAt(ribbon.transform, "Text", "Free booster", 62, Ink, 320f, 66f, 580f, 100f);

        Box(main, "Rays", sprites.Get("fx_rays"), new Color(1f, 0.82f, 0.33f, 0.55f), CardW / 2f, 380f, 520f, 520f);
        screen.rewardImage = Box(main, "Reward", screen.sprites[0], Color.white, CardW / 2f, 380f, 260f, 260f);
        LabelAt(main, "Offer", "Watch a short video\nto use it for free", 46, CardInk, CardW / 2f, 650f, 760f, 130f);

        Button(main, "Watch", sprites, sprites.Primary, "Watch", CardW / 2f, 800f, 560f, 140f, screen.WatchAd, sprites.Icon("video"), 56);
        var decline = LabelAt(main, "NoThanks", "No, thanks", 42, Color.FromBytes(120, 126, 170), CardW / 2f, 920f, 400f, 80f);
        decline.raycastTarget = true;
        decline.gameObject.AddComponent<Button>().onClick.AddListener(screen.ClickNoThankButton);

        root.SetActive(false);
        return screen;
    }
}
