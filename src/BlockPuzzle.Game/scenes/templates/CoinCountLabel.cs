using System.Globalization;
using Project.Game;

namespace BlockPuzzle.Game.Scenes.Templates;

/// <summary>The play scene's coin count: filled at start, once the player's store has loaded, and after every change.</summary>
public sealed class CoinCountLabel : ScriptComponent
{
    public Text? label;

    private CoinManager? coins;

    protected override void Start()
    {
        coins = CoinManager.Instance;
        coins.onCoinChanged += Refresh;
        Refresh();
    }

    private void Refresh()
    {
        if (label is not null && coins is not null) label.text = coins.Coin.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        if (coins is not null) coins.onCoinChanged -= Refresh;
    }
}
