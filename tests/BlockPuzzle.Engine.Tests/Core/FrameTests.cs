/*
 * Pins the order of work inside one frame, both for a bare EngineContext and for a HeadlessHost
 * that adds input and drawing around it. The tests hook each phase with a callback that writes to
 * a shared journal or counter, run some frames and compare the result with the exact expected
 * sequence.
 */
using System.Collections;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Engine.Tests.Audio;

namespace BlockPuzzle.Engine.Tests.Core;

/// <summary>The one frame every host runs: its order, its input and its audio.</summary>
public class FrameTests
{
    private readonly List<string> journal = new();

    public static TheoryData<string> FirstUses => new() { "nothing", "tweens", "a store", "pointer events", "layout" };

    /// <summary>Within a phase systems step in a fixed order, whatever a run touched first.</summary>
    [Theory]
    [MemberData(nameof(FirstUses))]
    public void The_engine_systems_step_in_one_order_whatever_is_used_first(string first)
    {
        var context = new EngineContext();
        // Touches one system before the others. The result is discarded, and the cast to object
        // only gives the switch arms a common type.
        _ = first switch
        {
            "tweens" => context.Tweens,
            "a store" => context.GetStore("settings"),
            "pointer events" => context.EventSystem,
            "layout" => (object)context.Layout,
            _ => context,
        };
        // These uses follow in each case, so the list must come out the same whatever the switch
        // touched.
        context.GetStore("other");
        _ = context.Tweens;
        Assert.Equal(["EventSystem", "LayoutSystem", "WebRequestPump", "TweenManager", "StoreFlusher"], context.Systems.Select(s => s.GetType().Name));
    }

    [Fact]
    public void A_host_frame_reads_input_then_updates_then_the_audio_then_draws_then_ends()
    {
        using var host = new HeadlessHost();
        var audio = new VolumeRecordingBackend { Updated = () => journal.Add("audio") };
        host.Context.Audio = audio;
        host.DeliveringInput += _ => journal.Add("input");
        host.Drawing += _ => journal.Add("draw");
        var recorder = new GameObject(host.Context, "r").AddComponent(new Recorder { OnUpdateAction = _ => journal.Add("update") });
        recorder.StartCoroutine(EveryEndOfFrame());
        // A warm-up frame gets the recorder and its coroutine going; its entries are cleared so
        // that the journal holds only complete frames.
        host.Step();
        journal.Clear();

        // Two frames also show that the end of one comes before the input of the next.
        host.Step(2);

        string[] frame = ["input", "update", "audio", "draw", "end of frame"];
        Assert.Equal([.. frame, .. frame], journal);
    }

    [Fact]
    public void A_key_pressed_in_one_frame_is_down_in_that_frame_only()
    {
        using var host = new HeadlessHost();
        var seen = new List<bool>();
        var frame = 0;
        host.DeliveringInput += input =>
        {
            // The counter starts at 0, so the key goes down in the second frame and is never
            // released. GetKeyDown is therefore true once, while GetKey is still true after four
            // frames.
            if (frame++ == 1) input.SetKey(KeyCode.Escape, true);
        };
        new GameObject(host.Context, "r").AddComponent(new Recorder { OnUpdateAction = _ => seen.Add(host.Context.Input.GetKeyDown(KeyCode.Escape)) });

        host.Step(4);

        Assert.Equal([false, true, false, false], seen);
        Assert.True(host.Context.Input.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void A_frame_without_a_host_still_updates_the_audio_once()
    {
        var context = new EngineContext();
        var updates = 0;
        context.Audio = new VolumeRecordingBackend { Updated = () => updates++ };

        for (var i = 0; i < 3; i++) context.RunFrame(1f / 60f);

        Assert.Equal(3, updates);
    }

    private IEnumerator EveryEndOfFrame()
    {
        // Waits before it writes, so each pass adds one entry, at the end of a frame. The loop has
        // no exit and lives as long as the recorder runs it.
        while (true)
        {
            yield return new WaitForEndOfFrame();
            journal.Add("end of frame");
        }
    }
}
