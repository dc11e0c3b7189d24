/*
 * Times how a scene load waits for an app-open advert. Each case scripts the load, asks the
 * handler for the scene "Next" and steps 15 seconds, noting when the panel appears and when the
 * scene is built. Both times are measured from the call.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Platform.Ads;

namespace BlockPuzzle.Game.Tests.Commerce.Ads;

public class OpenAdHandlerTests
{
    /// <summary>
    /// For an advert ready at 1 second the sum is 1 + 2 seconds of panel + 10 of advert = 13. With
    /// ads off the panel shows at once and the scene follows after its 2 seconds.
    /// </summary>
    public static TheoryData<string, float?, float, float> Cases => new()
    {
        // situation, when the panel shows (null: never), earliest and latest scene load (seconds after the call)
        { "no ad in time", null, 4.9f, 5.2f },
        { "ad ready at 1 s", 1f, 12.9f, 13.3f },
        { "ads switched off", 0f, 1.9f, 2.2f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_scene_loads_after_the_app_open_ad_or_after_five_seconds_without_one(string situation, float? panelAt, float loadFrom, float loadBy)
    {
        using var ads = AdsRun.New(s =>
        {
            s.QueueLoads(AdsRun.AppOpen, situation switch
            {
                "no ad in time" => AdLoadOutcome.Failure(delaySeconds: 0f),
                "ad ready at 1 s" => AdLoadOutcome.Success(1f),
                _ => AdLoadOutcome.Success(0f),
            });
            s.QueueShows(AdsRun.AppOpen, AdShowOutcome.Watched(10f));
        });
        var loads = new List<float>();
        ads.Context.Scenes.AddToBuild("Start", _ => { });
        // The builder runs on each load of the scene, so the list holds the times and also the
        // number of loads.
        ads.Context.Scenes.AddToBuild("Next", _ => loads.Add(ads.Context.Time.time));
        ads.Context.Scenes.LoadScene("Start");
        // One frame keeps nearly the whole scripted load time after the call. The usual 90 frames
        // would use up the 1 second load beforehand.
        var controller = ads.StartAds(withNotice: false, settleFrames: 1);
        if (situation == "ads switched off")
        {
            ads.Host.StepSeconds(0.1f);
            controller.SetIsNoAd(true);
        }

        var handler = new GameObject(ads.Context, "Handler").AddComponent<OpenAdHandler>();
        var panel = new GameObject(ads.Context, "Panel");
        panel.SetActive(false);
        handler.openAdPanel = panel;
        var start = ads.Context.Time.time;
        float? shownAt = null;
        handler.LoadSceneWithOpenAd("Next");
        for (var frame = 0; frame < 60 * 15; frame++)
        {
            // The panel goes with its scene when "Next" loads, so it is tested for being alive
            // before it is read.
            if (shownAt is null && panel && panel.activeSelf) shownAt = ads.Context.Time.time - start;
            ads.Host.Step();
        }

        // The loop runs on after the first load, so Single also proves that no second load
        // followed.
        var load = Assert.Single(loads) - start;
        Assert.InRange(load, loadFrom, loadBy);
        if (panelAt is null) Assert.Null(shownAt);
        else Assert.InRange(shownAt!.Value, panelAt.Value - 0.05f, panelAt.Value + 0.2f);
    }
}
