using System.Globalization;

namespace Project.Game;

/// <summary>
/// Base of the end-of-round screens: grows the screen into view with the coin balance, then brings
/// in the round's score, the difficulty's stage, the flower and the settings one after another;
/// leads home to the menu.
/// </summary>
public class EndScreen : ScriptComponent
{
    public const float OpenSeconds = 0.75f;

    /// <summary>Scene values: the parts brought in at the opening, the balance and the score shown there.</summary>
    public EndScreenEffect? effects;
    public Text? balanceText;
    public Text? scoreText;

    /// <summary>True once the screen has been opened in this scene.</summary>
    public bool IsOpen { get; private set; }

    public void EndScreenAnimation() => AnimateOpen();

    protected virtual void AnimateOpen()
    {
        IsOpen = true;
        transform.DOScale(Vector3.One, OpenSeconds).SetEase(Ease.InCubic);
        ShowBalance(BalanceAtOpening);
        if (scoreText is not null) scoreText.text = ScoreController.Instance.score.ToString(CultureInfo.InvariantCulture);
        if (effects is null) return;
        effects.Score(() => effects.LevelStage(() => effects.FlowerReward(null)));
        if (effects.flowerReward?.GetComponent<EndScreenReward>() is { } reward) reward.Open();
        effects.Setting();
        // Each feature button comes in as its turn comes, offering its tutorial the first time.
        if (effects.shopBtn is not null) effects.Shop();
        if (effects.leaderBoardBtn is not null) effects.LeaderBoard();
        if (effects.userBtn is not null) effects.UserProfile();
        if (effects.customizeBtn is not null) effects.Customize();
    }

    /// <summary>The balance the screen opens with.</summary>
    protected virtual int BalanceAtOpening => CoinManager.Instance.Coin;

    protected void ShowBalance(int coins)
    {
        if (balanceText) balanceText!.text = coins.ToString(CultureInfo.InvariantCulture);
    }

    public void ClickHomeButton()
    {
        ButtonClick.Play();
        ScreenServices.Current.ads.HideMREC();
        IdlePool.Clear(Context);
        GlobalCanvasManager.Instance.TurnOnFade(() => Context.Scenes.LoadScene(SplashScene.MenuScene));
    }
}
