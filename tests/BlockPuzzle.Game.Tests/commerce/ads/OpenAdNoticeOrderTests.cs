using BlockPuzzle.Engine;
using BlockPuzzle.Game.Platform.Ads;

namespace BlockPuzzle.Game.Tests.Commerce.Ads;

/// <summary>
/// However the app-open notice was opened, and whatever happens meanwhile, it stays up over the
/// advert it announces and goes only once that advert has closed or failed.
/// </summary>
public class OpenAdNoticeOrderTests
{
    public static TheoryData<string, string> Paths => new()
    {
        // how the notice is opened, what happens while it is up
        { "launch", "nothing" },
        { "focus return", "nothing" },
        { "launch", "player leaves and comes back during the wait" },
        { "focus return", "player leaves and comes back during the wait" },
        { "launch", "player leaves and comes back during the advert" },
        { "launch", "a scene loader asks for the advert too" },
        { "focus return", "a scene loader asks for the advert too" },
        { "launch", "ads switched off during the advert" },
        { "launch", "ads switched off before the request" },
        { "focus return", "advert fails to show" },
        { "launch", "advert fails to show" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_notice_goes_only_after_its_advert(string opening, string meanwhile)
    {
        // The advert lasts 3 seconds, which leaves time within the 12 second loop for the notice
        // before it and the closing after it.
        using var ads = AdsRun.New(s => s.QueueShows(AdsRun.AppOpen,
            meanwhile == "advert fails to show" ? AdShowOutcome.DisplayFailed() : AdShowOutcome.Watched(3f)));
        var controller = ads.StartAds();
        // Set for the launch cases too, so that leaving and coming back could open a second notice
        // if nothing prevented it.
        controller.SetFocusAd(true);
        var notice = controller.openAdNotice!;
        var cover = notice.gobjCover!;
        var panel = notice.tfmMain!;
        var launchDone = 0;
        var loaderDone = 0;
        var advertSeen = false;
        var loaderAsked = false;
        var failures = new List<string>();

        if (opening == "launch") controller.OpenAdFirstLauchApp(() => launchDone++);
        else
        {
            ads.Context.NotifyFocus(false);
            ads.Context.NotifyFocus(true);
        }
        // No frame has been stepped yet: the cover must be up as soon as the notice is asked for.
        Assert.True(cover.activeSelf);

        for (var frame = 0; frame < 60 * 12; frame++)
        {
            var t = frame / 60f;
            // Frame 90 is 1.5 seconds in, before the advert is requested, and frame 240 is 4
            // seconds in, while it is showing.
            if (meanwhile == "player leaves and comes back during the wait" && frame == 90
                || meanwhile == "player leaves and comes back during the advert" && frame == 60 * 4)
            {
                ads.Context.NotifyFocus(false);
                ads.Context.NotifyFocus(true);
            }
            // Asked once, while the advert is already up, so the loader has to wait for this
            // advert instead of getting its own.
            if (meanwhile == "a scene loader asks for the advert too" && ads.Sdk.IsShowing && !loaderAsked)
            {
                loaderAsked = true;
                controller.ShowOpenAdIfAvailable(() => loaderDone++);
            }
            if (meanwhile == "ads switched off during the advert" && ads.Sdk.IsShowing) controller.SetIsNoAd(true);
            // Half a second in, the notice is up but the advert has not been requested.
            if (meanwhile == "ads switched off before the request" && frame == 30) controller.SetIsNoAd(true);

            ads.Host.Step(1);
            // The rules below hold while an advert is showing, so frames before and after it are
            // passed over.
            if (!ads.Sdk.IsShowing) continue;
            advertSeen = true;
            // The scale catches a closing motion that has begun while the cover is still active.
            if (!cover.activeSelf || panel.localScale.X < 0.98f) failures.Add($"notice going at {t:0.00} s under the advert");
            if (launchDone != 0) failures.Add($"start-up went on at {t:0.00} s under the advert");
            if (loaderDone != 0) failures.Add($"the scene loader went on at {t:0.00} s under the advert");
        }

        Assert.Empty(failures.Distinct());
        // Guards against an empty pass: without an advert the loop would record no failures. The
        // two situations left out, a failed display and ads off before the request, must show
        // none.
        Assert.Equal(meanwhile is "nothing" or "player leaves and comes back during the wait" or "player leaves and comes back during the advert"
            or "a scene loader asks for the advert too" or "ads switched off during the advert", advertSeen);
        // Closed in the end, the start-up's continuation run once, and no second advert asked for.
        Assert.False(cover.activeSelf);
        Assert.True(panel.localScale.X < 0.02f);
        // On a focus return no start-up continuation was handed over, so the counter stays at 0.
        Assert.Equal(opening == "launch" ? 1 : 0, launchDone);
        if (meanwhile == "a scene loader asks for the advert too") Assert.Equal(1, loaderDone);
        // A display that fails still counts as one request, and it must not be tried again. With
        // ads switched off in time there is none.
        Assert.Equal(meanwhile == "ads switched off before the request" ? 0 : 1, ads.Count($"show AppOpen {AdsRun.AppOpen}"));
    }
}
