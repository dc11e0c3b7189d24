using BlockPuzzle.Game.Platform.Ads;

namespace BlockPuzzle.Game.Tests.Commerce.Ads;

public class AdMediationControllerTests
{
    [Fact]
    public void Failed_interstitial_loads_back_off_doubling_to_64_seconds_and_a_success_starts_again_at_2()
    {
        // Outcomes are taken in order: loads 1 to 8 fail, load 9 succeeds, and load 10, the reload
        // after the advert, fails again. Load 11 finds the queue empty and gets the script's
        // default.
        var failures = Enumerable.Repeat(AdLoadOutcome.Failure(delaySeconds: 0f), 8).ToList();
        failures.Add(AdLoadOutcome.Success(0f));
        failures.Add(AdLoadOutcome.Failure(delaySeconds: 0f));
        using var ads = AdsRun.New(s => s.QueueLoads(AdsRun.Interstitial, failures.ToArray()));
        ads.StartAds(settleFrames: 1);
        // The eight waits add up to 254 seconds, so load 9 has gone out by then. The last 3
        // seconds are slack in which a tenth load would show up if the success did not end the
        // retries.
        ads.Host.StepSeconds(2 + 4 + 8 + 16 + 32 + 64 + 64 + 64 + 2 + 1);

        Assert.Equal(9, LoadTimes(ads).Count);

        // The success reset the count: the reload after the next advert fails and waits 2 seconds again.
        ads.Controller!.ShowInterstitial(null);
        ads.Host.StepSeconds(4);
        var times = LoadTimes(ads);
        var gaps = times.Zip(times.Skip(1), (a, b) => MathF.Round(b - a)).ToList();
        // Eight failures give eight gaps, and the three 64s at the end prove the cap, since plain
        // doubling would go on to 128 and 256.
        Assert.Equal(new float[] { 2, 4, 8, 16, 32, 64, 64, 64 }, gaps.Take(8));
        Assert.Equal(11, times.Count);
        // gaps[8] lies between the successful load and the reload after the advert, so it depends
        // on when the test showed it and is not checked. gaps[9] is the first wait after the
        // reset.
        Assert.Equal(2f, gaps[9]);
    }

    /// <summary>
    /// Pairs each logged request with the time at the same index, so it relies on Requests and
    /// RequestTimes growing together. The request text must match exactly, which leaves out loads
    /// of other formats.
    /// </summary>
    private static List<float> LoadTimes(GameTestHost ads) => ads.Sdk.Requests.Select((r, i) => (r, t: ads.Sdk.RequestTimes[i]))
        .Where(x => x.r == $"load Interstitial {AdsRun.Interstitial}").Select(x => x.t).ToList();

    /// <summary>
    /// A failed display runs neither callback, unlike an advert closed early, which runs the one
    /// for no reward. The skip flag follows from an advert being asked for, not from its being
    /// watched.
    /// </summary>
    public static TheoryData<AdShowOutcome?, bool, bool, bool> RewardedCases => new()
    {
        // outcome (null: nothing loaded), rewarded, closed without reward, skip flag set
        { AdShowOutcome.Watched(), true, false, true },
        { AdShowOutcome.ClosedEarly(), false, true, true },
        { AdShowOutcome.DisplayFailed(), false, false, true },
        { null, false, false, false },
    };

    [Theory]
    [MemberData(nameof(RewardedCases))]
    public void A_rewarded_ad_pays_only_when_watched(AdShowOutcome? outcome, bool rewarded, bool withoutReward, bool skipSet)
    {
        using var ads = AdsRun.New(s =>
        {
            // With no outcome to play, the first load is made to fail, so the controller has no
            // rewarded advert when asked.
            if (outcome is null) s.QueueLoads(AdsRun.Rewarded, AdLoadOutcome.Failure(delaySeconds: 0f));
            else s.QueueShows(AdsRun.Rewarded, outcome);
        });
        var controller = ads.StartAds();
        // Cleared first, so that the value read after the call can only come from the call itself.
        controller.skipNextFocusAd = false;
        int paid = 0, unpaid = 0;
        controller.ShowRewardedAd(() => paid++, () => unpaid++);
        // Read before the host steps, because the flag has to be up before the advert takes the
        // focus, and a later focus return may clear it again.
        var flagAfterCall = controller.skipNextFocusAd;
        ads.Host.StepSeconds(3);

        Assert.Equal(rewarded ? 1 : 0, paid);
        Assert.Equal(withoutReward ? 1 : 0, unpaid);
        Assert.Equal(skipSet, flagAfterCall);
    }

    /// <summary>
    /// "watched" and "no ads" queue nothing: the first uses the script's default show and the
    /// second flips the switch after start-up.
    /// </summary>
    public static TheoryData<string, int> InterstitialCases => new()
    {
        { "watched", 1 },
        { "display failed", 1 },
        { "no ads", 1 },
        { "not loaded", 1 },
    };

    [Theory]
    [MemberData(nameof(InterstitialCases))]
    public void An_interstitial_always_runs_its_continuation_exactly_once(string situation, int expectedRuns)
    {
        using var ads = AdsRun.New(s =>
        {
            if (situation == "display failed") s.QueueShows(AdsRun.Interstitial, AdShowOutcome.DisplayFailed());
            if (situation == "not loaded") s.QueueLoads(AdsRun.Interstitial, AdLoadOutcome.Failure(delaySeconds: 0f));
        });
        // Thirty frames are half a second, which is less than the 2 second wait before a failed
        // load is retried, so "not loaded" still has no advert when it is shown.
        var controller = ads.StartAds(settleFrames: 30);
        if (situation == "no ads") controller.SetIsNoAd(true);
        var runs = 0;
        controller.ShowInterstitial(() => runs++);
        ads.Host.StepSeconds(3);
        // A stray second notice must not run it again.
        ads.Host.StepSeconds(1);
        Assert.Equal(expectedRuns, runs);
    }

    [Fact]
    public void After_an_interstitial_the_ads_own_focus_return_is_swallowed_and_the_players_next_return_shows_the_notice()
    {
        using var ads = AdsRun.New();
        var controller = ads.StartAds();
        // Focus adverts are turned on so that a missing app-open request below proves the skip
        // flag worked, not that the feature was off.
        controller.SetFocusAd(true);
        controller.ShowInterstitial(null);
        ads.Host.StepSeconds(2);
        Assert.True(ads.Context.HasFocus);
        // The flag is already used up here. If it stayed set, it would swallow the player's own
        // return below as well.
        Assert.False(controller.skipNextFocusAd);
        Assert.Equal(0, ads.Count($"show AppOpen {AdsRun.AppOpen}"));

        ads.Context.NotifyFocus(false);
        ads.Context.NotifyFocus(true);
        // Long enough for the notice to be read and for the advert request that follows it.
        ads.Host.StepSeconds(3.5f);
        Assert.Equal(1, ads.Count($"show AppOpen {AdsRun.AppOpen}"));
    }

    public static TheoryData<string> FirstLaunchCases => new() { "ad shown", "no ad loaded", "no ads", "no notice", "never answers", "display fails" };

    [Theory]
    [MemberData(nameof(FirstLaunchCases))]
    public void Start_up_always_goes_on_after_the_first_launch_advert(string situation)
    {
        using var ads = AdsRun.New(s =>
        {
            // The first load succeeds so that the direct show below can use it up, and the load
            // after it fails, which leaves nothing ready for the notice.
            if (situation == "no ad loaded") s.QueueLoads(AdsRun.AppOpen, AdLoadOutcome.Success(0f), AdLoadOutcome.Failure(delaySeconds: 0f));
            if (situation == "never answers") s.QueueShows(AdsRun.AppOpen, AdShowOutcome.NoAnswer());
            if (situation == "display fails") s.QueueShows(AdsRun.AppOpen, AdShowOutcome.DisplayFailed());
            // Queued last, so it plays after the special outcome of its case, or first where the
            // case queued none.
            s.QueueShows(AdsRun.AppOpen, AdShowOutcome.Watched(1f));
        });
        var controller = ads.StartAds(withNotice: situation != "no notice");
        if (situation == "no ads") controller.SetIsNoAd(true);
        if (situation == "no ad loaded")
        {
            // Used up elsewhere: nothing is ready when the notice asks.
            ads.Sdk.Show(AdFormat.AppOpen, AdsRun.AppOpen);
            ads.Host.StepSeconds(1.5f);
        }
        var done = 0;
        controller.OpenAdFirstLauchApp(() => done++);
        // Nine seconds must also cover "never answers", where no callback comes from the advert
        // and start-up has to go on without one.
        ads.Host.StepSeconds(9);
        Assert.Equal(1, done);
    }

    public static TheoryData<ConsentDialogState, bool, int, bool> ConsentCases => new()
    {
        // state, shown before, dialogs shown, formats set up before dismissal
        { ConsentDialogState.Unknown, false, 0, true },
        { ConsentDialogState.DoesNotApply, false, 0, true },
        { ConsentDialogState.Applies, false, 1, false },
        { ConsentDialogState.Applies, true, 0, true },
    };

    [Theory]
    [MemberData(nameof(ConsentCases))]
    public void The_consent_dialog_shows_once_per_installation_and_holds_the_formats_back(ConsentDialogState state, bool shownBefore, int dialogs, bool setUpAtOnce)
    {
        using var ads = AdsRun.New(consent: state);
        // The dialog stays open until the test dismisses it, so the state before the answer can be
        // looked at.
        ads.Sdk.AutoDismissConsentDialog = false;
        // Written before the controller starts, as an earlier run of the installation would have
        // left it.
        if (shownBefore) StoredSettings.Plain(ads.Context).SetInt(AdPrefsKeys.HAS_SHOW_CONSENT_DIALOG, 1);
        ads.StartAds(settleFrames: 5);
        Assert.Equal(dialogs, ads.Sdk.ConsentDialogsShown);
        // The interstitial load stands for the formats being set up: one request if nothing holds
        // them back, none while the dialog is open.
        Assert.Equal(setUpAtOnce, ads.Count($"load Interstitial {AdsRun.Interstitial}") == 1);
        ads.Sdk.DismissConsentDialog();
        // Dismissal releases the held load. In the cases without a dialog the count must stay at
        // 1, so the call may not set the formats up twice.
        Assert.Equal(1, ads.Count($"load Interstitial {AdsRun.Interstitial}"));
        // The mark is stored for players the dialog applies to. Where it does not apply or is
        // unknown it stays at 0, so the dialog can still come in a later run.
        Assert.Equal(state == ConsentDialogState.Applies ? 1 : 0, StoredSettings.Plain(ads.Context).GetInt(AdPrefsKeys.HAS_SHOW_CONSENT_DIALOG));
    }

    [Fact]
    public void The_fifth_watched_advert_sends_its_milestone_once_to_analytics_and_attribution()
    {
        using var ads = AdsRun.New();
        var controller = ads.StartAds();
        // Six adverts go one past the fifth, so a milestone sent again on the next advert would
        // appear in the lists below.
        for (var i = 0; i < 6; i++)
        {
            controller.ShowInterstitial(null);
            // Lets the advert close and the next one load before the following show.
            ads.Host.StepSeconds(2.5f);
        }
        Assert.Equal(6, controller.adPrefsStore!.lifetimeAdCount);
        // The whole list is compared in order, which rules out repeats as well as events for
        // counts between the milestones.
        Assert.Equal(new[] { "WATCH_3_ADS", "WATCH_5_ADS" }, ads.Analytics.Events.Select(e => e.Name));
        Assert.Equal(new[] { "WATCH_3_ADS", "WATCH_5_ADS" }, ads.Attribution.Events.Where(e => e.Kind == "attribution").Select(e => e.Name));
        Assert.Contains(ads.Attribution.Revenue, r => r.AdType == "INTERSTITIAL" && r.Currency == "USD");
    }

    [Fact]
    public void The_no_ads_switch_hides_banner_and_rectangle_and_ignores_their_show_requests()
    {
        using var ads = AdsRun.New();
        var controller = ads.StartAds();
        controller.ShowBanner();
        controller.ShowMREC();
        Assert.Equal(2, ads.Sdk.VisibleViews.Count);
        controller.SetIsNoAd(true);
        controller.ShowBanner();
        controller.ShowMREC();
        // One check covers both halves: the visible views had to go, and the two later requests
        // must not have brought them back.
        Assert.Empty(ads.Sdk.VisibleViews);
    }
}
