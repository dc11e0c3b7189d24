using System.Globalization;

namespace Project.Game;

/// <summary>
/// The player's coin balance: what the boosters spend, what every reward raises and what every coin
/// figure shows. The store holds the value (<see cref="DBController.COIN"/>, also the stored
/// profile's count); this component is the one way to change it. After every write it tells its
/// listeners and announces the count to the labels that follow <see cref="GameEventId.CoinChange"/>;
/// a change is sent to the web service's mirror when the player is signed in.
/// </summary>
public class CoinManager : Singleton<CoinManager>, ITrackable
{
    /// <summary>Called after every write of the balance, also when the value did not change.</summary>
    public event Action? onCoinChanged;

    /// <summary>The balance; writing it stores it at once under "COIN" and in the profile, then tells the listeners.</summary>
    public int Coin
    {
        get => DBController.Instance.COIN;
        set
        {
            var store = DBController.Instance;
            var was = store.COIN;
            store.COIN = value;
            onCoinChanged?.Invoke();
            GameEventBus.Raise(GameEventId.CoinChange, value.ToString(CultureInfo.InvariantCulture));
            // The service keeps the larger count when profiles meet, so a spend must reach it too.
            if (was != value && Context.Instances.Get<Login.LoginController>() is { IsLogin: true } login && IsAlive(login))
                login.UpdateCoins(value);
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
