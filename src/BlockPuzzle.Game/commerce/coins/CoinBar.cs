using System.Globalization;
using Project.Game;

/// <summary>
/// An on-screen counter of the coin balance. From its start until it is destroyed it follows every
/// change of the balance, also while its object is hidden, so it is right when it shows again.
/// </summary>
public class CoinBar : ScriptComponent
{
    public Text? text;

    // The manager the bar registered with, so destruction removes exactly that registration.
    private CoinManager? coins;

    protected override void Start()
    {
        base.Start();
        coins = CoinManager.Instance;
        coins.onCoinChanged += UpdateCoin;
        UpdateCoin();
    }

    /// <summary>Shows the current balance as plain decimal digits.</summary>
    public void UpdateCoin()
    {
        if (text is null || coins is null) return;
        text.text = string.Format(CultureInfo.InvariantCulture, "{0}", coins.Coin);
    }

    protected override void OnDestroy()
    {
        if (coins is not null) coins.onCoinChanged -= UpdateCoin;
        coins = null;
        base.OnDestroy();
    }
}
