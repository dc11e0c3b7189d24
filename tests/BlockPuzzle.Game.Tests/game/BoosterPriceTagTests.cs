/*
 * Builds one booster button with its price text, price bar and advert icon on a game host, then
 * moves the coin balance and reads which of the two marks is active. The constructor makes the
 * host's context current, and Tag assembles the scene and steps the host once, so that the price
 * is read before a test touches the balance. Dispose releases the host after each test.
 */
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay;

/// <summary>A booster button's price tag: its number, and the price bar or the advert mark by the balance.</summary>
public sealed class BoosterPriceTagTests : IDisposable
{
    private readonly GameTestHost host = new();

    public BoosterPriceTagTests() => host.Context.MakeCurrent();

    private EngineContext Context => host.Context;

    private (HelpingButton Button, Text Price) Tag(bool rotate, int price)
    {
        new GameObject(Context, "DBController").AddComponent<DBController>();
        // The two prices differ by 1000, so a button reading the other booster's price would show
        // the wrong number.
        var prices = new GameObject(Context, "Prices").AddComponent<GameController>();
        (prices.rotateButtonPrice, prices.randomButtonPrice) = rotate ? (price, price + 1000) : (price + 1000, price);
        var go = new GameObject(Context, "Booster", ui: true);
        HelpingButton button = rotate ? go.AddComponent<RotateButton>() : go.AddComponent<RandomButton>();
        var text = new GameObject(Context, "Price", ui: true).AddComponent<Text>();
        button.priceText = text;
        button.priceBar = new GameObject(Context, "Bar");
        button.adsIcon = new GameObject(Context, "Ad");
        host.Step();
        // Read once at start: a later price changes nothing on the tag.
        prices.rotateButtonPrice = prices.randomButtonPrice = 5000;
        return (button, text);
    }

    [Theory]
    [InlineData(true, 90, 90, true)]
    [InlineData(true, 90, 89, false)]
    [InlineData(false, 60, 60, true)]
    [InlineData(false, 60, 59, false)]
    [InlineData(false, 0, 0, true)]
    public void The_tag_shows_its_own_price_and_follows_every_change_of_the_balance(bool rotate, int price, int balance, bool covered)
    {
        var (button, text) = Tag(rotate, price);

        CoinManager.Instance.Coin = balance;
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), text.text);
        Assert.Equal(covered, button.priceBar!.activeSelf);
        Assert.Equal(!covered, button.adsIcon!.activeSelf);

        // Crosses the threshold the other way: a covered price of 90 goes to a balance of 89, an
        // uncovered one to exactly 90. A price of 0 clamps to a balance of 0, which still covers
        // it.
        CoinManager.Instance.Coin = covered ? Math.Max(0, price - 1) : price;
        Assert.Equal(price == 0 || !covered, button.priceBar.activeSelf);
        Assert.NotEqual(button.priceBar.activeSelf, button.adsIcon.activeSelf);
    }

    [Fact]
    public void A_destroyed_tag_stops_following_the_balance()
    {
        var (button, _) = Tag(false, 60);
        // The bar is not a child of the button, so it outlives the button and can still be read.
        var bar = button.priceBar!;
        CoinManager.Instance.Coin = 0;

        EngineObject.DestroyImmediate(button.gameObject);
        CoinManager.Instance.Coin = 500;

        Assert.False(bar.activeSelf);
    }

    public void Dispose() => host.Dispose();
}
