using BlockPuzzle.Game.Ui.Kit;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace Project.Game;

/// <summary>
/// The rate box on the shared canvas, with the play counter that brings it up: every third press
/// of the menu's play button, so it greets the player as that round begins. Hidden until due.
/// </summary>
public static class RateBoxTemplate
{
    /// <summary>The box comes at every multiple of this many plays.</summary>
    public const int CountToRate = 3;

    private const float CardX = 540f, CardY = 900f, CardW = 860f, CardH = 900f;

    public static RateManager Build(Transform canvas, UiKit ui)
    {
        var manager = canvas.gameObject.AddComponent<RateManager>();
        manager.countToRate = CountToRate;

        var box = ui.PopupLayer<RateBox>(canvas, "RateBox");
        var root = box.gameObject;
        manager.rateBox = box;

        var main = ui.TitledCard(root.transform, "Main", UiText.Of("rate_us"), Centre(CardX, CardY, CardW, CardH));
        // The card is a board: a press on it between the buttons is taken there and goes no further.
        main.Find("Card")!.GetComponent<Image>()!.raycastTarget = true;
        main.gameObject.AddComponent<ReviewBoardController>();
        ui.Box(main, "Stars", ui.Sprites.Icon("star"), Gold, Centre(CardW / 2f, 250f, 200f, 200f));
        manager.playCountText = ui.LabelAt(main, "PlayCount", "0", CaptionSize, CardMuted, Centre(CardW / 2f, 380f, 400f, 60f));
        ui.LabelAt(main, "Question", UiText.Of("rate_question"), BodySize, CardInk, Centre(CardW / 2f, 470f, CardW - 100f, 100f));
        ui.Button(main, "RateNowButton", ButtonFace.Green, UiText.Of("rate"), Centre(CardW / 2f, 610f, 560f, 130f), box.ClickRateNow, "star");
        ui.Button(main, "LaterButton", ButtonFace.Blue, UiText.Of("later"), Centre(CardW / 2f, 760f, 560f, 110f), box.ClickLater);
        var refuse = ui.LabelAt(main, "NoThanksButton", UiText.Of("no_thanks"), 40, CardMuted, Centre(CardW / 2f, 860f, 400f, 70f));
        refuse.raycastTarget = true;
        refuse.gameObject.AddComponent<Button>().onClick.AddListener(box.ClickNoThanks);

        root.SetActive(false);
        return manager;
    }
}
