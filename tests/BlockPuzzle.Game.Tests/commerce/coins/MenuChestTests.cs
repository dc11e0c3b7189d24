/*
 * Plays the main menu by clicking named objects and compares the coin pill, CoinManager and the
 * stored values after a claim. Menu opens a run on the test's folder, so a second run shows what
 * the first really saved. The countdown is ended by moving the manual clock or by storing an end
 * time before the menu starts.
 */
using API.Model;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game.Tests.Core;
using BlockPuzzle.Game.Tests.Ui.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Commerce.Coins;

/// <summary>The menu's free-coin chest claimed by presses, with the player's store on real files.</summary>
public sealed class MenuChestTests : IDisposable
{
    private readonly string folder = GameTestHost.NewDataFolder();

    public void Dispose() => GameTestHost.DeleteFolder(folder);

    private GameTestHost Menu()
    {
        var flow = GameTestHost.Flow(dataFolder: folder);
        // Puts the store on files in the shared folder; it comes before ReturningPlayer so that
        // what that call stores lands there too.
        flow.Context.StoreFactory = name => new FileKeyValueStore(folder, name, flow.Context.Log);
        flow.ReturningPlayer();
        return flow;
    }

    private static string MenuCoins => GameObject.Find("CoinPill")!.GetComponentInChildren<Text>()!.text;

    [Fact]
    public void A_claim_shows_on_the_menu_at_once_and_is_kept_in_every_stored_count()
    {
        int balance;
        using (var flow = Menu())
        {
            CoinManager.Instance.Coin = 120;
            // Read back, so the later checks compare with the balance the manager really holds.
            balance = CoinManager.Instance.Coin;
            flow.Start("Main Menu");
            flow.Host.StepSeconds(1f);
            Assert.Equal("120", MenuCoins);

            // The chest opens once the countdown has run out.
            ((ManualClock)flow.Context.Clock).Advance(TimerController.MainLength + TimeSpan.FromSeconds(1));
            // Lets frames run after the clock jump, so the timer can notice the end and the chest
            // can open before it is pressed.
            flow.Host.StepSeconds(1.5f);
            flow.Click("FreeCoinChest", 0.5f);
            flow.Click("ClaimButton", 0.5f);

            // 120 and the chest's 50 make 170, shown half a second after the press with no reload
            // of the menu.
            Assert.Equal("170", MenuCoins);
            Assert.Equal(balance + FreeCoinBuilder.ChestCoins, CoinManager.Instance.Coin);
            Assert.True(TimerController.Instance.stillCountDown);
            // While the countdown runs again the chest opens nothing.
            flow.Click("FreeCoinChest", 0.5f);
            Assert.Null(GameObject.Find("ClaimButton"));
            Assert.Equal("170", MenuCoins);
        }

        // The first run is disposed by now, so these numbers come from the files and not from
        // memory.
        using var again = Menu();
        again.Start("Main Menu");
        again.Host.StepSeconds(1f);
        Assert.Equal("170", MenuCoins);
        Assert.Equal(balance + FreeCoinBuilder.ChestCoins, CoinManager.Instance.Coin);
        // This key holds just the 50 claimed from the chest, while the profile below holds the
        // whole 170.
        Assert.Equal(FreeCoinBuilder.ChestCoins, StoredSettings.Plain(again.Context).GetInt(PopupCoin.StoredCoinKey));
        Assert.Equal(170, DBController.Instance.LoadDataByKey<UserProfile>(StoredKeys.USER_PROFILE)!.coin);
    }

    // The first menu of a run makes the timer in the same frame it reads the countdown from.
    [Theory]
    [InlineData(4, false)]
    [InlineData(-1, true)]
    public void The_first_menu_of_a_run_opens_the_chest_only_when_the_stored_countdown_has_run_out(int minutesLeft, bool opens)
    {
        using var flow = Menu();
        var clock = (ManualClock)flow.Context.Clock;
        var store = StoredSettings.Plain(flow.Context);
        // The end is stored as UTC ticks and saved before the menu starts, since the timer reads
        // it as it is made. With -1 it lies a minute in the past and the chest opens; with 4 it is
        // still ahead.
        store.SetLong(TimerController.MainEndKey, (clock.UtcNow + TimeSpan.FromMinutes(minutesLeft)).Ticks);
        store.Save();

        flow.Start("Main Menu");
        flow.Host.StepSeconds(1f);
        Assert.Equal(!opens, TimerController.Instance.stillCountDown);
        flow.Click("FreeCoinChest", 0.5f);

        // The claim button exists only after the chest has opened, so finding it or not tells the
        // two cases apart.
        Assert.Equal(opens, GameObject.Find("ClaimButton") is not null);
    }
}
