namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>The mediation service of a running game: the desktop's house adverts unless a test put its own.</summary>
public static class AdMediation
{
    public static IAdMediationSdk Of(EngineContext context)
    {
        if (context.Instances.Get<IAdMediationSdk>() is { } sdk) return sdk;
        var houseAds = new AdMediationStandIn(context, HouseAdPresenter.Create(context));
        context.Instances.Set<IAdMediationSdk>(houseAds);
        return houseAds;
    }

    public static void Use(EngineContext context, IAdMediationSdk sdk) => context.Instances.Set(sdk);
}
