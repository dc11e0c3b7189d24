/*
 * Sends review requests through the in-app controller and the rate-us button, with a scripted
 * service that counts requests and launches. The service has to be installed before a request is
 * made, and frames must then be stepped for the flow to finish.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Platform.Review;

namespace BlockPuzzle.Game.Tests.Services;

public class ReviewRequestTests
{
    /// <summary>
    /// Outcomes are queued, one for each request. An error while requesting or while launching both
    /// count as no launch, so the second row launches once and the third not at all.
    /// </summary>
    [Theory]
    [InlineData(new[] { ReviewErrorCode.NoError, ReviewErrorCode.NoError }, 2)]
    [InlineData(new[] { ReviewErrorCode.ErrorRequestingFlow, ReviewErrorCode.NoError }, 1)]
    [InlineData(new[] { ReviewErrorCode.ErrorLaunchingFlow, ReviewErrorCode.ErrorRequestingFlow }, 0)]
    public void Two_requests_in_one_frame_each_launch_the_sheet_only_when_granted(ReviewErrorCode[] outcomes, int launches)
    {
        using var host = new GameTestHost();
        var service = Service(host).Queue(outcomes);
        var controller = InAppReviewController.Instance;

        controller.ReviewRequest();
        controller.ReviewRequest();
        // The controller only starts its work here; the service is reached during the steps that
        // follow.
        Assert.Equal(0, service.Requests);
        host.Step(5);

        Assert.Equal(2, service.Requests);
        Assert.Equal(launches, service.Launches);
    }

    [Fact]
    public void On_the_desktop_a_request_ends_not_available_and_launches_nothing()
    {
        using var host = new GameTestHost();
        host.Context.MakeCurrent();
        // Nothing is queued on the host's default service, so the request is counted but no sheet
        // is launched.
        var service = (ScriptedReviewService)ReviewServices.Of(host.Context);

        InAppReviewController.Instance.ReviewRequest();
        host.Step(5);

        Assert.Equal((1, 0), (service.Requests, service.Launches));
    }

    [Fact]
    public void The_rate_us_button_keeps_its_last_manager_and_forgets_the_review_information()
    {
        using var host = new GameTestHost();
        var service = Service(host).Queue(ReviewErrorCode.NoError);
        var rateUs = new GameObject(host.Context, "RateUs").AddComponent<RateUsManager>();

        rateUs.StartReview();
        // Unlike the controller, the button reaches the service at once, before any frame is
        // stepped.
        Assert.Equal(1, service.Requests);
        host.Step(5);

        Assert.Equal(1, service.Launches);
        Assert.NotNull(rateUs.reviewManager);
        // The review information is dropped after its launch, while the manager is kept.
        Assert.Null(rateUs.reviewInfo);
    }

    /// <summary>
    /// Makes the host's context current, so that static instance lookups resolve to it, and
    /// installs a fresh service whose counters start at zero.
    /// </summary>
    private static ScriptedReviewService Service(GameTestHost host)
    {
        host.Context.MakeCurrent();
        var service = new ScriptedReviewService(host.Context);
        ReviewServices.Use(host.Context, service);
        return service;
    }
}
