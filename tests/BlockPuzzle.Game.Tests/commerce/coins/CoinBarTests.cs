/*
 * Checks that coin bars show the balance from their start and then follow CoinManager's change
 * notice. A bar registers when it first becomes active and lets go when destroyed; hiding it in
 * between changes nothing.
 */
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Commerce.Coins;

public sealed class CoinBarTests : IDisposable
{
    private readonly GameTestHost run = GameTestHost.WithStoreOnFiles();

    public void Dispose() => run.Dispose();

    private CoinBar Bar(string name, bool active = true)
    {
        var text = run.NewText(name + " Text");
        // A marker no balance can produce: a bar that still shows it has never written its text.
        text.text = "layout";
        return run.Place<CoinBar>(name, bar => bar.text = text, active);
    }

    [Theory]
    [InlineData(1234567, "1234567")]
    [InlineData(-5, "-5")]
    [InlineData(0, "0")]
    public void A_bar_shows_the_balance_of_its_start_in_plain_digits(int balance, string shown)
    {
        run.Store.COIN = balance;
        Assert.Equal(shown, Bar("Bar").text!.text);
    }

    [Fact]
    public void Bars_follow_each_change_within_the_write_until_each_is_destroyed()
    {
        var first = Bar("First");
        var second = Bar("Second");
        var heard = 0;
        CoinManager.Instance.onCoinChanged += () => heard++;

        CoinManager.Instance.Coin = 90;
        Assert.Equal(("90", "90"), (first.text!.text, second.text!.text));

        EngineObject.Destroy(first.gameObject);
        run.Host.Step();
        CoinManager.Instance.Coin = 75;
        // The text sits on an object of its own, so it can still be read after its bar is gone and
        // must keep the last number, 90.
        Assert.Equal("90", first.text!.text);
        Assert.Equal("75", second.text!.text);
        // Two writes, 90 and 75, give one notice each, however many bars listen.
        Assert.Equal(2, heard);
    }

    [Fact]
    public void A_hidden_bar_keeps_following_and_a_never_shown_one_never_registers()
    {
        var hidden = Bar("Hidden");
        hidden.gameObject.SetActive(false);
        var never = Bar("Never", active: false);

        CoinManager.Instance.Coin = 42;

        Assert.Equal("42", hidden.text!.text);
        Assert.Equal("layout", never.text!.text);
        EngineObject.Destroy(never.gameObject);
        run.Host.Step();
        // Writes once more after the never-shown bar is destroyed, to show that its removal did
        // not disturb the hidden bar's listening.
        CoinManager.Instance.Coin = 43;
        Assert.Equal("43", hidden.text!.text);
    }
}
