namespace Project.Game;

/// <summary>
/// The player's coin balance: what the boosters spend and the coin bars show. The store holds the
/// value (<see cref="DBController.COIN"/>); this component is the one way to change it and tells its
/// listeners after every write. The stored profile's own coin count is a different figure, which
/// this balance neither reads nor writes.
/// </summary>
public class CoinManager : Singleton<CoinManager>, ITrackable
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

    /// <summary>
    /// Takes a price from the balance when the balance covers it; otherwise writes nothing and
    /// returns false, so no spending can take the balance below zero.
    /// </summary>
    public bool TrySpend(int price)
    {
        var balance = Coin;
        if (price < 0 || balance < price) return false;
        Coin = balance - price;
        return true;
    }

    /// <summary>Reports the balance to analytics.</summary>
    public void TrackEvent() => AnalyticsEvents.DesignEvent("DIAMOND_TOTAL", Coin);
}
