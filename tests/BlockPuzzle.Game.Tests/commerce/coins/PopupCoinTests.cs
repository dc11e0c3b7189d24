/*
 * Drives PopupCoin through claims, the button lock and closing, on a host whose store lives in
 * files. The constructor builds the panel, texts and button, hands them to the popup and steps one
 * frame; the tests then call the popup directly and step the host by hand. A claim acts in two
 * stages: the countdown reacts inside SetCoin, while the counter and the panel follow on later
 * frames, so checks stand on both sides of the stepping.
 */
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Commerce.Coins;

public sealed class PopupCoinTests : IDisposable
{
    private readonly GameTestHost run = GameTestHost.WithStoreOnFiles();
    private readonly PopupCoin popup;
    private readonly GameObject panel;
    private readonly TimerController timer;

    public PopupCoinTests()
    {
        GameObject? made = null;
        // The panel can be read right after this call only because BuildDeferred has run the
        // callback by the time it returns.
        run.Context.BuildDeferred(() => made = new GameObject(run.Context, "ClaimCoinPopup", ui: true));
        panel = made!;
        var title = run.NewText("Title");
        var amount = run.NewText("Amount");
        Button? button = null;
        run.Context.BuildDeferred(() => button = new GameObject(run.Context, "Claim", ui: true).AddComponent<Button>());
        popup = run.Place<PopupCoin>("PopupCoin", p => (p.claimCoinPopup, p.titleText, p.coinNumText, p.buttonClaimCoin) = (panel, title, amount, button));
        timer = TimerController.Instance;
        run.Host.Step();
    }

    public void Dispose()
    {
        PopupCoin.Instance = null;
        run.Dispose();
    }

    private int StoredClaims => StoredSettings.Plain(run.Context).GetInt(PopupCoin.StoredCoinKey);

    /// <summary>
    /// Kinds match by exact case: "freecoin" and "Countdown" leave 100 at 100, just as "Daily"
    /// leaves nothing stored. The test takes a kind as known when the last two counts differ, so a
    /// row for a known kind needs a non-zero amount.
    /// </summary>
    public static TheoryData<string, int?, int, int?, bool> Claims => new()
    {
        // kind, "Coin" before (null: nothing stored), amount, "Coin" after (null: nothing stored), restarts the countdown
        { "FreeCoin", 100, 50, 150, false },
        { "CountDown", 100, 50, 150, true },
        { "FreeCoin", null, 30, 30, false },
        { "freecoin", 100, 50, 100, false },
        { "Countdown", 100, 50, 100, false },
        { "Daily", null, 50, null, false },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_of_a_known_kind_hides_the_panel_on_a_later_frame_and_adds_to_the_claim_counter(string kind, int? before, int amount, int? after, bool restarts)
    {
        if (before is { } stored) StoredSettings.Plain(run.Context).SetInt(PopupCoin.StoredCoinKey, stored);
        // With the clock moved on, a finish time worked out when the timer was created would miss
        // UtcNow + MainLength by two minutes. Starting the extra countdown leaves stillCountDown
        // false, so only the claim itself can turn it true.
        run.Clock.Advance(TimeSpan.FromMinutes(2));
        timer.ResetCountDownExtra();
        popup.SetCoinForButton();

        popup.SetCoin(kind, amount);
        Assert.Equal(amount, popup.claimAmount);
        Assert.True(panel.activeSelf);
        Assert.Equal(before ?? 0, StoredClaims);
        Assert.Equal(restarts, timer.stillCountDown);
        if (restarts) Assert.Equal(run.Clock.UtcNow + TimerController.MainLength, timer.timeToFinishMain);
        run.Host.Step(2);

        var known = after != before;
        Assert.Equal(!known, panel.activeSelf);
        Assert.Equal(after.HasValue, StoredSettings.Plain(run.Context).HasKey(PopupCoin.StoredCoinKey));
        Assert.Equal(after ?? 0, StoredClaims);
        Assert.Equal(!known, popup.getCoin);
    }

    /// <summary>
    /// The second call overwrites claimAmount with 30 while the first claim is still pending. If
    /// landing read that field, the sum would be 30 + 30 = 60; 50 proves that a claim keeps its own
    /// amount.
    /// </summary>
    [Fact]
    public void Two_claims_before_either_has_landed_each_add_their_own_amount()
    {
        popup.SetCoin(PopupCoin.FreeCoinKind, 20);
        popup.SetCoin(PopupCoin.FreeCoinKind, 30);
        run.Host.Step(2);
        Assert.Equal(50, StoredClaims);
    }

    /// <summary>
    /// SetPopupData refreshes the texts but must not unlock the button while a claim is pending, or
    /// the same reward could be pressed twice. Only after the claim has landed does the next
    /// SetPopupData make it interactable again.
    /// </summary>
    [Fact]
    public void A_pressed_claim_button_stays_locked_through_new_data_until_a_claim_has_landed()
    {
        popup.SetCoinForButton();
        popup.SetPopupData(true, "Reward", 75);
        Assert.False(popup.buttonClaimCoin!.interactable);
        Assert.Equal(("Reward", "75"), (popup.titleText!.text, popup.coinNumText!.text));

        popup.SetCoin(PopupCoin.CountDownKind, 75);
        run.Host.Step(2);
        popup.SetPopupData(false, "Later", 5);
        Assert.True(popup.buttonClaimCoin.interactable);
        Assert.False(panel.activeSelf);
        Assert.Equal(("Later", "5"), (popup.titleText.text, popup.coinNumText.text));
    }

    [Fact]
    public void Closing_starts_the_extra_countdown_and_leaves_panel_and_counter_alone()
    {
        popup.SetPopupData(true, "Reward", 10);
        popup.OnCloseButtonClick();
        Assert.False(timer.stillCountDown);
        Assert.True(timer.stillCountDownExtra);
        Assert.Equal(run.Clock.UtcNow + TimerController.ExtraLength, timer.timetoFinishExtra);
        Assert.True(panel.activeSelf);
        Assert.False(StoredSettings.Plain(run.Context).HasKey(PopupCoin.StoredCoinKey));
    }

    [Fact]
    public void A_claim_reaches_the_counter_the_balance_and_the_profile_in_the_stored_files()
    {
        var balance = CoinManager.Instance.Coin;
        var profileCoins = DBController.Instance.USER_PROFILE.coin;
        var heard = 0;
        CoinManager.Instance.onCoinChanged += () => heard++;
        popup.SetCoin(PopupCoin.FreeCoinKind, 40);
        run.Host.Step(2);
        Assert.Equal(1, heard);
        // A later spend of the balance leaves the claim counter as it was.
        Assert.True(CoinManager.Instance.TrySpend(15));
        run.Host.Step();
        var folder = run.DataFolder;

        // The second host opens the same folder and becomes the current one, so the Instance reads
        // below come from the files. The balance and the profile have both moved by 40 - 15 = 25,
        // the claim counter by the full 40.
        using var again = GameTestHost.WithStoreOnFiles(folder);
        Assert.Equal(balance + 40 - 15, CoinManager.Instance.Coin);
        Assert.Equal(40, StoredSettings.Plain(again.Context).GetInt(PopupCoin.StoredCoinKey));
        Assert.Equal(profileCoins + 40 - 15, DBController.Instance.LoadDataByKey<API.Model.UserProfile>(StoredKeys.USER_PROFILE)!.coin);
    }
}
