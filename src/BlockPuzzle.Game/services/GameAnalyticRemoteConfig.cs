namespace Orv.Analytic.RemoteConfig;

/// <summary>The remotely tuned values of the round, with the defaults used until the service answers.</summary>
public class GameAnalyticRemoteConfig
{
    public int lim_index_1 = 25;
    public int lim_index_2 = 25;
    public int lim_index_3 = 25;
    public int lim_index_4 = 25;
    public int lim_index_5 = 25;
    public int lim_index_6 = 25;
    public int easy_turn = 5;
    public int swap_lvl;
    public int new_lvl_coin = 20;
    public int old_lvl_coin = 5;

    public int SwapTestLevel => swap_lvl;
    public int _newLvlCoin => new_lvl_coin;
    public int _oldLvlCoin => old_lvl_coin;

    /// <summary>The bag row count for a difficulty; -1 for a value outside the six.</summary>
    public int SpawnLimitFor(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => lim_index_1,
        Difficulty.Normal => lim_index_2,
        Difficulty.Advanced => lim_index_3,
        Difficulty.Master => lim_index_4,
        Difficulty.Expert => lim_index_5,
        Difficulty.Nightmare => lim_index_6,
        _ => -1,
    };
}
