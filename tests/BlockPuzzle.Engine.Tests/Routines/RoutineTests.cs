/*
 * Pins down the frame in which coroutines start, resume and end for each kind of wait, and what
 * stops them. Each test starts routines on a Host component and drives the context by hand with
 * Step, so timing depends on frame counts and not on the machine. The shared Waiting routine
 * writes its progress and the frame number to log, and most tests compare that list with an exact
 * sequence. A new context for each test means that frame counting starts at 0.
 */
using System.Collections;

namespace BlockPuzzle.Engine.Tests.Routines;

public class RoutineTests
{
    private readonly EngineContext context = new();
    private readonly List<string> log = new();
    private readonly Host host;

    public RoutineTests()
    {
        host = new GameObject(context, "host").AddComponent<Host>();
    }

    /// <summary>
    /// Each frame lasts 1/60 s, so a wait of 0.05 s takes three frames.
    /// </summary>
    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) context.RunFrame(1f / 60f);
    }

    /// <summary>Records the frame each step of a routine runs in.</summary>
    private IEnumerator Waiting(object? wait, int steps = 2)
    {
        for (var i = 0; i < steps; i++)
        {
            log.Add($"step{i}@{context.Time.frameCount}");
            // The same wait object is yielded at each step, so it must count afresh each time: a
            // 0.05 s wait begun at frame 0 ends at frame 3, and the next ends at frame 6.
            yield return wait;
        }
        log.Add($"end@{context.Time.frameCount}");
    }

    public static TheoryData<string, object?, string[]> Waits => new()
    {
        // The first step runs inside StartCoroutine (frame 0), later ones after the update of later frames.
        { "next frame", null, new[] { "step0@0", "step1@1", "end@2" } },
        { "zero seconds still waits a frame", new WaitForSeconds(0), new[] { "step0@0", "step1@1", "end@2" } },
        { "0.05 s at 60 fps", new WaitForSeconds(0.05f), new[] { "step0@0", "step1@3", "end@6" } },
        { "real seconds", new WaitForSecondsRealtime(0.05f), new[] { "step0@0", "step1@3", "end@6" } },
        { "end of frame", WaitForEndOfFrame.Instance, new[] { "step0@0", "step1@1", "end@2" } },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_on_its_frame(string _, object? wait, string[] expected)
    {
        host.StartCoroutine(Waiting(wait));
        // Runs past the last expected frame, 6, so that an extra resume would show up in the log.
        Step(8);
        Assert.Equal(expected, log);
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_and_real_waits_do_not()
    {
        // Both waits are shorter than one frame. At scale zero no scaled time passes, so the first
        // never ends in ten frames, while the real one ends at frame 1.
        context.Time.timeScale = 0;
        host.StartCoroutine(Waiting(new WaitForSeconds(0.01f), 1));
        host.StartCoroutine(Waiting(new WaitForSecondsRealtime(0.01f), 1));
        Step(10);
        Assert.Equal(new[] { "step0@0", "step0@0", "end@1" }, log);
    }

    [Fact]
    public void End_of_frame_waits_run_after_the_late_update_of_the_same_frame()
    {
        var order = new List<string>();
        host.OnLate = () => order.Add("late");
        IEnumerator Routine()
        {
            yield return null;
            yield return WaitForEndOfFrame.Instance;
            order.Add("eof");
        }
        host.StartCoroutine(Routine());
        Step(2);
        // In frame 1 the routine passes its null wait, then the late update runs, then the
        // end-of-frame wait resumes. The second "late" is frame 2, when the routine has already
        // finished.
        Assert.Equal(new[] { "late", "eof", "late" }, order);
    }

    [Fact]
    public void Until_and_while_are_checked_from_the_next_frame()
    {
        // Both conditions already hold when the routines start, yet neither routine may go on
        // within StartCoroutine; the first check comes in frame 1.
        var ready = true;
        host.StartCoroutine(Waiting(new WaitUntil(() => ready), 1));
        host.StartCoroutine(Waiting(new WaitWhile(() => !ready), 1));
        Assert.Equal(new[] { "step0@0", "step0@0" }, log);
        Step();
        Assert.Equal(new[] { "step0@0", "step0@0", "end@1", "end@1" }, log);
    }

    [Fact]
    public void Nested_routines_run_their_first_step_at_once_and_the_parent_resumes_when_they_end()
    {
        IEnumerator Parent()
        {
            log.Add("parent");
            // Yields a bare enumerator, which the engine runs as a nested routine; further down
            // the parent waits on the handle of a routine it started itself.
            yield return Waiting(null, 1);
            log.Add($"parent back@{context.Time.frameCount}");
            var child = host.StartCoroutine(Waiting(new WaitForSeconds(0.02f), 1));
            yield return child;
            log.Add($"parent done@{context.Time.frameCount}");
        }
        host.StartCoroutine(Parent());
        Assert.Equal(new[] { "parent", "step0@0" }, log);
        Step(6);
        // The nested routine ends in frame 1 and the parent goes on in that same frame. It then
        // starts the child, whose 0.02 s is longer than one 1/60 s frame, so the child and then
        // the parent finish at frame 3.
        Assert.Equal(new[] { "parent", "step0@0", "end@1", "parent back@1", "step0@1", "end@3", "parent done@3" }, log);
    }

    [Fact]
    public void Custom_waits_and_async_operations_are_waited_on()
    {
        var operation = new AsyncOperation();
        host.StartCoroutine(Waiting(operation, 1));
        Step(3);
        Assert.Single(log);
        // Completing the operation does not resume the routine by itself; that happens in the next
        // frame, number 4.
        operation.Complete();
        Step();
        Assert.Equal("end@4", log[^1]);
    }

    [Fact]
    public void Task_waits_resume_once_the_task_completes()
    {
        var source = new TaskCompletionSource();
        host.StartCoroutine(Waiting(source.Task, 1));
        Step(2);
        // The task completes between frames 2 and 3, so the routine resumes within frame 3 and not
        // on the thread that sets the result.
        source.SetResult();
        Step();
        Assert.Equal(new[] { "step0@0", "end@3" }, log);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void Routines_end_with_their_owner(string how)
    {
        var routine = host.StartCoroutine(Waiting(null, 5));
        Step();
        switch (how)
        {
            case "deactivate": host.gameObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(host.gameObject); break;
            default: host.StopCoroutine(routine); break;
        }
        Step(5);
        // Step 0 at the start and step 1 in frame 1 make two entries. Destroy takes effect only
        // later in the next frame, so the routine still logs step 2, whereas deactivating or
        // stopping ends it at once.
        Assert.Equal(how == "destroy" ? 3 : 2, log.Count);
        Assert.DoesNotContain(log, l => l.StartsWith("end", StringComparison.Ordinal));
        Assert.Equal(0, context.RunningRoutineCount);
    }

    [Fact]
    public void Disabling_only_the_component_keeps_its_routines_running()
    {
        host.StartCoroutine(Waiting(null, 1));
        // Unlike deactivating the whole object, this leaves the routine alive.
        host.enabled = false;
        Step();
        Assert.Equal("end@1", log[^1]);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ended_without_stopping_others()
    {
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("bad");
        }
        host.StartCoroutine(Bad());
        // Started after the failing routine, so it also shows that the exception in frame 1 does
        // not cut short the rest of that frame's routines.
        host.StartCoroutine(Waiting(null, 2));
        Step(3);
        Assert.Equal(1, context.Log.ErrorCount);
        Assert.Equal("end@2", log[^1]);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_a_warning()
    {
        host.gameObject.SetActive(false);
        var routine = host.StartCoroutine(Waiting(null));
        // A refused start still returns a handle, already done, so callers need no null check; the
        // empty log shows that not even the first step ran.
        Assert.True(routine.IsDone);
        Assert.Empty(log);
        Assert.Equal(1, context.Log.WarningCount);
    }

    private sealed class Host : ScriptComponent
    {
        public Action? OnLate;
        /// <summary>
        /// Lets a test hook into the late update to compare its place in the frame with that of
        /// routines.
        /// </summary>
        protected override void LateUpdate() => OnLate?.Invoke();
    }
}
