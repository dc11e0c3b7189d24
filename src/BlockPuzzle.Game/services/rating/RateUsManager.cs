/*
 * StartReview runs CheckReview as a coroutine, which creates a manager, waits for its review info
 * and passes that to the launch; an error or a null result ends it with no sheet.
 */
using System.Collections;
using BlockPuzzle.Game.Platform.Review;

/// <summary>The scene's rate-us button: asks the review service for its sheet at once.</summary>
public class RateUsManager : ScriptComponent
{
    public IReviewManager? reviewManager;
    public ReviewInfo? reviewInfo;

    public void StartReview() => StartCoroutine(CheckReview());

    public IEnumerator CheckReview()
    {
        reviewManager = ReviewServices.Of(Context).CreateManager();
        var request = reviewManager.RequestReviewFlow();
        yield return request;
        if (request.Error != ReviewErrorCode.NoError) yield break;
        reviewInfo = request.GetResult();
        if (reviewInfo is not null) yield return reviewManager.LaunchReviewFlow(reviewInfo);
        // Reached once the launch wait ends, so the info serves one launch only.
        reviewInfo = null;
    }
}
