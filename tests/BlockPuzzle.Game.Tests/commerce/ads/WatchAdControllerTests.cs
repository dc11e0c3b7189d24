/*
 * Checks what WatchAdController does with its stored count and with the continuations handed to
 * it. The count must outlive the controller object, an interstitial with ads off must continue at
 * once, and a rewarded request without an advert must stay silent.
 */
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Commerce.Ads;

public class WatchAdControllerTests
{
    [Fact]
    public void The_watched_advert_count_reads_0_when_never_stored_and_the_next_start_reads_what_was_written()
    {
        using var ads = AdsRun.New();
        ads.Context.MakeCurrent();
        var first = WatchAdController.Instance;
        ads.Host.Step();
        Assert.Equal(0, first.AdNumber);

        first.AdNumber = 7;
        Assert.Equal(7, StoredSettings.Plain(ads.Context).GetInt(WatchAdController.AdNumberKey));
        // Destroying the object and stepping a frame makes Instance build another controller, so
        // the 7 below is read by an object that never wrote it.
        EngineObject.Destroy(first.gameObject);
        ads.Host.Step();

        var next = WatchAdController.Instance;
        ads.Host.Step();
        Assert.NotSame(first, next);
        Assert.Equal(7, next.AdNumber);
    }

    [Fact]
    public void With_ads_switched_off_an_interstitial_request_runs_its_continuation_before_returning_and_shows_nothing()
    {
        using var ads = AdsRun.New();
        ads.StartAds().SetIsNoAd(true);
        var ran = 0;
        WatchAdController.Instance.ShowInterAd(() => ran++);

        // No frame is stepped before this check, so a continuation put off to the next frame would
        // fail it.
        Assert.Equal(1, ran);
        Assert.DoesNotContain(ads.Sdk.Requests, r => r.StartsWith("show", StringComparison.Ordinal));
    }

    [Fact]
    public void A_rewarded_request_with_nothing_loaded_never_calls_back_and_a_later_one_works()
    {
        using var ads = AdsRun.New(s => s.QueueLoads(AdsRun.Rewarded, BlockPuzzle.Game.Platform.Ads.AdLoadOutcome.Failure(delaySeconds: 0f))
            .QueueShows(AdsRun.Rewarded, BlockPuzzle.Game.Platform.Ads.AdShowOutcome.Watched(0.5f)));
        ads.StartAds(settleFrames: 10);
        var paid = 0;
        WatchAdController.Instance.ShowRewardAd(() => paid++);
        ads.Host.StepSeconds(1f);
        Assert.Equal(0, paid);

        // The back-off reload after the failure has landed by now.
        ads.Host.StepSeconds(2f);
        WatchAdController.Instance.ShowRewardAd(() => paid++);
        ads.Host.StepSeconds(1.5f);
        // Both requests add to the same counter, so 1 also shows that the first request was not
        // kept and paid once the reload landed.
        Assert.Equal(1, paid);
    }
}
