using BlockPuzzle.Engine;
using BlockPuzzle.Game.Platform.Ads;
using BlockPuzzle.Game.Tests.Ui.Screens;
using Orv.Ad;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Commerce.Ads;

/// <summary>Level mode's home button, which goes back to the menu behind an app-open advert.</summary>
[Collection("screens")]
public sealed class LevelModeOpenAdTests : IDisposable
{
    private const string OpenUnit = "open";
    private readonly GameTestHost flow = GameTestHost.Flow();
    /// <summary>
    /// Assigned by LevelMode, so Shows may not be read before it.
    /// </summary>
    private AdMediationStandIn sdk = null!;

    public void Dispose() => flow.Dispose();

    private void LevelMode(AdLoadOutcome openAd, bool adsOn = true)
    {
        flow.Context.MakeCurrent();
        flow.ReturningPlayer();
        sdk = new AdMediationStandIn(flow.Context) { InitializeDelaySeconds = 0f };
        // Loads without a queued outcome stay pending for 1000 seconds, far beyond any test, so
        // the queued one alone decides whether an advert becomes ready.
        sdk.Script.DefaultLoad = AdLoadOutcome.Failure(delaySeconds: 1000f);
        sdk.Script.QueueLoads(OpenUnit, openAd);
        sdk.Script.DefaultShow = AdShowOutcome.Watched(4f);
        AdMediation.Use(flow.Context, sdk);
        ApplovinMaxController.Create(flow.Context, new AdSettings { openAdUnitId = OpenUnit });
        flow.Start("LevelMode");
        flow.Host.StepSeconds(1.2f);
        // The remote switch decides for the run; here it is set by the case.
        ApplovinMaxController.Instance.isNoAd = !adsOn;
    }

    private int Shows => sdk.Requests.Count(r => r == $"show AppOpen {OpenUnit}");

    private bool PanelShown => flow.Context.Scenes.FindActiveByName("OpenAdPanel") is not null;

    // Presses home, then a difficulty (which the waiting screen must not take), and times the way to the menu.
    private (float? panelAt, float menuAt) PressHome()
    {
        // Taken before the first click, so both returned times count from the press.
        var start = flow.Context.Time.time;
        flow.Host.Pointer.ClickAt("BackToMenu");
        flow.Host.Step();
        // The second press comes while the wait is already running and must not start another one
        // or shorten it.
        flow.Host.Pointer.ClickAt("BackToMenu");
        flow.Host.Pointer.ClickAt("Easy");
        float? panelAt = null;
        // Gives up after 15 seconds of frames. The callers then fail on the scene name instead of
        // hanging.
        for (var frame = 0; frame < 60 * 15 && flow.ActiveScene == "LevelMode"; frame++)
        {
            if (panelAt is null && PanelShown) panelAt = flow.Context.Time.time - start;
            // Checked in each frame of the wait: a click on the difficulty that got through would
            // open the level map.
            Assert.False(AnimationLevelMap.Instance.OnLevelMap);
            flow.Host.Step();
        }
        return (panelAt, flow.Context.Time.time - start);
    }

    [Fact]
    public void Without_an_advert_the_menu_comes_at_five_seconds_and_no_panel_shows()
    {
        LevelMode(AdLoadOutcome.Failure(delaySeconds: 1000f));
        var (panelAt, menuAt) = PressHome();
        Assert.Equal("Main Menu", flow.ActiveScene);
        Assert.Null(panelAt);
        // The load is still pending at this point, so it is the five-second limit that ends the
        // wait.
        Assert.InRange(menuAt, 4.9f, 5.3f);
        Assert.Equal(0, Shows);
    }

    [Theory]
    [InlineData(true, 4f, 1)]
    [InlineData(false, 0f, 0)]
    public void An_advert_ready_within_the_wait_shows_behind_its_panel_and_the_menu_comes_when_it_closes(bool adsOn, float advertSeconds, int shows)
    {
        // The load takes 2 seconds and about 1.2 of them pass before the press. The panel comes up
        // with ads off too, but no advert follows it.
        LevelMode(AdLoadOutcome.Success(2f), adsOn);
        var (panelAt, menuAt) = PressHome();
        Assert.Equal("Main Menu", flow.ActiveScene);
        // Ready about 0.8 s after the press; two seconds of panel, then the advert (none with ads off).
        Assert.InRange(panelAt!.Value, 0.6f, 1.1f);
        // With ads on, a panel at 0.8 seconds gives a menu at about 0.8 + 2 + 4 = 6.8. With ads
        // off it is about 2.8.
        Assert.InRange(menuAt, panelAt.Value + 2f + advertSeconds - 0.1f, panelAt.Value + 2f + advertSeconds + 0.4f);
        Assert.Equal(shows, Shows);
    }

    [Fact]
    public void The_back_key_still_leaves_at_once()
    {
        // The same pending load that keeps the home button waiting for five seconds, so a back key
        // that took that path would be late.
        LevelMode(AdLoadOutcome.Failure(delaySeconds: 1000f));
        flow.PressEscape();
        flow.WaitForScene("Main Menu", 30);
    }
}
