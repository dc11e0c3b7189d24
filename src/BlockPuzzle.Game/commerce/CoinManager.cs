namespace Project.Game;

/// <summary>
/// The player's coin balance. The store holds the value (<see cref="DBController.COIN"/>); this
/// component is the one way to change it and tells its listeners after every write.
/// </summary>
public class CoinManager : Singleton<CoinManager>
{
    /// <summary>Called after every write of the balance, also when the value did not change.</summary>
    public event Action? onCoinChanged;

    /// <summary>The balance; writing it stores it at once under "COIN" and then tells the listeners.</summary>
    public int Coin
    {
        get => DBController.Instance.COIN;
        set
        {
            DBController.Instance.COIN = value;
            onCoinChanged?.Invoke();
        }
    }

    /// <summary>Reports the balance to analytics.</summary>
    public void TrackEvent() => AnalyticsEvents.DesignEvent("DIAMOND_TOTAL", Coin);
}
