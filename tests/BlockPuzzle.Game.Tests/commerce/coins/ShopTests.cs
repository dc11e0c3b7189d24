/*
 * Runs the shop from the main menu against a scripted advert service. Menu sets how adverts load
 * and end, starts the scene and sets the coins; the tests then open the shop, press the offer and
 * step past the advert. Payment is judged in several places that must agree: the live profile, the
 * stored profile, the spendable balance, the shop's text and the announced change. The request log
 * of the scripted service tells how many adverts were asked for.
 */
using System.Globalization;
using System.Numerics;
using API.Model;
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Platform.Ads;
using BlockPuzzle.Game.Tests.Ui.Screens;
using Orv.Ad;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Commerce.Coins;

public sealed class ShopTests : IDisposable
{
    private const string RewardedUnit = "reward";
    private readonly GameTestHost flow = GameTestHost.Flow();
    private AdMediationStandIn sdk = null!;

    public void Dispose() => flow.Dispose();

    // The menu with a scripted advert service and the profile's coins set.
    private ShopHUD Menu(int profileCoins, AdShowOutcome show, bool loads = true)
    {
        flow.Context.MakeCurrent();
        // Order matters here: the scripted service has to be registered before the advert
        // controller is created, and both before the menu scene starts. Otherwise the controller
        // could come up without the script.
        sdk = new AdMediationStandIn(flow.Context) { InitializeDelaySeconds = 0f };
        // A failing load answers only after 100 seconds, far beyond what a test steps through, so
        // no advert becomes ready.
        sdk.Script.DefaultLoad = loads ? AdLoadOutcome.Success(0f) : AdLoadOutcome.Failure(delaySeconds: 100f);
        sdk.Script.DefaultShow = show;
        AdMediation.Use(flow.Context, sdk);
        ApplovinMaxController.Create(flow.Context, new AdSettings { rewardAdUnitId = RewardedUnit });
        flow.Start("Main Menu");
        // Setting the balance also sets the profile's count, which the tests later expect to start
        // from this same number.
        CoinManager.Instance.Coin = profileCoins;
        flow.Host.StepSeconds(0.5f);
        return (ShopHUD)GlobalCanvasManager.Instance.shopGem!;
    }

    private void Press() => flow.Host.Pointer.ClickAt("BuyButton");

    private int Shows => sdk.Requests.Count(r => r == $"show Rewarded {RewardedUnit}");

    private static int StoredProfileCoins => DBController.Instance.LoadDataByKey<UserProfile>(StoredKeys.USER_PROFILE)!.coin;

    [Fact]
    public void The_menu_button_opens_the_shop_which_shows_the_profile_coins_once_it_has_grown_and_then_scrolls_to_the_top()
    {
        var shop = Menu(120, AdShowOutcome.Watched(1f));
        // The marker text shows when the coin label is written: it must survive the opening frames
        // and give way to "120" only after the growth has finished.
        shop.coin!.text = "before";
        // More offers than the list shows at once, scrolled to the end.
        for (var i = 0; i < 4; i++)
        {
            var row = new GameObject(flow.Context, "Offer " + i, ui: true);
            row.transform.SetParent(shop.content!, false);
            row.AddComponent<LayoutElement>().preferredHeight = 300f;
        }

        flow.Click("ShopButton", 0f);
        flow.Host.StepUntil(() => shop.gameObject.activeSelf, 120);
        flow.Host.Step();
        // Position 0 is the bottom of the list and 1 the top. It is still 0 when the coins appear
        // and reaches 1 within the following half second.
        shop.scroll!.verticalNormalizedPosition = 0f;
        Assert.Equal("before", shop.coin.text);

        flow.Host.StepSeconds(shop.duration + 0.15f);
        Assert.Equal("120", shop.coin.text);
        Assert.Equal(ShopHUD.WatchAdsLabel, shop.coinItem[0].pd_Price!.text);
        Assert.Equal(0f, shop.scroll.verticalNormalizedPosition, 3);
        flow.Host.StepSeconds(0.5f);
        Assert.Equal(1f, shop.scroll.verticalNormalizedPosition, 3);

        shop.Close();
        flow.Host.StepSeconds(shop.duration + 0.1f);
        Assert.False(shop.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, shop.scaleFx!.transform.localScale);
    }

    /// <summary>
    /// The texts also steer the test, which compares them to pick the show outcome, the loading and
    /// the early close. Rewording a row without the matching comparison changes what it runs.
    /// </summary>
    public static TheoryData<string, bool> Endings => new()
    {
        // how the advert ends, whether 50 coins are paid
        { "watched", true },
        { "watched, shop closed meanwhile", true },
        { "closed early", false },
        { "no advert ready", false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void An_advert_pays_fifty_coins_once_and_only_when_watched_to_its_end(string ending, bool paid)
    {
        var shop = Menu(120, ending == "closed early" ? AdShowOutcome.ClosedEarly(0.5f) : AdShowOutcome.Watched(1f), loads: ending != "no advert ready");
        var balance = CoinManager.Instance.Coin;
        var announced = new List<object?>();
        // Added after Menu has set the coins, so only the payment can be heard. The event carries
        // the new total as text, "170", and not the 50 paid.
        GameEventBus.AddListener(GameEventId.CoinChange, announced.Add);
        shop.Open();
        flow.Host.StepSeconds(1f);

        Press();
        // A second press while the advert is up asks for nothing more.
        Press();
        // The shop closes while the one-second advert is still running; the payment must arrive
        // without an open shop.
        if (ending.Contains("closed meanwhile")) shop.Close();
        flow.Host.StepSeconds(3f);

        var expected = paid ? 170 : 120;
        Assert.Equal(ending == "no advert ready" ? 0 : 1, Shows);
        Assert.Equal(expected, DBController.Instance.USER_PROFILE.coin);
        Assert.Equal(expected, StoredProfileCoins);
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), shop.coin!.text);
        // The same coins are also the player's to spend.
        Assert.Equal(balance + (paid ? ShopHUD.AdReward : 0), CoinManager.Instance.Coin);
        Assert.Equal(paid ? new object?[] { "170" } : [], announced);
        Assert.Equal(!ending.Contains("closed meanwhile"), shop.gameObject.activeSelf);
    }

    /// <summary>
    /// The shop is opened four times before the press. A handler left over from an earlier opening
    /// could ask or pay again; starting from 0 coins, the total must equal a single AdReward.
    /// </summary>
    [Fact]
    public void Opening_the_shop_again_binds_the_offer_anew_so_one_press_asks_for_one_advert()
    {
        var shop = Menu(0, AdShowOutcome.Watched(0.5f));
        for (var i = 0; i < 3; i++)
        {
            shop.Open();
            flow.Host.StepSeconds(1f);
            shop.Close();
            flow.Host.StepSeconds(1f);
        }
        shop.Open();
        flow.Host.StepSeconds(1f);
        Press();
        flow.Host.StepSeconds(2f);

        Assert.Equal(1, Shows);
        Assert.Equal(ShopHUD.AdReward, DBController.Instance.USER_PROFILE.coin);
    }
}
