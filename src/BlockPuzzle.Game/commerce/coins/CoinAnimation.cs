namespace Project.Game;

/// <summary>The play screen's coin texts, kept together for coin effects.</summary>
public class CoinAnimation : Singleton<CoinAnimation>
{
    public GameObject[] coinTexts = [];

    /// <summary>Shows nothing yet: the spent-coin float is <see cref="CoinReductObject"/>'s.</summary>
    public void ReduceCoinText(int amount, Transform target) { }
}
