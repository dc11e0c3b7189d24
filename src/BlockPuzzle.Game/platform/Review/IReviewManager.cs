namespace BlockPuzzle.Game.Platform.Review;

/// <summary>Requests and launches the review sheet; both operations end on a later frame.</summary>
public interface IReviewManager
{
    ReviewRequestOperation RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(ReviewInfo info);
}
