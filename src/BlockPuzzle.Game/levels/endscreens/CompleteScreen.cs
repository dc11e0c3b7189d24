using System.Globalization;

namespace Project.Game;

/// <summary>The end screen of a won level: its number, the coins it paid, and the next level (none after the last of the last difficulty).</summary>
public class CompleteScreen : EndScreen
{
    public GameObject? nextButton;
    public Text? txtLevel;
    public Text? plusCoinTxt;
    /// <summary>Scene values: the coin that flies into the balance once the card has grown, and the player's level panel.</summary>
    public Transform? flyingCoinStart;
    public FakeObjectFly? coinFly;
    public LevelController? experience;

    protected override void Start()
    {
        base.Start();
        var store = DBController.Instance;
        var isNew = PlayContext.LevelId == store.CURRENT_LEVEL && (int)PlayContext.Difficulty == store.CURRENT_MODE;
        var prices = GameController.Instance;
        ShowCoins(isNew ? prices.coinPerNewLevel : prices.coinPerOldLevel);
        Wired(txtLevel).text = LocalizedFormat.Text("level_number", PlayContext.LevelId);
    }

    /// <summary>Shows the amount the round credited, so the screen never tells another sum than it paid.</summary>
    public void ShowCoins(int amount)
    {
        ShownCoins = amount;
        Wired(plusCoinTxt).text = "+ " + amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The amount the screen shows.</summary>
    public int ShownCoins { get; private set; }

    // Shown before the flight, so the balance counts the level's coins only when they land.
    protected override int BalanceAtOpening => CoinManager.Instance.Coin - ShownCoins;

    protected override void AnimateOpen()
    {
        base.AnimateOpen();
        GiveWinExperience();
        FlyCoinsToBalance();
        // A daily round has no next level: it would play a level-mode board as a daily round that
        // never moves the level progress on. The day's player goes home or replays instead.
        if (IsLastLevelOfAll(PlayContext.LevelId, PlayContext.Difficulty) || DailyRound.IsDaily) Wired(nextButton).SetActive(false);
    }

    // A won round's experience goes in once the card has grown, so the bar is seen to fill.
    private void GiveWinExperience() =>
        DelayFunctionHelper.Instance.DelayFunction(OpenSeconds, () =>
        {
            if (!experience) return;
            experience!.UpdateExp(LevelController.WinExperience);
            experience.GrownFlowerEndGame();
        });

    // The coins the level paid fly into the balance once the card has grown in.
    private void FlyCoinsToBalance() =>
        DelayFunctionHelper.Instance.DelayFunction(OpenSeconds + 0.3f, () =>
        {
            if (!flyingCoinStart || coinFly is null || balanceText is null)
            {
                CoinBar.ReleaseAll(Context);
                return;
            }
            coinFly.ObjectFly(flyingCoinStart!.position, 8f, balanceText.transform, transform);
            DelayFunctionHelper.Instance.DelayFunction(FakeObjectFly.FlightSeconds + 0.6f, () =>
            {
                ShowBalance(CoinManager.Instance.Coin);
                CoinBar.ReleaseAll(Context);
            });
        });

    public void ClickNextButton()
    {
        ButtonClick.Play();
        ScreenServices.Current.ads.HideMREC();
        IdlePool.Clear(Context);
        (PlayContext.LevelId, PlayContext.Difficulty) = Next(PlayContext.LevelId, PlayContext.Difficulty);
        GlobalCanvasManager.Instance.TurnOnFade(() => Context.Scenes.LoadScene(PauseGame.MainRound));
    }

    public static bool IsLastLevelOfAll(int level, LevelDifficulty difficulty) =>
        level >= LevelProgression.LastLevel && difficulty >= LevelDifficulty.Nightmare;

    /// <summary>The level after a won one: the next number, or the first of the next difficulty after the last.</summary>
    public static (int level, LevelDifficulty difficulty) Next(int level, LevelDifficulty difficulty) =>
        level < LevelProgression.LastLevel ? (level + 1, difficulty) : (1, difficulty + 1);
}
