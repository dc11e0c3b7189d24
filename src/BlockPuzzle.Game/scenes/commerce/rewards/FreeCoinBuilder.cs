using BlockPuzzle.Game.Ui.Kit;
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

/// <summary>
/// The free-coin chest of the menu with the countdown under it, and the coin popup it opens: the
/// chest can be pressed once the countdown has run out, and claiming restarts the countdown.
/// </summary>
internal static class FreeCoinBuilder
{
    /// <summary>What one claim of the chest pays into the claim counter.</summary>
    public const int ChestCoins = 50;

    /// <summary>The coin popup's object under the menu's root; the menu brings it in front once it is built.</summary>
    public const string PopupName = "PopupCoin";
    private const float CardW = 760f, CardH = 620f;

    public static ClaimCoinButton Build(Transform root, UiKit ui, float cx, float cy)
    {
        var popup = BuildPopup(root, ui);
        var timer = TimerController.Instance;
        // A timer made for this menu wakes only after the build: its stored countdown is read now.
        timer.ResumeMain();

        var chestImage = ui.Box(root, "FreeCoinChest", ui.Sprites.Get("chest_closed"), Color.white, Centre(cx, cy, 150f, 150f));
        var chest = chestImage.gameObject.AddComponent<ClaimCoinButton>();
        (chest.chest, chest.chestTransform) = (chestImage, chestImage.transform);
        chest.chestStatus = [ui.Sprites.Get("chest_closed"), ui.Sprites.Get("chest_open")];
        chestImage.gameObject.AddComponent<Animator>().runtimeAnimatorController = ChestMotion();
        chest.claimCoinButton = ui.Clickable(chestImage, () => popup.SetPopupData(true, TitleText(root), ChestCoins));
        // Until the timer's first notice the button shows what the countdown says now.
        chest.claimCoinButton.interactable = !timer.stillCountDown;

        var time = ui.LabelAt(root, "FreeCoinTime", "", CaptionSize, Ink, Centre(cx, cy + 100f, 200f, 50f));
        timer.SetTimeText(time.transform.parent!.gameObject);
        if (!timer.stillCountDown) time.text = TimerController.CustomTimeSpanToString(TimeSpan.Zero);
        return chest;
    }

    private static string TitleText(Transform root) =>
        root.gameObject.Context.Instances.Get<LocalizationManager>()?.GetLocalizedTextForTag("reward") ?? "Reward";

    private static PopupCoin BuildPopup(Transform root, UiKit ui)
    {
        // The popup's own object stays active, so a claim goes through after its panel has closed.
        var holder = ui.Layer(root, PopupName);
        var popup = holder.gameObject.AddComponent<PopupCoin>();
        var panel = ui.Layer(holder, "ClaimCoinPopup").gameObject;
        ui.Dim(panel.transform);
        var card = ui.Area(panel.transform, "Card", Centre(Width / 2f, 900f, CardW, CardH));
        ui.Panel(card, "Back", Centre(CardW / 2f, CardH / 2f, CardW, CardH));
        var ribbon = ui.Box(card, "Title", ui.Sprites.Ribbon, TitleRibbon, Centre(CardW / 2f, 10f, 560f, 150f));
        popup.titleText = ui.LabelAt(ribbon.transform, "Text", "", TitleSize, Ink, Centre(280f, 66f, 500f, 100f));
        ui.Box(card, "Chest", ui.Sprites.Get("chest_open"), Color.white, Centre(CardW / 2f, 220f, 200f, 200f));
        ui.Box(card, "Coin", ui.Sprites.Get("coin"), Color.white, Centre(CardW / 2f - 90f, 380f, 90f, 90f));
        popup.coinNumText = ui.LabelAt(card, "Amount", "", HeadingSize + 10, CardInk, Centre(CardW / 2f + 40f, 380f, 200f, 100f));
        popup.buttonClaimCoin = ui.Button(card, "ClaimButton", ButtonFace.Green, UiText.Of("claim"), Centre(CardW / 2f, 520f, 420f, 130f), () =>
        {
            popup.SetCoinForButton();
            popup.SetCoin(PopupCoin.CountDownKind, ChestCoins);
        });
        ui.RoundButton(card, "Close", RoundFace.Red, "close", Centre(CardW - 30f, 30f, 100f), () =>
        {
            popup.OnCloseButtonClick();
            panel.SetActive(false);
        });
        panel.AddComponent<PopupBackKey>().close = () => panel.SetActive(false);
        popup.claimCoinPopup = panel;
        panel.SetActive(false);
        return popup;
    }

    // Still while waiting; a gentle rocking while the coins are ready.
    private static AnimatorController ChestMotion()
    {
        var controller = new AnimatorController("FreeCoinChest");
        controller.AddParameter("change", AnimatorControllerParameterType.Bool);
        controller.defaultState = controller.AddState("Waiting", new AnimationClip("Waiting", 0f, (go, _) => Rock(go, 0f)));
        controller.AddState("Ready", new AnimationClip("Ready", 1.2f, (go, t) => Rock(go, MathF.Sin(t * MathF.Tau)), loop: true));
        controller.AddAnyStateTransition("Ready").WhenBool("change", true);
        controller.AddAnyStateTransition("Waiting").WhenBool("change", false);
        return controller;
    }

    private static void Rock(GameObject go, float swing)
    {
        go.transform.localEulerAngles = new Vector3(0f, 0f, swing * 8f);
        var scale = 1f + MathF.Abs(swing) * 0.06f;
        go.transform.localScale = new Vector3(scale, scale, 1f);
    }
}
