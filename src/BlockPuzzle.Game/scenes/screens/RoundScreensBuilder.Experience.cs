/*
 * Adds the player's level to the complete screen and the popup that announces a level-up.
 * ExperiencePanel puts a LevelController on the panel, gives it the bar's parts, the coin target
 * and the flight component, then has LevelUpPopup fill in the popup's references. When the screen
 * opens, GiveWinExperience waits for the card and then feeds the controller.
 */
using Project.Game;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace BlockPuzzle.Game.Scenes.Screens;

public static partial class RoundScreensBuilder
{
    public const string LevelUpPopupName = "LevelUpPopup";

    /// <summary>The player's level above the complete screen's card; a level-up opens its popup over the card.</summary>
    private static LevelController ExperiencePanel(RectTransform layer, UiSprites sprites, Transform coinTarget, FakeObjectFly fly)
    {
        // Drawn before the panel so that it lies beneath. It is 24 units larger each way and sits
        // 14 lower, so it shows 12 at each side and 26 below.
        Box(layer, "PlayerLevel Shadow", sprites.ShadowPanel, ShadowTint, 540f, 124f, 664f, 154f);
        var panel = Box(layer, "PlayerLevel", sprites.Panel, new Color(0.08f, 0.1f, 0.26f, 0.82f), 540f, 110f, 640f, 130f);
        // Positions are local to the 640 wide panel: the 420 wide bar centred at 380 runs from 170
        // to 590, clear of the badge, which ends at 140.
        var bar = PlayerLevelBar.Build(panel.transform, new UiKit(EngineContext.Current), 80f, 380f, 65f);
        var controller = panel.gameObject.AddComponent<LevelController>();
        // One bar serves here: the end-of-round fill animates it, the level-up rewrites its texts.
        (controller.levelText, controller.levelTextEnd, controller.percentExp) = (bar.Level, bar.Level, bar.Progress);
        (controller.expImgEnd, controller._flowerGroupsEnd) = (bar.Fill, bar.Flowers);
        (controller.shopBtn, controller.fakeObjectFly) = (coinTarget, fly);
        // Added to the layer after the card and the panel, so the popup draws over both.
        LevelUpPopup(layer, sprites, controller);
        return controller;
    }

    private static void LevelUpPopup(RectTransform layer, UiSprites sprites, LevelController controller)
    {
        var popup = (RectTransform)Node(layer, LevelUpPopupName).transform;
        popup.Stretch();
        var dim = Backdrop(popup, "Dim", sprites.White, Dim);
        dim.raycastTarget = true;
        // The card is 760 wide, which is why the parts centred on it use x 380.
        var card = TitledCard(popup, sprites, "Level up!", 900f, 640f, 760f);
        controller.levelUpText = LabelAt(card, "Levels", "", 72, CardInk, 380f, 190f, 600f, 100f);
        var field = Box(card, "CoinField", sprites.Sliced("panel"), new Color(0.1f, 0.12f, 0.3f, 0.9f), 380f, 330f, 460f, 110f);
        Box(field.transform, "Coin", sprites.Get("coin"), Color.white, 60f, 55f, 80f, 80f);
        controller.coinPlus = LabelAt(field.transform, "Plus", "", 48, Gold, 190f, 55f, 160f, 90f);
        controller.coinShow = LabelAt(field.transform, "Balance", "", 48, Ink, 345f, 55f, 200f, 90f);
        // The coin field and the continue button start at zero scale inside the card, so opening
        // the popup does not reveal them until each is grown through the controller's references.
        field.transform.localScale = Vector3.Zero;
        controller.coinField = field.transform;
        // Runs the same OffPopup that Escape calls through Back, so both ways of closing share one
        // path.
        var next = Button(card, "LevelUpContinue", sprites, sprites.Primary, LocalizedFormat.Text("continue"), 380f, 500f, 480f, 130f,
            controller.OffPopup, null, 54);
        next.transform.localScale = Vector3.Zero;
        controller.continueBtn = next.transform;
        popup.localScale = Vector3.Zero;
        controller.levelUpPopup = popup;
        // The popup is both scaled to nothing and inactive; the controller sits on the panel
        // instead, so it stays active while the popup is hidden.
        popup.gameObject.SetActive(false);
    }

    // A won round's experience goes in once the card has grown, so the bar is seen to fill.
    private static void GiveWinExperience(LevelController controller) =>
        DelayFunctionHelper.Instance.DelayFunction(EndScreen.OpenSeconds, () =>
        {
            // Leaving the screen during the delay destroys the controller, and the experience is
            // then not added here.
            if (!controller) return;
            // The experience goes in before the flowers are handled, so the flower step runs after
            // the new amount is applied.
            controller.UpdateExp(LevelController.WinExperience);
            controller.GrownFlowerEndGame();
        });
}
