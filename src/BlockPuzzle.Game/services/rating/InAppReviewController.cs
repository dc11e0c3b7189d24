using System.Collections;
using BlockPuzzle.Game.Platform.Review;

/// <summary>Asks the platform's review service for its rating sheet; the game learns nothing of the outcome.</summary>
public class InAppReviewController : Project.Game.Singleton<InAppReviewController>
{
    public void ReviewRequest() => StartCoroutine(Request());

    private IEnumerator Request()
    {
        yield return null;
        var manager = ReviewServices.Of(Context).CreateManager();
        var request = manager.RequestReviewFlow();
        yield return request;
        if (request.Error != ReviewErrorCode.NoError || request.GetResult() is not { } info) yield break;
        yield return manager.LaunchReviewFlow(info);
    }
}
