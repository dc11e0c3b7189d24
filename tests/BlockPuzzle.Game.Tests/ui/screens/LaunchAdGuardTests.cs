/*
 * Runs the splash with a launch ad whose closing the test controls, and checks that the menu waits
 * for the ad and not for the guard's timer. The fake ad keeps the callback handed to it on opening
 * and reports itself under way for as long as it holds one. The test steps until the ad is
 * requested, holds it for nearly adSeconds, and only then calls Close, which runs the callback and
 * lets the splash go on.
 */
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Screens;

/// <summary>The splash's guard covers only a launch ad that never answers: one on screen is let finish first.</summary>
[Collection("screens")]
public class LaunchAdGuardTests
{
    [Theory]
    [InlineData(8f)]    // notice and advert take longer than the guard's 5 s
    [InlineData(3f)]
    public void The_menu_comes_only_after_a_launch_ad_that_is_on_screen(float adSeconds)
    {
        var ad = new TimedLaunchAd();
        using var flow = GameTestHost.Flow(ads: ad, remote: new ScreenRemoteValues { FocusAd = true });
        flow.Start("Splash");
        flow.Host.StepUntil(() => ad.Requested, 60 * 6);
        var requestedAt = flow.Context.Time.unscaledTime;

        // Stops 0.1 s short of adSeconds: at about 7.9 s the guard's 5 s are long past, at about
        // 2.9 s they are not, and the splash must still be there in both cases.
        flow.Host.StepUntil(() => flow.Context.Time.unscaledTime - requestedAt >= adSeconds - 0.1f, 60 * 10);
        Assert.Equal("Splash", flow.ActiveScene);
        Assert.False(flow.Context.Scenes.IsLoading);

        ad.Close();
        flow.Host.StepUntil(() => flow.ActiveScene != "Splash", 120);
    }

    private sealed class TimedLaunchAd : IScreenAds
    {
        private Action? closed;
        public bool Requested { get; private set; }
        public bool IsOpenAdUnderWay => closed is not null;
        public bool IsOpenAdAvailable() => true;

        public void OpenAdFirstLauchApp(Action onClosed)
        {
            Requested = true;
            closed = onClosed;
        }

        public void Close()
        {
            // The field is emptied before the callback runs, so the ad no longer counts as under
            // way while the splash continues, and a second Close does nothing.
            var done = closed;
            closed = null;
            done?.Invoke();
        }

        public void ShowMREC() { }
        public void HideMREC() { }
        public void ShowInterstitial(Action? continuation) => continuation?.Invoke();
        public void ReviewRequest() { }
    }
}
