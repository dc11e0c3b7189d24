namespace Project.Game;

/// <summary>The rewarded-advert placement in progress.</summary>
public enum RewardAdsType
{
    GameOver = 0,
    ShopClaimCoin = 1,
    SetCoinForButton = 2,
}
