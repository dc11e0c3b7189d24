using System.Diagnostics;
using System.Globalization;

namespace BlockPuzzle.Bench.Startup;

/// <summary>
/// Moments of one launch, in milliseconds since the process started, written as lines the parent
/// reads: the steps of setting up, the parts a step was made of, then every frame with its scene.
/// </summary>
internal sealed class Timeline
{
    public const string StepLine = "STEP";
    public const string PartLine = "PART";
    public const string FrameLine = "FRAME";

    private readonly double startMs;
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public Timeline()
    {
        using var self = Process.GetCurrentProcess();
        startMs = (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>Milliseconds since the process started.</summary>
    public double Now => startMs + clock.Elapsed.TotalMilliseconds;

    /// <summary>A step of setting up has ended now.</summary>
    public void Step(string name) => Write(StepLine, Now, name);

    /// <summary>A part of the last step, and how long it took.</summary>
    public static void Part(string name, double seconds) => Write(PartLine, seconds * 1000.0, name);

    /// <summary>A frame has ended now in the named scene.</summary>
    public void Frame(string scene) => Write(FrameLine, Now, scene);

    private static void Write(string kind, double ms, string name) =>
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} {1:0.0} {2}", kind, ms, name));
}
