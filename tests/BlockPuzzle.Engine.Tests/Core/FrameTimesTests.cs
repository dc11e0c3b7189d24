/*
 * Feeds FrameTimes a scripted run and compares its summary lines word for word. The clock and the
 * scene name are fields that FrameTimes reads through delegates, so a test sets both by plain
 * assignment and no real time passes. Frame plays one frame by moving the clock and reporting
 * parts, and Finish must come before Summary to close the last frame.
 */
namespace BlockPuzzle.Engine.Tests.Core;

/// <summary>The run's frame times as the log gets them at exit, on a clock the test moves.</summary>
public class FrameTimesTests
{
    /// <summary>
    /// In seconds, while the helper takes milliseconds and divides by 1000.
    /// </summary>
    private double now;
    private string scene = "Main Menu";

    private FrameTimes NewTimes() => new(() => scene, () => now);

    /// <summary>One frame: each part takes its milliseconds, then the frame waits out the rest.</summary>
    private void Frame(FrameTimes times, double waitMilliseconds, params (FramePart part, double milliseconds)[] parts)
    {
        times.FrameStarting();
        foreach (var (part, milliseconds) in parts)
        {
            // The clock moves before the part is reported, so the time since the previous mark is
            // charged to that part.
            now += milliseconds / 1000;
            times.Ended(part);
        }
        // No part claims this wait, and the frame ends only when the next one starts or Finish is
        // called.
        now += waitMilliseconds / 1000;
    }

    [Fact]
    public void The_summary_gives_the_median_the_99th_percentile_the_longest_and_each_slow_frame_with_its_scene_and_parts()
    {
        var times = NewTimes();
        // Each of these takes 2 + 2.5 + 12 = 16.5 ms. They are 196 of 200 frames and so fix the
        // median; in sorted order the 198th value is the 40 ms frame, which gives the 99th
        // percentile.
        for (var i = 0; i < 196; i++) Frame(times, 12, (FramePart.Updates, 2), (FramePart.Drawing, 2.5));
        Frame(times, 0, (FramePart.Drawing, 40));
        scene = "MainScene";
        Frame(times, 1, (FramePart.SceneLoad, 150), (FramePart.Drawing, 30), (FramePart.Starts, 4), (FramePart.Audio, 0.01));
        // Frame 198 is still open here, yet it must be reported under 'MainScene', so its scene
        // has to be noted before the next frame starts.
        scene = "Main Menu";
        Frame(times, 2, (FramePart.Systems, 120));
        Frame(times, 3, (FramePart.Updates, 2));
        times.Finish();

        var lines = times.Summary();

        Assert.Equal(200, times.Frames);
        Assert.Equal("Frame times: 200 frames, median 16.5 ms, 99th percentile 40.0 ms, longest 185.0 ms (frame 198); 2 over 100 ms.", lines[0]);
        // The 0.01 ms of audio and the 1 ms wait are left out, while the 2 ms wait of frame 199 is
        // listed.
        Assert.Equal("Frame 198 took 185.0 ms in scene 'MainScene': scene load 150.0 ms, drawing 30.0 ms, starts 4.0 ms.", lines[1]);
        Assert.Equal("Frame 199 took 122.0 ms in scene 'Main Menu': tweens, web answers and other systems 120.0 ms, waiting for the next frame 2.0 ms.", lines[2]);
        Assert.Equal(3, lines.Count);
    }

    [Fact]
    public void A_long_run_lists_its_first_slow_frames_and_counts_the_rest()
    {
        var times = NewTimes();
        // Each frame is just over the 100 ms limit, so 80 are slow: 50 get a line and the last
        // line counts the other 30.
        for (var i = 0; i < 80; i++) Frame(times, 0, (FramePart.Drawing, 101));
        times.Finish();

        var lines = times.Summary();

        Assert.Equal(1 + 50 + 1, lines.Count);
        Assert.Equal("Frame times: 30 more frames over 100 ms are not listed.", lines[^1]);
    }

    [Fact]
    public void A_run_without_frames_says_so_without_failing()
    {
        var times = NewTimes();
        // A part that ends before any frame has started must neither throw nor count as a frame.
        times.Ended(FramePart.Drawing);
        times.Finish();

        Assert.Equal(["Frame times: 0 frames, median 0.0 ms, 99th percentile 0.0 ms, longest 0.0 ms (frame 0); 0 over 100 ms."], times.Summary());
    }
}
