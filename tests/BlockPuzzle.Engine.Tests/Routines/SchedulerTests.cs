/*
 * Checks when calls made through Invoke, InvokeRepeating and InvokeRealtime fire, and what cancels
 * them. Callbacks append the current frame number to frames while Step runs frames of 1/60 s, so
 * each test compares a list of frame numbers.
 */
namespace BlockPuzzle.Engine.Tests.Routines;

public class SchedulerTests
{
    private readonly EngineContext context = new();
    private readonly List<long> frames = new();
    private readonly Host host;

    public SchedulerTests() => host = new GameObject(context, "host").AddComponent<Host>();

    private void Step(int n) { for (var i = 0; i < n; i++) context.RunFrame(1f / 60f); }

    /// <summary>
    /// A delay of 0.05 s is three frames and 0.1 s is six. A zero delay still waits for frame 1,
    /// since the call never runs inside Invoke itself.
    /// </summary>
    [Theory]
    [InlineData(0f, new long[] { 1 })]
    [InlineData(0.05f, new long[] { 3 })]
    [InlineData(0.1f, new long[] { 6 })]
    public void Delayed_calls_run_once_at_the_first_frame_their_time_has_come(float delay, long[] expected)
    {
        host.Invoke(() => frames.Add(context.Time.frameCount), delay);
        Step(10);
        Assert.Equal(expected, frames);
    }

    [Fact]
    public void Repeating_calls_keep_their_rate_until_cancelled()
    {
        var call = host.InvokeRepeating(() => frames.Add(context.Time.frameCount), 0.05f, 0.05f);
        Step(9);
        call.Cancel();
        Step(6);
        // Without the cancel after frame 9, the six further frames would add 12 and 15.
        Assert.Equal(new long[] { 3, 6, 9 }, frames);
    }

    [Fact]
    public void Calls_end_with_their_owner_and_with_cancel_invoke()
    {
        host.Invoke(() => frames.Add(1), 0.05f);
        var other = new GameObject(context, "o").AddComponent<Host>();
        other.Invoke(() => frames.Add(2), 0.05f);
        EngineObject.Destroy(host.gameObject);
        other.CancelInvoke();
        // Both calls were due at frame 3, so ten frames are enough to show that neither runs.
        Step(10);
        Assert.Empty(frames);
        Assert.False(other.IsInvoking());
    }

    [Fact]
    public void A_call_added_by_a_call_waits_for_the_next_frame()
    {
        host.Invoke(() =>
        {
            frames.Add(context.Time.frameCount);
            // Zero delay again, but added while calls are running: it must wait for frame 2, or a
            // call that keeps re-adding itself would never let the frame end.
            host.Invoke(() => frames.Add(context.Time.frameCount), 0f);
        }, 0f);
        Step(3);
        Assert.Equal(new long[] { 1, 2 }, frames);
    }

    [Fact]
    public void Real_time_calls_ignore_the_time_scale()
    {
        context.Time.timeScale = 0f;
        // The -1 marks the scaled call, which must stay out of the list as its time stands still.
        host.Invoke(() => frames.Add(-1), 0.01f);
        host.InvokeRealtime(() => frames.Add(context.Time.frameCount), 0.01f);
        Step(5);
        Assert.Equal(new long[] { 1 }, frames);
    }

    private sealed class Host : ScriptComponent { }
}
