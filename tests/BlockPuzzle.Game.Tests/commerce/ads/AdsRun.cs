using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Platform.Ads;
using BlockPuzzle.Game.Platform.Analytics;
using Orv.Ad;

namespace BlockPuzzle.Game.Tests.Commerce.Ads;

/// <summary>A game run with the scripted mediation stand-in, local analytics and a mediation controller on the test units.</summary>
public static class AdsRun
{
    public const string Interstitial = "inter";
    public const string Rewarded = "reward";
    public const string AppOpen = "open";
    public const string Banner = "banner";
    public const string Rectangle = "mrec";

    /// <summary>A run whose mediation is the scripted stand-in and whose analytics stay local; the script is set before anything runs.</summary>
    public static GameTestHost New(Action<AdScript>? script = null, ConsentDialogState consent = ConsentDialogState.DoesNotApply) =>
        new(new GameOptions
        {
            Clock = new SystemClock(),
            Random = new SeededRandom(),
            AdMediation = context =>
            {
                var sdk = new AdMediationStandIn(context) { ConsentState = consent, InitializeDelaySeconds = 0f };
                script?.Invoke(sdk.Script);
                return sdk;
            },
            Analytics = context => new LocalAnalyticsSdk(context),
            Attribution = context => new LocalAttributionSdk(new EventLogFile(null, context.Log)),
        });

    extension(GameTestHost run)
    {
        public AdMediationStandIn Sdk => (AdMediationStandIn)AdMediation.Of(run.Context);
        public LocalAnalyticsSdk Analytics => (LocalAnalyticsSdk)AnalyticsServices.Analytics(run.Context);
        public LocalAttributionSdk Attribution => (LocalAttributionSdk)AnalyticsServices.Attribution(run.Context);
        public ApplovinMaxController? Controller => run.Context.Instances.Get<ApplovinMaxController>();

        /// <summary>Starts the controller on every test unit (or none for the formats left out) and lets the first loads end.</summary>
        public ApplovinMaxController StartAds(bool withNotice = true, string openUnit = AppOpen, int settleFrames = 90)
        {
            run.Context.MakeCurrent();
            // The open-ad notice's texts are the language's, as in every run.
            new GameObject(run.Context, "LocalizationManager").AddComponent<Project.Game.LocalizationManager>();
            if (withNotice) OpenAdNoticeTemplate.Register(run.Context);
            var controller = ApplovinMaxController.Create(run.Context, new AdSettings
            {
                interstitialAdUnitId = Interstitial,
                rewardAdUnitId = Rewarded,
                openAdUnitId = openUnit,
                bannerAdUnitId = Banner,
                mrecAdUnitId = Rectangle,
            });
            run.Host.Step(settleFrames);
            return controller;
        }

        public int Count(string request) => run.Sdk.Requests.Count(r => r == request);
    }
}
