/// <summary>Numbers several screens share.</summary>
public static class GameConfig
{
    public static readonly int BoardColumns = 10;
    public static readonly int BoardRows = 10;

    /// <summary>Coins one rotation takes from the profile when no free rotation is left.</summary>

    /// <summary>Coins the end screen's reward flower adds.</summary>
    public static readonly int WinFlowerCoinReward = 200;

    /// <summary>Coins each player level-up adds.</summary>
    public static readonly int LevelUpCoinReward = 600;

    /// <summary>Openings of the pause popup since the last interstitial it showed.</summary>
    public static int pauseOpenCount { get => ContextState.Of<PauseCount>().value; set => ContextState.Of<PauseCount>().value = value; }

    /// <summary>The board code's name for <see cref="BoardRows"/>.</summary>
    public static int boardRows => BoardRows;

    /// <summary>The board code's name for <see cref="BoardColumns"/>.</summary>
    public static int boardColumns => BoardColumns;

    private sealed class PauseCount
    {
        public int value;
    }
}
