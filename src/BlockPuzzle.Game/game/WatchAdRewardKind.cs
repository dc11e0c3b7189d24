namespace Project.Game;

/// <summary>What the watch-ad offer pays for: the rotate booster or a reroll of the tray.</summary>
public enum WatchAdRewardKind
{
    Rotate = 0,
    Random = 1,
}
