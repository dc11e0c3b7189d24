using BlockPuzzle.Game.Platform.Ads;
using BlockPuzzle.Game.Scenes;
using BlockPuzzle.Game.Scenes.Dev;
using BlockPuzzle.Game.Scenes.Screens;
using BlockPuzzle.Game.Scenes.Tutorials;
using Orv.Ad;
using Orv.Analytic;
using Project.Game;

namespace BlockPuzzle.Game;

/// <summary>
/// A scene the game can load: its name in the build list, the builder that makes it, and whether
/// it is a player's scene, which places the run's services before it builds.
/// </summary>
public sealed record GameScene(string Name, Action<SceneBuild> Build, bool PlacesRunServices = false);

/// <summary>
/// The game put together in one place, from one <see cref="GameOptions"/>. Every scene is listed
/// here once, in build order (the first is where a run starts), and every service of the run is
/// set up here: <see cref="Compose"/> hands the options' clock, random source, stores, platform,
/// adverts, analytics, assets folder and web service to the context and provides the managers
/// made on first use; a player's scene then places the services that live for the whole run
/// before it builds: the player's store, the analytics service with its remote values, the advert
/// mediation, the audio, the screens' ad and remote services, the sign-in, the look and language,
/// and the shared canvas with its popups and cover. The program, the tests and the benchmarks all
/// compose a run here, so each runs the scene a player runs.
/// </summary>
public sealed class GameComposition
{
    public GameComposition(GameOptions? options = null) => Options = options ?? new GameOptions();

    public GameOptions Options { get; }

    public static IReadOnlyList<GameScene> Scenes { get; } =
    [
        WithServices(SplashSceneBuilder.Name, SplashSceneBuilder.Build),
        WithServices(MainMenuBuilder.Name, MainMenuBuilder.Build),
        WithServices(MainSceneBuilder.Name, RoundScreensBuilder.Around(MainSceneBuilder.Build)),
        WithServices(LevelModeBuilder.Name, LevelModeBuilder.Build),
        WithServices(DailyModeSceneBuilder.Name, DailyModeSceneBuilder.Build),
        WithServices(TutorialSceneBuilder.Name, TutorialSceneBuilder.Build),
        WithServices(LoadingSceneBuilder.LogoName, LoadingSceneBuilder.BuildLogo),
        WithServices(LoadingSceneBuilder.ProgressName, LoadingSceneBuilder.BuildProgress),
        // Developer pages: each stands alone, without the run's services.
        new(GalleryScene.Name, GalleryScene.Build),
        new(EffectsGalleryScene.Name, EffectsGalleryScene.Build),
        new(AdsGalleryScene.Name, AdsGalleryScene.Build),
        new(LevelDesignSceneBuilder.Name, LevelDesignSceneBuilder.Build),
    ];

    /// <summary>The scene a run starts in.</summary>
    public static string FirstScene => Scenes[0].Name;

    public static string SceneNames => string.Join(", ", Scenes.Select(s => s.Name));

    public static bool Contains(string name) => Scenes.Any(s => s.Name == name);

    /// <summary>
    /// Composes the run in the context: the options' seams go in before anything runs, the managers
    /// made on first use are provided, and every scene goes in the context's build list.
    /// </summary>
    public EngineContext Compose(EngineContext context)
    {
        var o = Options;
        if (o.Clock is { } clock) context.Clock = clock;
        if (o.Random is { } random) context.Random = random;
        if (o.Platform is { } platform) context.Platform = platform;
        if (o.Stores is { } stores) context.StoreFactory = file => stores(context, file);
        if (o.AssetsRoot is { } assets) context.Resources.AssetsRoot = assets;
        if (o.AdMediation is { } mediation) AdMediation.Use(context, mediation(context));
        if (o.Analytics is { } analytics) context.Instances.Set(analytics(context));
        if (o.Attribution is { } attribution) context.Instances.Set(attribution(context));
        if (o.SignIn is { } signIn) Login.OnlineSettings.Set(context, signIn);
        // The request layer's answer delivery steps after the engine's systems, from the first frame on.
        var requests = API.APIRequest.Of(context);
        if (o.ServiceAddress is { } service) requests.Configure(service);
        RunServices.WhenUnregistered(context, o.UnregisteredInstance);
        // The coin chest's countdown runs for the whole run from the first screen that shows it.
        RunServices.Provide(context, c => new GameObject(c, "TimerController").AddComponent<TimerController>());
        // The daily records' reader belongs to the scene that first reads it: the calendar or the daily round.
        RunServices.Provide(context, c => new GameObject(c, "DailyModeDataController").AddComponent<DailyModeDataController>());
        // Run-wide services that a player's scene places, made as it makes them when one is reached before.
        RunServices.Provide(context, LookAndLanguage.EnsureGameData);
        RunServices.Provide(context, EnsureLogin);
        // The booster offer's advert requests belong to the scene that first asks for one.
        RunServices.Provide(context, c => new GameObject(c, "WatchAdController").AddComponent<WatchAdController>());
        foreach (var scene in Scenes)
        {
            var build = scene.Build;
            context.Scenes.AddToBuild(scene.Name, built =>
            {
                if (scene.PlacesRunServices) EnsureServices(context);
                build(new SceneBuild(built, context));
            });
        }
        return context;
    }

    private static GameScene WithServices(string name, Action<SceneBuild> build) => new(name, build, PlacesRunServices: true);

    /// <summary>
    /// Places the services that live from the first scene to the end of the run, each only when
    /// it is not running yet, so a scene started on its own has them as well as one reached from
    /// the menu. Placed outside a scene build, they are kept across the next load too.
    /// </summary>
    private void EnsureServices(EngineContext context)
    {
        // First: it sets the log switch that the other services read when they start.
        DeveloperToolsBuilder.Ensure(context);
        EnsureStore(context);
        var analytics = EnsureAnalytics(context);
        var ads = EnsureAds(context);
        if (!EngineObject.IsAlive(ScreenServices.Instance))
        {
            var services = new GameObject(context, "ScreenServices").AddComponent<ScreenServices>();
            services.DontDestroyOnLoadSetting = true;
            services.Ads = Options.ScreenAds?.Invoke(context) ?? new MediationScreenAds(ads);
            // The remote record exists once the analytics service has started; until then the local defaults hold.
            services.Remote = Options.RemoteValues ?? new ScreenRemoteValues(() => EngineObject.IsAlive(analytics) ? analytics.remoteConfig : null);
        }
        if (AudioController.Placed(context) is null)
        {
            var audio = new GameObject(context, "AudioController").AddComponent<AudioController>();
            audio.DontDestroyOnLoadSetting = true;
            SoundLibrary.Attach(context, audio);
            MusicLibrary.Attach(context, audio);
        }
        EnsureLogin(context);
        LookAndLanguage.Ensure(context);
        if (context.Scenes.FindObjectOfType<GlobalCanvasManager>() is null) GlobalCanvasBuilder.Build(context);
    }

    /// <summary>The player's store, placed once and kept across scene loads.</summary>
    public static DBController EnsureStore(EngineContext context)
    {
        if (DBController.Instance is { } running && EngineObject.IsAlive(running)) return running;
        if (context.Scenes.FindObjectOfType<DBController>() is { } placed) return placed;
        var store = new GameObject(context, "DBController").AddComponent<DBController>();
        store.DontDestroyOnLoadSetting = true;
        store.gameObject.AddComponent<SaveProblemNotice>();
        // Also when the store woke at once, outside a scene build.
        EngineObject.DontDestroyOnLoad(store.gameObject);
        return store;
    }

    /// <summary>The sign-in state and its social sign-in, kept across scene loads.</summary>
    private static Login.LoginController EnsureLogin(EngineContext context)
    {
        var running = context.Instances.Get<Login.LoginController>();
        if (EngineObject.IsAlive(running)) return running!;
        if (context.Scenes.FindObjectOfType<Login.LoginController>() is { } placed) return placed;
        var go = new GameObject(context, "LoginController");
        var login = go.AddComponent<Login.LoginController>();
        login.google = go.AddComponent<Login.GoogleController>();
        EngineObject.DontDestroyOnLoad(go);
        return login;
    }

    private static GameAnalyticController EnsureAnalytics(EngineContext context)
    {
        if (GameAnalyticController.Instance is { } running && EngineObject.IsAlive(running)) return running;
        RemoteValuesTemplate.Register(context);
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
