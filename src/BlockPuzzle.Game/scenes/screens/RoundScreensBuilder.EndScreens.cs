/*
 * Builds the complete and fail screens that end a round, both on the frame made by EndLayer: a dim
 * with a titled card, hidden at zero scale. Building wires the buttons and leaves an onOpened
 * callback on each screen; the balance is filled in when that callback runs. On a win the callback
 * also starts the experience gain and, after a delay, the coin flight. A loss just shows the
 * current balance and its effects.
 */
using System.Globalization;
using Project.Game;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace BlockPuzzle.Game.Scenes.Screens;

public static partial class RoundScreensBuilder
{
    public const string FlyingCoinTemplate = "EndScreenCoin";
    // The card ends above the rectangle ad that stays up at the bottom while an end screen shows.
    private const float CardW = 900f, CardH = 1180f, CardY = 810f;

    private static CompleteScreen BuildCompleteScreen(RectTransform root, UiSprites sprites)
    {
        var (layer, card) = EndLayer(root, sprites, "CompleteScreen", "Level complete!");
        var screen = layer.gameObject.AddComponent<CompleteScreen>();
        screen.txtLevel = LabelAt(card, "LevelText", "", 56, CardInk, CardW / 2f, 120f, 560f, 80f);
        // The row's children use its own coordinates: the coin at 70 and the amount at 250 lie
        // inside its 420 width, and the coin is where the flight later starts.
        var coinRow = Area(card, "CoinGain", CardW / 2f, 790f, 420f, 100f);
        var coin = Box(coinRow, "Coin", sprites.Get("coin"), Color.white, 70f, 50f, 90f, 90f);
        screen.plusCoinTxt = LabelAt(coinRow, "Amount", "", 64, Color.FromBytes(235, 150, 20), 250f, 50f, 260f, 100f);
        var balance = BalancePill(card, sprites);

        screen.nextButton = Button(card, "NextButton", sprites, sprites.Primary, "Next level", CardW / 2f, 915f, 640f, 140f,
            screen.ClickNextButton, sprites.Icon("play"), 58).gameObject;
        var buttons = layer.gameObject.AddComponent<EndScreenButton>();
        // Replay and Home, each 380 wide, are centred at 260 and 640, so they span 70 to 450 and
        // 450 to 830, symmetric about the card's middle.
        Button(card, "ReplayButton", sprites, sprites.Blue, "Replay", 260f, 1080f, 380f, 120f, buttons.PlayGame, sprites.Icon("restart"), 48);
        Button(card, "HomeButton", sprites, sprites.Orange, "Home", 640f, 1080f, 380f, 120f, screen.ClickHomeButton, sprites.Icon("home"), 48);
        var effects = EndEffects(layer, card, sprites, buttons);
        // Made before the experience panel, which takes the same flight component and the same
        // balance label as its coin target.
        var fly = layer.gameObject.AddComponent<FakeObjectFly>();
        fly.flyTemplate = FlyingCoin(EngineContext.Current, sprites);
        var experience = ExperiencePanel(layer, sprites, balance.transform, fly);

        // Holding 130 coins after a level that showed 30, the balance opens at 100 and reads 130
        // after the flight. OnRoundEnded calls ShowCoins before opening the screen, and the
        // subtraction depends on that order.
        screen.onOpened = () =>
        {
            // Shown before the flight, so the balance counts the level's coins only when they land.
            balance.text = (CoinManager.Instance.Coin - screen.ShownCoins).ToString(CultureInfo.InvariantCulture);
            Present(effects, card);
            GiveWinExperience(experience);
            // The coins the level paid fly into the balance once the card has grown in.
            DelayFunctionHelper.Instance.DelayFunction(EndScreen.OpenSeconds + 0.3f, () =>
            {
                // The scene may be gone when the delay ends; a destroyed coin tests false, and
                // neither the flight nor the later refresh is started.
                if (!coin) return;
                fly.ObjectFly(coin.transform.position, 8f, balance.transform, layer);
                // Counted from the start of the flight. The refresh reads the live coin count
                // instead of adding the level's sum, so coins gained from a level-up meanwhile are
                // included.
                DelayFunctionHelper.Instance.DelayFunction(FakeObjectFly.FlightSeconds + 0.6f, () => RefreshBalance(balance));
            });
        };
        return screen;
    }

    private static FailScreen BuildFailScreen(RectTransform root, UiSprites sprites)
    {
        var (layer, card) = EndLayer(root, sprites, "FailScreen", "No more moves");
        var screen = layer.gameObject.AddComponent<FailScreen>();
        // Written once, when the screen is built, so the label keeps the level id current at that
        // moment.
        LabelAt(card, "LevelText", string.Format(CultureInfo.InvariantCulture, "Level {0}", PlayContext.LevelId), 56, CardInk, CardW / 2f, 120f, 560f, 80f);
        LabelAt(card, "Hint", "The board is full. Try again!", 44, Color.FromBytes(120, 126, 170), CardW / 2f, 790f, 800f, 90f);
        var balance = BalancePill(card, sprites);
        Button(card, "FailReplayButton", sprites, sprites.Primary, "Try again", CardW / 2f, 915f, 640f, 140f, screen.ClickReplayButton, sprites.Icon("restart"), 58);
        Button(card, "FailHomeButton", sprites, sprites.Orange, "Home", CardW / 2f, 1080f, 640f, 120f, screen.ClickHomeButton, sprites.Icon("home"), 50);
        var effects = EndEffects(layer, card, sprites, layer.gameObject.AddComponent<EndScreenButton>());
        screen.onOpened = () =>
        {
            RefreshBalance(balance);
            Present(effects, card);
        };
        return screen;
    }

    // The shared frame of both end screens: the dim, the card with its title, grown from nothing when opened.
    private static (RectTransform layer, RectTransform card) EndLayer(RectTransform root, UiSprites sprites, string name, string title)
    {
        var layer = (RectTransform)Node(root, name).transform;
        layer.Stretch();
        // The layer is hidden by scale alone and stays active, unlike the level-up popup, which is
        // also deactivated.
        layer.localScale = Vector3.Zero;
        var dim = Backdrop(layer, "Dim", sprites.White, Dim);
        // Catches clicks beside the card so that they do not reach what lies behind the open
        // screen.
        dim.raycastTarget = true;
        return (layer, TitledCard(layer, sprites, title, CardY, CardH, CardW));
    }

    private static Text BalancePill(RectTransform card, UiSprites sprites)
    {
        var pill = Box(card, "Balance", sprites.Sliced("panel"), new Color(0.1f, 0.12f, 0.3f, 0.85f), CardW - 150f, 120f, 220f, 76f);
        Box(pill.transform, "Coin", sprites.Get("coin"), Color.white, 38f, 38f, 60f, 60f);
        return LabelAt(pill.transform, "Text", "", 40, Gold, 135f, 38f, 150f, 70f);
    }

    private static void RefreshBalance(Text balance)
    {
        // The delayed call can arrive after the label has been destroyed, hence the test.
        if (balance) balance.text = CoinManager.Instance.Coin.ToString(CultureInfo.InvariantCulture);
    }

    private static Template FlyingCoin(EngineContext context, UiSprites sprites)
    {
        // Templates are registered under a fixed name, so later rounds reuse the first
        // registration, including the coin sprite captured by its setup callback.
        if (context.Templates.Contains(FlyingCoinTemplate)) return context.Templates.Get(FlyingCoinTemplate);
        var coin = sprites.Get("coin");
        return context.Templates.Register(FlyingCoinTemplate, go =>
        {
            var image = go.AddComponent<Image>();
            image.sprite = coin;
            // Keeps a coin in flight from taking clicks meant for the buttons it passes over.
            image.raycastTarget = false;
            image.rectTransform.sizeDelta = new Vector2(80f, 80f);
        });
    }
}
