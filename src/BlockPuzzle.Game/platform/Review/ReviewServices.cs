namespace BlockPuzzle.Game.Platform.Review;

/// <summary>The review service of a running game: on the desktop every request ends "not available".</summary>
public static class ReviewServices
{
    public static IReviewService Of(EngineContext context)
    {
        if (context.Instances.Get<IReviewService>() is { } service) return service;
        var desktop = new ScriptedReviewService(context);
        context.Instances.Set<IReviewService>(desktop);
        return desktop;
    }

    public static void Use(EngineContext context, IReviewService service) => context.Instances.Set(service);
}
