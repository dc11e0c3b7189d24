/*
 * Steps the notice shown ahead of the app-open advert through time and checks the order in which
 * its cover, its panel and the continuation change. The theory runs one timeline for a watched
 * advert, ads switched off and a failed display, and each must run the continuation once. A
 * separate test reads the tag that gives the notice its text.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Platform.Ads;

namespace BlockPuzzle.Game.Tests.Commerce.Ads;

public class OpenAdNoticeTests
{
    public static TheoryData<string> Situations => new() { "ad watched", "ads switched off", "display fails" };

    [Theory]
    [MemberData(nameof(Situations))]
    public void The_notice_keeps_its_cover_on_until_it_has_shrunk_away_and_asks_for_the_advert_after_two_seconds(string situation)
    {
        using var ads = AdsRun.New(s => s.QueueShows(AdsRun.AppOpen,
            situation == "display fails" ? AdShowOutcome.DisplayFailed() : AdShowOutcome.Watched(1f)));
        var controller = ads.StartAds();
        // Switching ads off does not skip the notice: the same timings hold, and just the show
        // request is missing at the end.
        if (situation == "ads switched off") controller.SetIsNoAd(true);
        var notice = controller.openAdNotice!;
        var cover = notice.gobjCover!;
        var panel = notice.tfmMain!;
        var done = 0;

        controller.OpenAdFirstLauchApp(() => done++);
        // Growing in (about 0.43 s) and the two-second wait: the cover holds and nothing is asked yet.
        ads.Host.StepSeconds(2.2f);
        Assert.True(cover.activeSelf);
        Assert.True(panel.localScale.X > 0.98f);
        Assert.Equal(0, done);

        // At 6.2 s in all, the shrinking and the one-second advert are both over, so one set of
        // checks fits each situation.
        ads.Host.StepSeconds(4f);
        Assert.Equal(1, done);
        Assert.False(cover.activeSelf);
        Assert.True(panel.localScale.X < 0.02f);
        Assert.Equal(situation == "ads switched off" ? 0 : 1, ads.Count($"show AppOpen {AdsRun.AppOpen}"));
    }

    [Fact]
    public void The_notice_line_follows_the_language()
    {
        using var ads = AdsRun.New();
        var notice = ads.StartAds().openAdNotice!;
        var main = notice.tfmMain!;
        Assert.Equal("ad_coming", main.Find("Label/Label")!.GetComponent<Project.Game.LocalizedText>()!.txtTag);
    }
}
