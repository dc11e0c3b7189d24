/*
 * Answers review requests from a queue of error codes. CreateManager hands out managers that share
 * the service's queue and counters, so outcomes are used up in the order of the requests,
 * whichever manager makes them. An operation is returned unfinished and is ended by an action
 * given to the context's scheduler, which leaves the caller time to start waiting on it.
 */
namespace BlockPuzzle.Game.Platform.Review;

/// <summary>
/// A review service whose requests end as queued, a frame later; with nothing queued they end
/// with <see cref="DefaultOutcome"/>. The desktop uses it with "not available" for every request.
/// </summary>
public sealed class ScriptedReviewService : IReviewService
{
    public const string NotAvailable = "not available";

    private readonly EngineContext context;
    private readonly Queue<ReviewErrorCode> outcomes = new();

    public ScriptedReviewService(EngineContext context, ReviewErrorCode defaultOutcome = ReviewErrorCode.ErrorRequestingFlow)
    {
        this.context = context;
        DefaultOutcome = defaultOutcome;
    }

    public ReviewErrorCode DefaultOutcome { get; set; }
    public int Requests { get; private set; }
    public int Launches { get; private set; }
    public int ManagersMade { get; private set; }

    /// <summary>
    /// The codes join those still waiting, and returning the service allows chaining. After
    /// Queue(NoError) on a fresh service the first request is granted and the second ends with
    /// DefaultOutcome.
    /// </summary>
    public ScriptedReviewService Queue(params ReviewErrorCode[] codes)
    {
        foreach (var code in codes) outcomes.Enqueue(code);
        return this;
    }

    public IReviewManager CreateManager()
    {
        ManagersMade++;
        return new Manager(this);
    }

    private void Later(Action action) => context.Scheduler.AddDelayed(action, 0f, realtime: true);

    private sealed class Manager(ScriptedReviewService service) : IReviewManager
    {
        public ReviewRequestOperation RequestReviewFlow()
        {
            service.Requests++;
            var operation = new ReviewRequestOperation();
            // The outcome is settled at the time of the request, so changing DefaultOutcome or
            // queueing more codes before the delayed action runs does not alter this operation.
            var code = service.outcomes.Count > 0 ? service.outcomes.Dequeue() : service.DefaultOutcome;
            service.Later(() =>
            {
                if (code == ReviewErrorCode.NoError) operation.Grant(new ReviewInfo());
                else operation.Finish(code, NotAvailable);
            });
            return operation;
        }

        /// <summary>
        /// A launch takes nothing from the queue and ends with NoError whatever info it is given.
        /// </summary>
        public ReviewOperation LaunchReviewFlow(ReviewInfo info)
        {
            service.Launches++;
            var operation = new ReviewOperation();
            service.Later(() => operation.Finish(ReviewErrorCode.NoError));
            return operation;
        }
    }
}
