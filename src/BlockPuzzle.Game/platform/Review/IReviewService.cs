namespace BlockPuzzle.Game.Platform.Review;

/// <summary>The platform's in-app review service: a manager per request.</summary>
public interface IReviewService
{
    IReviewManager CreateManager();
}
