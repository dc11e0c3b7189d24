using System.Globalization;
using Project.Game;

/// <summary>
/// An on-screen counter of the coin balance. From its start until it is destroyed it follows every
/// change of the balance, also while its object is hidden, so it is right when it shows again.
/// While coins are flying to the screen it can be held at the figure it shows, so it counts them
/// when they land rather than before.
/// </summary>
public class CoinBar : ScriptComponent
{
    public Text? text;

    // The manager the bar registered with, so destruction removes exactly that registration.
    private CoinManager? coins;
    private bool held;

    /// <summary>Keeps every coin bar of the loaded scenes at the figure it shows until <see cref="ReleaseAll"/>.</summary>
    public static void HoldAll(EngineContext context)
    {
        foreach (var bar in context.Scenes.FindObjectsOfType<CoinBar>(includeInactive: true)) bar.held = true;
    }

    /// <summary>Lets every held coin bar show the balance again.</summary>
    public static void ReleaseAll(EngineContext context)
    {
        foreach (var bar in context.Scenes.FindObjectsOfType<CoinBar>(includeInactive: true))
        {
            bar.held = false;
            bar.UpdateCoin();
        }
    }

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
        if (held || text is null || coins is null) return;
        text.text = string.Format(CultureInfo.InvariantCulture, "{0}", coins.Coin);
    }

    protected override void OnDestroy()
    {
        if (coins is not null) coins.onCoinChanged -= UpdateCoin;
        coins = null;
        base.OnDestroy();
    }
}
