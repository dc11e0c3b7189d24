using System.Globalization;

namespace Project.Game;

/// <summary>
/// A booster button's price: shown as a number, with the price bar while the balance covers it
/// and the watch-an-ad mark while it does not, refreshed on every change of the balance.
/// </summary>
public class HelpingButton : ScriptComponent
{
    public int price;
    public Text? priceText;
    public GameObject? priceBar;
    public GameObject? adsIcon;

    private CoinManager? coins;

    protected override void Start()
    {
        LoadPrice();
        if (priceText is not null) priceText.text = price.ToString(CultureInfo.InvariantCulture);
        coins = CoinManager.Instance;
        coins.onCoinChanged += OnCoinChanged;
        RefreshPriceDisplay();
    }

    /// <summary>Sets <see cref="price"/>; each booster reads its own.</summary>
    protected virtual void LoadPrice() { }

    public void RefreshPriceDisplay()
    {
        var balance = CoinManager.Instance.Coin;
        priceBar?.SetActive(balance >= price);
        adsIcon?.SetActive(balance < price);
    }

    private void OnCoinChanged() => RefreshPriceDisplay();

    protected override void OnDestroy()
    {
        if (coins is not null) coins.onCoinChanged -= OnCoinChanged;
    }
}
