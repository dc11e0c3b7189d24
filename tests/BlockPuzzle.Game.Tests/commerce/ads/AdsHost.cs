using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Game.Platform.Ads;
using BlockPuzzle.Game.Platform.Analytics;
using Orv.Ad;

namespace BlockPuzzle.Game.Tests.Commerce.Ads;

/// <summary>A headless game with the scripted mediation stand-in, local analytics and a mediation controller on the test units.</summary>
public sealed class AdsHost : IDisposable
{
    public const string Interstitial = "inter";
    public const string Rewarded = "reward";
    public const string AppOpen = "open";
    public const string Banner = "banner";
    public const string Rectangle = "mrec";

    public AdsHost(Action<AdScript>? script = null, ConsentDialogState consent = ConsentDialogState.DoesNotApply)
    {
        Host = new HeadlessHost();
        Sdk = new AdMediationStandIn(Context) { ConsentState = consent, InitializeDelaySeconds = 0f };
        script?.Invoke(Sdk.Script);
        Analytics = new LocalAnalyticsSdk(Context);
        Attribution = new LocalAttributionSdk(new EventLogFile(null, Context.Log));
        AdMediation.Use(Context, Sdk);
        AnalyticsServices.Use(Context, Analytics, Attribution);
    }

    public HeadlessHost Host { get; }
    public EngineContext Context => Host.Context;
    public AdMediationStandIn Sdk { get; }
    public LocalAnalyticsSdk Analytics { get; }
    public LocalAttributionSdk Attribution { get; }
    public ApplovinMaxController? Controller { get; private set; }

    /// <summary>Starts the controller on every test unit (or none for the formats left out) and lets the first loads end.</summary>
    public ApplovinMaxController Start(bool withNotice = true, string openUnit = AppOpen, int settleFrames = 90)
    {
        Context.MakeCurrent();
        // The open-ad notice's texts are the language's, as in every run.
        Context.Resources.AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");
        new GameObject(Context, "LocalizationManager").AddComponent<Project.Game.LocalizationManager>();
        if (withNotice) OpenAdNoticeTemplate.Register(Context);
        Controller = ApplovinMaxController.Create(Context, new AdSettings
        {
            interstitialAdUnitId = Interstitial,
            rewardAdUnitId = Rewarded,
            openAdUnitId = openUnit,
            bannerAdUnitId = Banner,
            mrecAdUnitId = Rectangle,
        });
        Host.Step(settleFrames);
        return Controller;
    }

    public int Count(string request) => Sdk.Requests.Count(r => r == request);

    public void Dispose() => Host.Dispose();
}
