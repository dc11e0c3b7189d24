using System.Globalization;

namespace BlockPuzzle.Engine;

/// <summary>The parts of one frame, in the order the frame runs them.</summary>
public enum FramePart
{
    /// <summary>The host's own work before the engine's frame: the window's size and focus.</summary>
    Window,
    /// <summary>The host's input read into the frame, and the clock.</summary>
    Input,
    /// <summary>A requested scene load: the old scene let go and the new one built.</summary>
    SceneLoad,
    /// <summary>Input events delivered.</summary>
    InputEvents,
    /// <summary>The start hooks of components new this frame.</summary>
    Starts,
    /// <summary>The components' updates.</summary>
    Updates,
    /// <summary>Delayed calls and routines.</summary>
    DelayedCalls,
    /// <summary>Tweens, finished web exchanges and their callbacks, and the other per-frame systems.</summary>
    Systems,
    /// <summary>Late updates and layout.</summary>
    LateUpdates,
    /// <summary>The audio sources stepped and the backend's sounds.</summary>
    Audio,
    /// <summary>The host's drawing of the frame.</summary>
    Drawing,
    /// <summary>End-of-frame routines, destroys and store writes.</summary>
    EndOfFrame,
    /// <summary>Between the end of the frame and the start of the next: the wait for the target rate.</summary>
    Waiting,
}

/// <summary>Told as each part of a frame ends.</summary>
public interface IFramePartClock
{
    /// <summary>Called as the part of the frame ends; the time since the last call is counted to it.</summary>
    void Ended(FramePart part);
}

/// <summary>
/// How long a run's frames took, from the start of one to the start of the next, and where the
/// time of each long one went. It keeps a histogram rather than every frame, so a run of hours
/// costs the same as a minute's; <see cref="Summary"/> gives the lines the log ends a run with.
/// </summary>
public sealed class FrameTimes : IFramePartClock
{
    /// <summary>A frame longer than this is listed with its parts.</summary>
    public const double SlowMilliseconds = 100;

    // Frames listed with their parts; past them only counted.
    private const int ListedSlowFrames = 50;
    private const double BucketMilliseconds = 0.1;
    private const int BucketCount = 10_000;

    private static readonly FramePart[] Parts = Enum.GetValues<FramePart>();

    private readonly Func<double> secondsNow;
    private readonly Func<string> sceneName;
    private readonly int[] histogram = new int[BucketCount + 1];
    private readonly double[] partTimes = new double[Parts.Length];
    private readonly List<SlowFrame> slow = new();
    private long frames;
    private long slowCount;
    private double longest;
    private long longestFrame;
    private double frameStart = -1;
    private double lastMark;
    private string frameScene = "";

    /// <param name="sceneName">The scene a frame ends in, named beside a long frame.</param>
    /// <param name="secondsNow">The host's clock, in seconds.</param>
    public FrameTimes(Func<string> sceneName, Func<double> secondsNow)
    {
        this.sceneName = sceneName;
        this.secondsNow = secondsNow;
    }

    /// <summary>Frames ended so far.</summary>
    public long Frames => frames;

    /// <summary>Ends the frame before, if any, and starts timing the next.</summary>
    public void FrameStarting()
    {
        var now = secondsNow();
        if (frameStart >= 0) End(now);
        frameStart = now;
        lastMark = now;
        frameScene = sceneName();
        Array.Clear(partTimes);
    }

    /// <inheritdoc/>
    public void Ended(FramePart part)
    {
        if (frameStart < 0) return;
        var now = secondsNow();
        partTimes[(int)part] += (now - lastMark) * 1000;
        lastMark = now;
        // The scene the frame ran, once its work is over: a frame that loads one names the new one.
        frameScene = sceneName();
    }

    /// <summary>Ends the last frame, which has no wait after it.</summary>
    public void Finish()
    {
        if (frameStart < 0) return;
        var now = secondsNow();
        End(now);
        frameStart = -1;
    }

    private void End(double now)
    {
        partTimes[(int)FramePart.Waiting] += (now - lastMark) * 1000;
        var milliseconds = (now - frameStart) * 1000;
        frames++;
        // A hair over the tenth, so that a time of exactly 16.5 ms does not land a tenth below.
        histogram[Math.Min(BucketCount, (int)(milliseconds / BucketMilliseconds + 1e-6))]++;
        if (milliseconds > longest)
        {
            longest = milliseconds;
            longestFrame = frames;
        }
        if (milliseconds <= SlowMilliseconds) return;
        slowCount++;
        if (slow.Count < ListedSlowFrames) slow.Add(new SlowFrame(frames, milliseconds, frameScene, (double[])partTimes.Clone()));
    }

    /// <summary>The frame time that the given share of frames (0.5: the median) does not exceed, cut to a tenth of a millisecond.</summary>
    public double Percentile(double share)
    {
        if (frames == 0) return 0;
        var wanted = (long)Math.Ceiling(share * frames);
        long seen = 0;
        for (var bucket = 0; bucket < histogram.Length; bucket++)
        {
            seen += histogram[bucket];
            if (seen >= Math.Max(1, wanted)) return Math.Min(longest, bucket * BucketMilliseconds);
        }
        return longest;
    }

    /// <summary>The run's frames in a line, then each frame over <see cref="SlowMilliseconds"/> with the scene and its longest parts.</summary>
    public IReadOnlyList<string> Summary()
    {
        var lines = new List<string>
        {
            string.Create(CultureInfo.InvariantCulture,
                $"Frame times: {frames} frames, median {Percentile(0.5):0.0} ms, 99th percentile {Percentile(0.99):0.0} ms, longest {longest:0.0} ms (frame {longestFrame}); {slowCount} over {SlowMilliseconds:0} ms."),
        };
        foreach (var frame in slow) lines.Add(frame.Describe());
        if (slowCount > slow.Count) lines.Add(string.Create(CultureInfo.InvariantCulture, $"Frame times: {slowCount - slow.Count} more frames over {SlowMilliseconds:0} ms are not listed."));
        return lines;
    }

    private sealed record SlowFrame(long Number, double Milliseconds, string Scene, double[] PartTimes)
    {
        public string Describe()
        {
            var parts = Parts.OrderByDescending(part => PartTimes[(int)part]).Take(3)
                .Where(part => PartTimes[(int)part] >= 0.05)
                .Select(part => string.Create(CultureInfo.InvariantCulture, $"{Name(part)} {PartTimes[(int)part]:0.0} ms"));
            return string.Create(CultureInfo.InvariantCulture, $"Frame {Number} took {Milliseconds:0.0} ms in scene '{Scene}': {string.Join(", ", parts)}.");
        }
    }

    private static string Name(FramePart part) => part switch
    {
        FramePart.Window => "window",
        FramePart.Input => "input",
        FramePart.SceneLoad => "scene load",
        FramePart.InputEvents => "input events",
        FramePart.Starts => "starts",
        FramePart.Updates => "updates",
        FramePart.DelayedCalls => "delayed calls and routines",
        FramePart.Systems => "tweens, web answers and other systems",
        FramePart.LateUpdates => "late updates and layout",
        FramePart.Audio => "audio",
        FramePart.Drawing => "drawing",
        FramePart.EndOfFrame => "end of frame (destroys, store writes)",
        _ => "waiting for the next frame",
    };
}
