/*
 * Checks how a routine that awaits a WebRequest is resumed, using real exchanges with servers on
 * the same machine. An answer can arrive at any moment, but the request ends and its routine goes
 * on only when the host steps a frame. The tests therefore send a request, step frames through
 * StepUntil until it is done, and compare what the routine recorded. Failures must come back the
 * same way, with the reason on the request.
 */
using System.Diagnostics;
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Tests.Online;

namespace BlockPuzzle.Game.Tests.Support;

/// <summary>Routines that wait on web requests, against loopback servers.</summary>
public sealed class WebRequestAwaiterTests
{
    private sealed class Waiting
    {
        public List<string> Steps { get; } = new();
        /// <summary>
        /// Stays -1 until the routine has resumed.
        /// </summary>
        public long ResumedInFrame { get; private set; } = -1;
        public int ResumedOnThread { get; private set; }

        public async Task Run(EngineContext context, WebRequest request)
        {
            // Runs before the first await, so the step is recorded as soon as Run is called. The
            // frame and the thread are read straight after the await, to tell where the routine
            // was picked up.
            Steps.Add("sent");
            await request.SendWebRequest(context);
            (ResumedInFrame, ResumedOnThread) = (context.Time.frameCount, Environment.CurrentManagedThreadId);
            // A null part formats as nothing, so a success ends in a space, "200 hello ", and a
            // failure without a body has two spaces after its 0.
            Steps.Add($"{request.responseCode} {request.downloadText} {request.error}");
        }
    }

    private static void StepUntil(OnlineGame game, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        // The condition is tested before each step, so no frame runs after the one that fulfils
        // it. The short sleep leaves the exchange time to move on, and the limit turns a hang into
        // a failure.
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "The request never ended.");
            game.Store.Host.Step();
            Thread.Sleep(2);
        }
    }

    [Fact]
    public void A_routine_goes_on_only_in_a_frame_on_the_frame_thread_with_the_answer_on_the_request()
    {
        using var server = new CannedServer(200, "text/plain", "hello");
        using var game = new OnlineGame(null);
        var routine = new Waiting();
        var request = new WebRequest(server.BaseAddress, "GET");

        // The task is dropped on purpose: it runs as far as its await and then depends on the
        // frames stepped below.
        _ = routine.Run(game.Context, request);
        // The answer arrives while no frame runs: the routine keeps waiting for the frame loop.
        var watch = Stopwatch.StartNew();
        while (server.Received.IsEmpty && watch.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(2);
        // The server having the request does not mean its answer is back, so this leaves time for
        // it. No frame is stepped meanwhile, so the request must still count as not done.
        Thread.Sleep(200);
        Assert.Equal(["sent"], routine.Steps);
        Assert.False(request.isDone);

        StepUntil(game, () => request.isDone);
        Assert.Equal(["sent", "200 hello "], routine.Steps);
        // StepUntil stops right after the frame that ended the request, so equal numbers mean the
        // routine resumed in that very frame.
        Assert.Equal(game.Context.Time.frameCount, routine.ResumedInFrame);
        Assert.Equal(Environment.CurrentManagedThreadId, routine.ResumedOnThread);
    }

    public static TheoryData<string, int, string> Failures => new()
    {
        // case, status seen (0: no answer), what the routine reads after its wait
        { "refused", 0, "0  Cannot connect to destination host (ConnectionRefused)" },
        { "error page", 500, "500 <p>down</p> HTTP/1.1 500 Internal Server Error" },
        { "silent", 0, "0  Request timeout" },
        { "no web address", 0, "0  The request could not be made: the address's scheme is not supported." },
    };

    /// <summary>
    /// The error page's body stays readable beside its error, so a bad status does not discard the
    /// answer. The cases without an answer leave the response code at 0.
    /// </summary>
    [Theory, MemberData(nameof(Failures))]
    public void A_failed_request_resumes_its_routine_once_and_says_why_on_the_request(string name, int status, string read)
    {
        using var silent = new CannedServer(200, "text/html", "", silent: true);
        using var broken = new CannedServer(500, "text/html", "<p>down</p>");
        // Both servers run in each case and only the address differs. Nothing is expected to
        // listen on the free port, so that connection is refused, and the ftp address fails for
        // its scheme.
        var address = name switch
        {
            "refused" => new Uri($"http://127.0.0.1:{CannedServer.FreePort()}/"),
            "error page" => broken.BaseAddress,
            "no web address" => new Uri("ftp://127.0.0.1/"),
            _ => silent.BaseAddress,
        };
        using var game = new OnlineGame(null);
        var routine = new Waiting();
        // Only the silent server is meant to run out of time; the others get room for a loaded machine.
        var request = new WebRequest(address, "GET") { timeout = TimeSpan.FromSeconds(name == "silent" ? 0.5 : 8) };

        _ = routine.Run(game.Context, request);
        StepUntil(game, () => request.isDone);
        // Extra frames, in which a routine resumed twice would add another step and fail the
        // comparison.
        game.Store.Host.Step(3);

        Assert.Equal(["sent", read], routine.Steps);
        Assert.Equal(status, request.responseCode);
    }

    [Fact]
    public void Awaiting_an_ended_request_goes_straight_on_and_a_later_continuation_replaces_an_earlier_one()
    {
        using var server = new CannedServer(200, "text/plain", "ok");
        using var game = new OnlineGame(null);
        var operation = new WebRequest(server.BaseAddress, "GET").SendWebRequest(game.Context);
        var awaiter = operation.GetAwaiter();
        var (first, second) = (0, 0);
        // The operation keeps one continuation. The second call replaces the first, so after the
        // request has ended the counts are 0 and 1.
        awaiter.OnCompleted(() => first++);
        awaiter.OnCompleted(() => second++);
        StepUntil(game, () => operation.isDone);
        Assert.Equal((0, 1), (first, second));

        // No frame runs between the call and the check: the routine did not stop to wait.
        string? read = null;
        // The task is checked as soon as the call returns, so awaiting an ended operation must not
        // yield.
        Assert.True(ReadAfterWait(operation, text => read = text).IsCompletedSuccessfully);
        Assert.Equal("ok", read);
    }

    private static async Task ReadAfterWait(WebRequestAsyncOperation operation, Action<string?> read)
    {
        await operation;
        read(operation.webRequest.downloadText);
    }

    [Fact]
    public void A_waiting_step_that_fails_is_logged_and_the_other_requests_of_the_frame_still_complete()
    {
        using var server = new CannedServer(200, "text/plain", "ok");
        using var game = new OnlineGame(null);
        var failing = new WebRequest(server.BaseAddress, "GET").SendWebRequest(game.Context);
        var other = new WebRequest(server.BaseAddress, "GET").SendWebRequest(game.Context);
        // This throws within the frame that completes the request. It has to end as an error line
        // in the log, and must neither escape from Step nor keep the other routine from resuming.
        failing.GetAwaiter().OnCompleted(() => throw new InvalidOperationException("broken step"));
        var otherResumed = false;
        other.GetAwaiter().OnCompleted(() => otherResumed = true);
        // Both exchanges end before the frame that completes them.
        var watch = Stopwatch.StartNew();
        while (server.Received.Count < 2 && watch.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(2);
        // Both requests have reached the server by now; this leaves time for their answers, so
        // that one frame can complete the two together.
        Thread.Sleep(200);

        StepUntil(game, () => failing.isDone && other.isDone);

        Assert.True(otherResumed);
        Assert.Contains(game.Store.Lines(LogLevel.Error), line => line.Contains("broken step", StringComparison.Ordinal));
    }
}
