/*
 * Builds the play screen's heads-up display: the top bar with score texts, the popup for a new
 * best score, and the two booster buttons with their price tags. Each method places pictures and
 * labels under a given parent through the widget helpers, then hands the created texts and objects
 * to a controller or component by setting its fields. The score controller therefore has to exist
 * before the bar and popup are built, and the spawner and rotator before the boosters. Labels that
 * change during play start with a neutral text and are written later through those fields.
 */
using System.Globalization;
using BlockPuzzle.Game.Scenes.Templates;
using Project.Game;
using static BlockPuzzle.Game.Scenes.MainSceneWidgets;

namespace BlockPuzzle.Game.Scenes;

public static partial class MainSceneBuilder
{
    /// <summary>
    /// Distance of the booster centres below the top edge, in reference pixels. It is negated where
    /// used, because the anchor (0, 1) is the top-left corner and y grows upwards.
    /// </summary>
    private const float BoosterY = 1690f;

    private static void BuildTopBar(Transform root, PlaySprites sprites, ScoreController score)
    {
        var bar = PictureAt(root, "TopBar", sprites.Panel, PanelTint, 30f, 40f, 1020f, 150f);

        var best = PictureAt(bar.transform, "BestScore", null, Color.clear, 20f, 25f, 300f, 100f);
        PictureAt(best.transform, "Crown", sprites.Crown, Color.white, 0f, 10f, 80f, 80f);
        var bestHolder = PictureAt(best.transform, "BestText", null, Color.clear, 95f, 0f, 205f, 100f);
        score.highScore = Label(bestHolder.transform, "Text", "0", 54, Gold, TextAnchor.MiddleLeft);

        var title = PictureAt(bar.transform, "LevelTitle", null, Color.clear, 320f, 10f, 380f, 130f);
        var level = PictureAt(title.transform, "Level", null, Color.clear, 0f, 5f, 380f, 75f);
        // Formatted once, here: a level id that changes later does not reach this label until the
        // scene is built again.
        Label(level.transform, "Text", string.Format(CultureInfo.InvariantCulture, "Level {0}", PlayContext.LevelId), 56, Ink, TextAnchor.MiddleCenter);
        var mode = PictureAt(title.transform, "Mode", null, Color.clear, 0f, 78f, 380f, 48f);
        Label(mode.transform, "Text", PlayContext.Difficulty.ToString(), 34, Soft, TextAnchor.MiddleCenter);

        // Coordinates are relative to the bar, not the screen: 730 + 270 = 1000, which leaves 20
        // pixels to the bar's right edge at 1020.
        var pill = PictureAt(bar.transform, "CoinBar", sprites.Panel, new Color(0f, 0f, 0f, 0.35f), 730f, 35f, 270f, 80f);
        PictureAt(pill.transform, "Coin", sprites.Coin, Color.white, 8f, 4f, 72f, 72f);
        var coinHolder = PictureAt(pill.transform, "CoinText", null, Color.clear, 90f, 0f, 165f, 80f);
        var coinText = Label(coinHolder.transform, "Text", "", 48, Ink, TextAnchor.MiddleCenter);
        // The component sits on the label's holder and gets the text by reference, so the empty
        // label stays blank until something writes the balance into it.
        coinHolder.gameObject.AddComponent<CoinBar>().text = coinText;

        var scoreHolder = PictureAt(root, "Score", null, Color.clear, 240f, 205f, 600f, 140f);
        score.txtScore = Label(scoreHolder.transform, "Text", "0", 110, Ink, TextAnchor.MiddleCenter);
    }

    // Shown over the board the first time a round passes the best score: a crown and the new best.
    private static void BuildNewBestPopup(Transform root, PlaySprites sprites, ScoreController score)
    {
        var popup = PictureCentred(root, "NewBestScore", sprites.PanelRaised, Color.FromBytes(46, 56, 120), new Vector2(0.5f, 0.5f),
            new Vector2(0f, -420f), new Vector2(640f, 300f));
        PictureCentred(popup.transform, "Crown", sprites.Crown, Color.white, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(110f, 110f));
        var title = PictureAt(popup.transform, "Title", null, Color.clear, 20f, 120f, 600f, 70f);
        Label(title.transform, "Text", "New best score!", 52, Gold, TextAnchor.MiddleCenter);
        var value = PictureAt(popup.transform, "Best", null, Color.clear, 20f, 190f, 600f, 90f);
        score.congraBestScore = Label(value.transform, "Text", "0", 72, Ink, TextAnchor.MiddleCenter);
        score.newBestScore = popup.gameObject;
        score.bestScoreSprite = sprites.PanelRaised;
        // Zero scale and inactive are separate switches. Code that shows the popup has to activate
        // it and also scale it up, or it stays invisible.
        popup.transform.localScale = Vector3.Zero;
        popup.gameObject.SetActive(false);
    }

    /// <summary>
    /// Wires both boosters to their click handlers and returns the buttons, so the caller can
    /// attach more to them.
    /// </summary>
    private static (Button reroll, Button rotate) BuildBoosters(Transform root, PlaySprites sprites, BlockShapeSpawner spawner, RotateShapeController rotator)
    {
        var rerollFace = PictureCentred(root, "RerollButton", sprites.Reroll, Color.white, new Vector2(0f, 1f), new Vector2(390f, -BoosterY), new Vector2(170f, 170f));
        // ButtonOn also makes the picture take presses, which pictures from the helpers do not do
        // by default.
        var reroll = ButtonOn(rerollFace, spawner.OnRerollButtonCLick);
        var rerollPrice = reroll.gameObject.AddComponent<RandomButton>();
        (rerollPrice.priceText, rerollPrice.priceBar, rerollPrice.adsIcon) = PriceTag(rerollFace.transform, sprites);

        var rotateFace = PictureCentred(root, "RotateButton", sprites.Rotate, Color.white, new Vector2(0f, 1f), new Vector2(690f, -BoosterY), new Vector2(170f, 170f));
        var rotate = ButtonOn(rotateFace, rotator.ClickRotateButton);
        var rotatePrice = rotate.gameObject.AddComponent<RotateButton>();
        (rotatePrice.priceText, rotatePrice.priceBar, rotatePrice.adsIcon) = PriceTag(rotateFace.transform, sprites);
        return (reroll, rotate);
    }

    // Under a booster: the price with a coin while the balance covers it, else the watch-an-ad mark.
    private static (Text price, GameObject bar, GameObject ad) PriceTag(Transform button, PlaySprites sprites)
    {
        var bar = PictureCentred(button, "PriceBar", sprites.Panel, new Color(0f, 0f, 0f, 0.55f), new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(150f, 56f));
        PictureAt(bar.transform, "Coin", sprites.Coin, Color.white, 8f, 6f, 44f, 44f);
        var holder = PictureAt(bar.transform, "Price", null, Color.clear, 56f, 0f, 86f, 56f);
        var price = Label(holder.transform, "Text", "0", 36, Ink, TextAnchor.MiddleCenter);
        // Placed at the same point as the price bar, centred 10 pixels below the button's bottom
        // edge. Both start active, so the component that receives them has to hide one.
        var ad = PictureCentred(button, "AdsIcon", sprites.VideoAd, Color.white, new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(64f, 64f));
        return (price, bar.gameObject, ad.gameObject);
    }
}
