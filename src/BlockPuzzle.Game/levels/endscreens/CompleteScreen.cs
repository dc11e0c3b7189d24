using System.Globalization;

namespace Project.Game;

/// <summary>The end screen of a won level: its number, the coins it paid, and the next level (none after the last of the last difficulty).</summary>
public class CompleteScreen : EndScreen
{
    public GameObject? nextButton;
    public Text? txtLevel;
    public Text? plusCoinTxt;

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

    protected override void AnimateOpen()
    {
        base.AnimateOpen();
        // A daily round has no next level: it would play a level-mode board as a daily round that
        // never moves the level progress on. The day's player goes home or replays instead.
        if (IsLastLevelOfAll(PlayContext.LevelId, PlayContext.Difficulty) || DailyRound.IsDaily) Wired(nextButton).SetActive(false);
    }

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
