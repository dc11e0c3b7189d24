namespace Project.Game;

/// <summary>
/// Coins given to the player (the shop's advert reward, the menu's chest): they go to the stored
/// profile's count, which the menu shows and the web service mirrors, and to the spendable
/// balance, so every coin bar shows them and the boosters can spend them.
/// </summary>
public static class CoinGift
{
    /// <summary>Credits both counts, stores the profile, sends its count and announces it; returns the profile's new count.</summary>
    public static int Give(int amount)
    {
        var store = DBController.Instance;
        var profile = store.USER_PROFILE;
        profile.coin += amount;
        store.Save(StoredKeys.USER_PROFILE, profile);
        CoinManager.Instance.Coin += amount;
        Login.LoginController.Instance.UpdateCoins(profile.coin);
        ProfileBroadcaster.PublishProfile();
        return profile.coin;
    }
}
