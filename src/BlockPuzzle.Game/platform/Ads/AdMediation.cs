namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>The mediation service of a running game: the desktop's house adverts unless a test put its own.</summary>
public static class AdMediation
{
    // House adverts are pictures already on disk: they are ready almost at once.
    private const float HouseAdLoadSeconds = 0.1f;
    private const float HouseAdStartSeconds = 0.05f;

    public static IAdMediationSdk Of(EngineContext context)
    {
        if (context.Instances.Get<IAdMediationSdk>() is { } sdk) return sdk;
        var script = new AdScript { DefaultLoad = AdLoadOutcome.Success(HouseAdLoadSeconds) };
        var houseAds = new AdMediationStandIn(context, HouseAdPresenter.Create(context), script) { InitializeDelaySeconds = HouseAdStartSeconds };
        context.Instances.Set<IAdMediationSdk>(houseAds);
        return houseAds;
    }

    public static void Use(EngineContext context, IAdMediationSdk sdk) => context.Instances.Set(sdk);
}
