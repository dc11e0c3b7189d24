namespace Project.Game;

/// <summary>The screen that offers a rewarded ad for a booster the player cannot pay for.</summary>
public interface IWatchAdScreen
{
    void ShowWatchAdScreen(WatchAdRewardKind kind);
}
