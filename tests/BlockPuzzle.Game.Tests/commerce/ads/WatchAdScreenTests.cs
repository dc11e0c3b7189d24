/*
 * Drives the offer of a free booster for a watched advert, inside a running round with a scripted
 * advert service. The booster opens the offer, WatchAd starts the loading popup, the popup leads
 * to the show request, and how the advert ends decides the grant. The tests read the result from
 * the request log, the tray, the rotator and the panel. StartAds has to run while the round is
 * being built, which is why it is passed in as ownServices.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Platform.Ads;
using BlockPuzzle.Game.Tests.Gameplay.Round;
using Orv.Ad;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Commerce.Ads;

public class WatchAdScreenTests
{
    /// <summary>
    /// Goes into the advert settings and is looked for again in the request log, so both sides must
    /// use this one value.
    /// </summary>
    private const string RewardedUnit = "reward";

    public static TheoryData<WatchAdType, string, bool> Endings => new()
    {
        // offered booster, how the advert ends, whether the booster is granted
        { WatchAdType.Random, "watched", true },
        { WatchAdType.Random, "closed early", false },
        { WatchAdType.Random, "panel destroyed", false },
        { WatchAdType.Rotate, "watched", true },
        { WatchAdType.Rotate, "closed early", false },
        { WatchAdType.Rotate, "panel destroyed", false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_offered_booster_is_granted_once_and_only_when_the_advert_is_watched(WatchAdType type, string ending, bool granted)
    {
        // Filled by the callback that RoundDriver runs while it is built, hence the null-forgiving
        // reads further down.
        AdMediationStandIn? sdk = null;
        using var round = new RoundDriver(ownServices: context => sdk = StartAds(context, ending == "closed early" ? AdShowOutcome.ClosedEarly(0.5f) : AdShowOutcome.Watched(1f)));
        var screen = Place(round);
        // With no coins the booster opens the offer instead of charging, and the balance check
        // after the advert then shows that the grant moved no coins.
        CoinManager.Instance.Coin = 0;
        var shapesBefore = Shapes(round);
        var rotator = RotateShapeController.Instance;

        // The booster itself opens the offer when the player holds too few coins.
        if (type == WatchAdType.Random) round.Tray.OnRerollButtonCLick();
        else rotator.ActiveRotateMode();
        Assert.True(screen.gameObject.activeSelf);
        Assert.Equal(type, screen.currentType);

        screen.WatchAd();
        // A second tap while the advert is on screen must not pay twice.
        screen.WatchAd();
        // One second in, the popup is still up, so the request log must not hold a show yet.
        round.Host.StepSeconds(1f);
        Assert.True(GlobalCanvasManager.Instance.adsLoadingHub!.gameObject.activeSelf);
        Assert.DoesNotContain(sdk!.Requests, r => r.StartsWith("show", StringComparison.Ordinal));
        // The panel goes after the taps but before the advert is asked for: the advert is still
        // shown once, yet nothing may be granted.
        if (ending == "panel destroyed") EngineObject.Destroy(screen.gameObject);
        // The loading popup pops in, counts and pops out before the advert is asked for.
        round.Host.StepSeconds(AdsLoadingHub.MotionSeconds * 2f + AdsLoadingHub.CountSeconds + 2.5f);

        Assert.Equal(1, sdk!.Requests.Count(r => r == $"show Rewarded {RewardedUnit}"));
        Assert.Equal(0, CoinManager.Instance.Coin);
        if (type == WatchAdType.Random)
        {
            Assert.Equal(granted ? 1 : 0, round.Tray.RandomCount);
            // A granted reroll deals new shapes, so the tray must differ from the snapshot;
            // without a grant all three slots must match it in order.
            Assert.Equal(!granted, Shapes(round).SequenceEqual(shapesBefore));
        }
        else
        {
            Assert.Equal(granted, rotator.isFree);
            Assert.Equal(granted, rotator.rotateModeIsActive);
        }
        // A granted offer closes itself and a refused one stays open for another try; a destroyed
        // panel has no state worth reading.
        if (ending != "panel destroyed") Assert.Equal(!granted, screen.gameObject.activeSelf);
    }

    [Fact]
    public void Without_a_loaded_advert_the_watch_button_only_clicks_and_the_offer_stays()
    {
        AdMediationStandIn? sdk = null;
        // With loads off, each load fails after 100 s, so no advert can be ready within the one
        // second stepped here.
        using var round = new RoundDriver(ownServices: context => sdk = StartAds(context, AdShowOutcome.Watched(), loads: false));
        var screen = Place(round);
        screen.Show(WatchAdType.Random);

        screen.WatchAd();
        screen.WatchAd();
        round.Host.StepSeconds(1f);

        Assert.DoesNotContain(sdk!.Requests, r => r.StartsWith("show", StringComparison.Ordinal));
        Assert.Equal(SoundName.ClickButton, AudioController.Instance.LastPlayed);
        Assert.True(screen.gameObject.activeSelf);
        Assert.Equal(0, round.Tray.RandomCount);
    }

    [Fact]
    public void Each_offer_shows_its_own_booster_and_declining_hides_the_panel()
    {
        using var round = new RoundDriver();
        var screen = Place(round);

        screen.Show(WatchAdType.Random);
        // The sprite order is the reverse of the order shown here: index 1 is the reroll, index 0
        // the rotation.
        Assert.Same(screen.sprites[1], screen.rewardImage!.sprite);
        screen.Show(WatchAdType.Rotate);
        Assert.Same(screen.sprites[0], screen.rewardImage.sprite);

        screen.ClickNoThankButton();
        Assert.False(screen.gameObject.activeSelf);
    }

    // The round's advert mediation, on a scripted stand-in with the rewarded unit the test asks for.
    private static AdMediationStandIn StartAds(EngineContext context, AdShowOutcome show, bool loads = true)
    {
        var sdk = new AdMediationStandIn(context) { InitializeDelaySeconds = 0f };
        sdk.Script.DefaultLoad = loads ? AdLoadOutcome.Success(0f) : AdLoadOutcome.Failure(delaySeconds: 100f);
        sdk.Script.DefaultShow = show;
        AdMediation.Use(context, sdk);
        ApplovinMaxController.Create(context, new AdSettings { rewardAdUnitId = RewardedUnit });
        return sdk;
    }

    // The offer the play scene places with the round, as its screen controller opens it.
    private static WatchAdScreen Place(RoundDriver round)
    {
        round.Host.Context.MakeCurrent();
        return Assert.IsType<WatchAdScreen>(ScreenController.Instance.watchAdScreen);
    }

    /// <summary>
    /// Reads slots 0 to 2 in order into a new list, so a snapshot taken earlier does not change
    /// with the tray.
    /// </summary>
    private static List<ShapeInfo?> Shapes(RoundDriver round) => Enumerable.Range(0, 3).Select(round.Tray.ShapeIn).ToList();
}
