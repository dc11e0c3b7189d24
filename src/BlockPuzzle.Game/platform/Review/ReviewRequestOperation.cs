namespace BlockPuzzle.Game.Platform.Review;

/// <summary>The request for the review sheet; holds the review information when granted.</summary>
public sealed class ReviewRequestOperation : ReviewOperation
{
    private ReviewInfo? result;

    public ReviewInfo? GetResult() => result;

    public void Grant(ReviewInfo info)
    {
        result = info;
        Finish(ReviewErrorCode.NoError);
    }
}
