namespace Project.Game;

/// <summary>
/// Coins given to the player (the shop's advert reward, the menu's chest): they raise the balance,
/// which every coin figure shows, the boosters spend and the web service mirrors.
/// </summary>
public static class CoinGift
{
    /// <summary>Credits the balance, which announces itself; returns the new balance.</summary>
    public static int Give(int amount)
    {
        var coins = CoinManager.Instance;
        coins.Coin += amount;
        return coins.Coin;
    }
}
