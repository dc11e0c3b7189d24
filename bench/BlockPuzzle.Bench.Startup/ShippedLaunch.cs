using System.Diagnostics;

namespace BlockPuzzle.Bench.Startup;

/// <summary>
/// Launches a program as a player would and watches the screen: when its window's first frame
/// shows, when the main menu stands fully shown (its Play button looks as it does once the menu
/// has settled), and when a click on Play is taken (the button answers). Times are from the
/// process start, on this process's clock.
/// </summary>
internal sealed class ShippedLaunch(ScreenProbe probe)
{
    private const int WindowWidth = 540;
    private const int WindowHeight = 960;
    private const int GiveUpMs = 20_000;
    private const int ClickEveryMs = 20;

    // A reading this close to the settled look is the same picture; this far from it, the button answered.
    private const double SameLook = 1.0;
    private const double Answered = 4.0;

    // The cover of a scene change, opaque over the Play button: this far from the settled look.
    private const double DarkCover = 90.0;

    private Rectangle Window => new((probe.Width - WindowWidth) / 2, (probe.Height - WindowHeight) / 2, WindowWidth, WindowHeight);

    // The middle of the window, where any first frame draws.
    private Rectangle Middle => new(Window.X + 250, Window.Y + 460, 40, 40);

    // Inside the Play button (the game screen is 1080x1920 drawn at half size).
    private Rectangle PlayFace => new(Window.X + 130, Window.Y + 470, 280, 60);
    private (int x, int y) PlayCentre => (Window.X + 270, Window.Y + 500);

    /// <summary>The menu's settled look, learnt from a launch that ran without a click.</summary>
    public byte[]? SettledMenu { get; private set; }

    /// <summary>
    /// What a launch showed: its first frame, its menu fully shown, the first click sent on Play and
    /// the moment the button's answer showed (null where it did not come).
    /// </summary>
    public sealed record Result(Process Process, double? FirstFrameMs, double? ShownMs, double? FirstClickMs, double? AnsweredMs, string? Failure)
    {
        /// <summary>How long the answer to a press takes to show (the click is heard out before the fade begins).</summary>
        public double? AnswerDelayMs => AnsweredMs - FirstClickMs;
    }

    /// <summary>Whether the window's place on the screen can be seen at all.</summary>
    public string? CannotSee() =>
        probe.Width < WindowWidth || probe.Height < WindowHeight ? $"the screen ({probe.Width}x{probe.Height}) is smaller than the window" : null;

    /// <summary>Starts the program and returns once its first frame shows; the caller ends it.</summary>
    public Result FirstFrame(ProcessStartInfo start)
    {
        WaitForDarkScreen();
        var clock = Stopwatch.StartNew();
        var process = Start(start);
        var first = WaitFor(() => ScreenProbe.AnyLight(probe.Read(Middle)), clock, process);
        return new Result(process, first, null, null, null, first is null ? "no frame showed" : null);
    }

    /// <summary>
    /// Starts the game and learns the menu's settled look: the Play button unchanged for a second.
    /// No click is made, so the run goes on to its own end and leaves its start-up caches behind.
    /// </summary>
    public string? LearnMenu(ProcessStartInfo start)
    {
        // The pointer rests where the timed launches will click, so the button is seen as it will be then.
        probe.MoveTo(PlayCentre.x, PlayCentre.y);
        var launch = FirstFrame(start);
        using var process = launch.Process;
        if (launch.Failure is not null) return launch.Failure;
        var clock = Stopwatch.StartNew();
        var last = probe.Read(PlayFace);
        var steadySince = clock.Elapsed.TotalMilliseconds;
        while (clock.ElapsedMilliseconds < GiveUpMs && !process.HasExited)
        {
            Thread.Sleep(10);
            var now = probe.Read(PlayFace);
            if (ScreenProbe.Difference(now, last) > SameLook / 4) steadySince = clock.Elapsed.TotalMilliseconds;
            last = now;
            if (clock.Elapsed.TotalMilliseconds - steadySince < 1000) continue;
            SettledMenu = now;
            break;
        }
        if (!process.WaitForExit(GiveUpMs)) Stop(process);
        return SettledMenu is null ? "the menu never settled" : null;
    }

    /// <summary>
    /// Starts the game; once the menu is fully shown (the first reading of its settled look), clicks
    /// Play every few milliseconds until the button answers. The first click is the one taken, so
    /// the time from it to the answer is how long an answer takes to show.
    /// </summary>
    public Result ToInteractiveMenu(ProcessStartInfo start) => Watch(start, early: false);

    /// <summary>
    /// Starts the game and clicks Play every few milliseconds from the moment the menu shows under
    /// the scene change's cover (the screen went dark and is lightening again) until the button
    /// answers (the screen turns darker again instead of lighter). The press taken was sent an
    /// answer's delay before the answer showed.
    /// </summary>
    public Result ToFirstPress(ProcessStartInfo start) => Watch(start, early: true);

    private Result Watch(ProcessStartInfo start, bool early)
    {
        var settled = SettledMenu ?? throw new InvalidOperationException("Learn the menu first.");
        WaitForDarkScreen();
        var clock = Stopwatch.StartNew();
        var process = Start(start);
        double? first = null, shown = null, firstClick = null, lastClick = null;
        var (closest, darkest, lightest) = (double.MaxValue, 0.0, double.MaxValue);
        var (x, y) = PlayCentre;
        while (clock.ElapsedMilliseconds < GiveUpMs && !process.HasExited)
        {
            var now = clock.Elapsed.TotalMilliseconds;
            if (first is null)
            {
                if (ScreenProbe.AnyLight(probe.Read(Middle))) first = now;
                else Thread.Sleep(1);
                continue;
            }
            var difference = ScreenProbe.Difference(probe.Read(PlayFace), settled);
            closest = Math.Min(closest, difference);
            darkest = Math.Max(darkest, difference);
            if (shown is null && difference <= SameLook) shown = now;
            // Under the cover: past its darkest, lightening.
            var underCover = darkest >= DarkCover && difference <= darkest - Answered;
            if (underCover) lightest = Math.Min(lightest, difference);
            var answered = early ? underCover && lastClick is not null && difference >= lightest + Answered : shown is not null && difference >= Answered;
            if (answered) return new Result(process, first, shown, firstClick, now, null);
            if ((early ? underCover : shown is not null) && (lastClick is null || now - lastClick >= ClickEveryMs))
            {
                probe.Click(x, y);
                lastClick = clock.Elapsed.TotalMilliseconds;
                firstClick ??= lastClick;
            }
            Thread.Sleep(1);
        }
        var failure = early && lastClick is null ? "the menu never showed under the cover"
            : !early && shown is null ? FormattableString.Invariant($"the menu never showed fully: its Play button came within {closest:0.0} of its settled look")
            : "the menu took no press";
        return new Result(process, first, shown, firstClick, null, first is null ? "no frame showed" : failure);
    }

    // The program's output is read and let go, so a full pipe never holds it up.
    private static Process Start(ProcessStartInfo start)
    {
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        if (start.RedirectStandardOutput) process.BeginOutputReadLine();
        if (start.RedirectStandardError) process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Ends a launched program.</summary>
    public static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(GiveUpMs);
        }
        catch (InvalidOperationException) { }
    }

    private double? WaitFor(Func<bool> seen, Stopwatch clock, Process process)
    {
        while (clock.ElapsedMilliseconds < GiveUpMs && !process.HasExited)
        {
            if (seen()) return clock.Elapsed.TotalMilliseconds;
            Thread.Sleep(1);
        }
        return null;
    }

    // The last launch's window has gone before the next one is timed.
    private void WaitForDarkScreen()
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < 5000 && ScreenProbe.AnyLight(probe.Read(Middle))) Thread.Sleep(5);
    }
}
