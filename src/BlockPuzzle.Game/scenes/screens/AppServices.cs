using BlockPuzzle.Game.Platform.Ads;
using Orv.Ad;
using Orv.Analytic;
using Project.Game;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>
/// The objects that live from the first scene to the end of the run: the player's store, the
/// analytics service with its remote values, the advert mediation, the audio, the screens' ad and
/// remote services and the shared canvas with its popups and cover. Every scene builder asks for
/// them, so a scene started on its own has them too.
/// </summary>
public static class AppServices
{
    public static void Ensure(EngineContext context)
    {
        if (!EngineObject.IsAlive(DBController.Instance))
        {
            var store = new GameObject(context, "DBController").AddComponent<DBController>();
            store.DontDestroyOnLoadSetting = true;
        }
        var analytics = EnsureAnalytics(context);
        var ads = EnsureAds(context);
        if (!EngineObject.IsAlive(ScreenServices.Instance))
        {
            var services = new GameObject(context, "ScreenServices").AddComponent<ScreenServices>();
            services.DontDestroyOnLoadSetting = true;
            services.Ads = new MediationScreenAds(ads);
            // The remote record exists once the analytics service has started; until then the local defaults hold.
            services.Remote = new ScreenRemoteValues(() => EngineObject.IsAlive(analytics) ? analytics.remoteConfig : null);
        }
        // Reading the audio's instance would make a bare one; look for a placed one instead.
        if (!EngineObject.IsAlive(context.Instances.Get<AudioController>()) && context.Scenes.FindObjectOfType<AudioController>(includeInactive: true) is null)
        {
            var audio = new GameObject(context, "AudioController").AddComponent<AudioController>();
            audio.DontDestroyOnLoadSetting = true;
            SoundLibrary.Attach(context, audio);
            MusicLibrary.Attach(context, audio);
        }
        LookAndLanguage.Ensure(context);
        if (context.Scenes.FindObjectOfType<GlobalCanvasManager>() is null) GlobalCanvasBuilder.Build(context);
    }

    private static GameAnalyticController EnsureAnalytics(EngineContext context)
    {
        if (GameAnalyticController.Instance is { } running && EngineObject.IsAlive(running)) return running;
        var go = new GameObject(context, "GameAnalytics");
        go.SetActive(false);
        var analytics = go.AddComponent<GameAnalyticController>();
        analytics.DontDestroyOnLoadSetting = true;
        go.SetActive(true);
        return analytics;
    }

    private static ApplovinMaxController EnsureAds(EngineContext context)
    {
        if (ApplovinMaxController.Instance is { } running && EngineObject.IsAlive(running)) return running;
        if (!context.Templates.Contains(ApplovinMaxController.OpenAdHubTemplate)) OpenAdNoticeTemplate.Register(context);
        return ApplovinMaxController.Create(context, AdSettings.Load(context));
    }
}
