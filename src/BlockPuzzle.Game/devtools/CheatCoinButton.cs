/// <summary>Gives a million coins. The balance stops at the largest it can hold rather than wrapping round.</summary>
public class CheatCoinButton : ScriptComponent
{
    public const int Gift = 1_000_000;

    public void OnClickButton()
    {
        var coins = Project.Game.CoinManager.Instance;
        var balance = coins.Coin;
        coins.Coin = balance > int.MaxValue - Gift ? int.MaxValue : balance + Gift;
    }
}
