namespace Project.Game;

/// <summary>The player's coin balance; listeners hear every change.</summary>
public class CoinManager : Singleton<CoinManager>
{
    private int coin;

    /// <summary>Writes the stored balance; set by the scene from the player's store.</summary>
    public Action<int>? store;

    public event Action<int>? onCoinChanged;

    public int Coin
    {
        get => coin;
        set
        {
            coin = value;
            store?.Invoke(value);
            onCoinChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the balance read from storage without announcing a change.</summary>
    public void Load(int storedBalance) => coin = storedBalance;
}
