using BlockPuzzle.Game.Platform.Ads;

namespace BlockPuzzle.Game.Tests.Platform.Ads;

public class HouseAdTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_rewarded_house_ad_pays_only_when_watched_to_the_end_and_gives_the_focus_back(bool closeEarly, int rewards)
    {
        using var host = new GameTestHost();
        var presenter = HouseAdPresenter.Create(host.Context);
        var sdk = new AdMediationStandIn(host.Context, presenter);
        var seen = new List<AdEventKind>();
        sdk.Notified += n => seen.Add(n.Kind);
        sdk.Load(AdFormat.Rewarded, "house-rewarded");
        host.StepSeconds(1.5f);
        sdk.Show(AdFormat.Rewarded, "house-rewarded");
        host.Step(2);
        Assert.True(presenter.IsPresenting);
        Assert.False(host.Context.HasFocus);

        // Closing early must cost the reward even though the full running time is still stepped
        // below.
        if (closeEarly) presenter.CloseButton!.Press();
        host.StepSeconds(presenter.rewardedSeconds + 0.5f);

        Assert.False(presenter.IsPresenting);
        Assert.True(host.Context.HasFocus);
        Assert.Equal(rewards, seen.Count(k => k == AdEventKind.RewardReceived));
        // Hidden has to come last, after any reward.
        Assert.Equal(AdEventKind.Hidden, seen[^1]);
    }
}
