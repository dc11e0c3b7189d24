namespace Project.Game;

/// <summary>
/// The player's coin balance. The store holds the value (<see cref="DBController.COIN"/>); this
/// component is the one way to change it, keeps the profile's copy in step and tells its listeners
/// after every write.
/// </summary>
public class CoinManager : Singleton<CoinManager>, ITrackable
{
    /// <summary>Called after every write of the balance, also when the value did not change.</summary>
    public event Action? onCoinChanged;

    /// <summary>The balance; writing it stores it at once under "COIN", copies it into the stored profile and then tells the listeners.</summary>
    public int Coin
    {
        get => DBController.Instance.COIN;
        set
        {
            var store = DBController.Instance;
            store.COIN = value;
            KeepProfileInStep(store);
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

    protected override void Start()
    {
        base.Start();
        // A first install starts the profile with its own figure; the balance the game spends wins.
        KeepProfileInStep(DBController.Instance);
    }

    /// <summary>Reports the balance to analytics.</summary>
    public void TrackEvent() => AnalyticsEvents.DesignEvent("DIAMOND_TOTAL", Coin);

    // The profile is what the web service sends, so its coin figure is the balance, stored with it.
    private static void KeepProfileInStep(DBController store)
    {
        var profile = store.USER_PROFILE;
        if (profile.coin == store.COIN) return;
        profile.coin = store.COIN;
        store.Save(StoredKeys.USER_PROFILE, profile);
    }
}
