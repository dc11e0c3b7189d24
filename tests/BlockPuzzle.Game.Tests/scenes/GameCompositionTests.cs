/*
 * Loads the scenes listed by the game composition in a headless host and checks that they run
 * without logged errors and without reading managers that nobody supplied. How a missing manager
 * is treated depends on the mode passed to NewHost: one logs a fault and carries on, the other
 * throws. A longer walk through several scenes checks that shared services do not multiply.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using Orv.Ad;
using Orv.Analytic;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Scenes;

/// <summary>Every scene the game lists starts on its own, and the run's services are placed once however many scenes load.</summary>
public class GameCompositionTests
{
    /// <summary>
    /// Taken from the composition itself, so a newly listed scene is covered by both theories
    /// without a change here.
    /// </summary>
    public static TheoryData<string> SceneNames => new(GameComposition.Scenes.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Each_listed_scene_starts_on_its_own_and_runs_without_errors(string name)
    {
        using var host = NewHost();
        host.Context.Scenes.LoadScene(name);
        host.Step();
        Assert.Equal(name, host.Context.Scenes.GetActiveScene().name);
        Assert.NotEqual(0, host.Context.Scenes.GetActiveScene().rootCount);
        // A further second of frames brings out errors that start-up alone would not, such as
        // those from delayed work.
        host.StepSeconds(1f);
        Assert.Empty(host.LogRecorder.Errors);
    }

    /// <summary>
    /// Every scene for two seconds, with a read of a manager nothing placed or provided throwing:
    /// no object stands in for one, and the only "Controller" objects hold managers that make themselves.
    /// </summary>
    [Theory]
    [MemberData(nameof(SceneNames))]
    public void No_scene_reads_a_manager_that_nothing_placed_or_provided(string name)
    {
        using var host = NewHost(UnregisteredInstance.Throw);
        host.Context.Scenes.LoadScene(name);
        host.StepSeconds(2f);
        // A throw inside a frame ends up in the error log rather than in this test, so the log is
        // where such a read has to be looked for.
        Assert.DoesNotContain(host.LogRecorder.Errors, e => e.Contains("was read through its instance", StringComparison.Ordinal));
        Assert.Empty(host.LogRecorder.Errors);
        var standIns = host.Context.Scenes.FindObjectsOfType<Transform>(includeInactive: true)
            .Where(t => t.gameObject.name == "Controller")
            .SelectMany(t => t.gameObject.GetComponents<Component>())
            .Where(c => c is not Transform && !RunServices.MakeThemselves.Contains(c.GetType()))
            .Select(c => c.GetType().Name);
        Assert.Empty(standIns);
    }

    [Fact]
    public void A_run_logs_a_read_of_a_manager_nothing_placed_and_a_test_run_throws()
    {
        using (var run = NewHost(UnregisteredInstance.LogFault))
        {
            // In this mode the read still returns an object, so a run continues, and the fault is
            // only visible in the log.
            Assert.NotNull(ScoreController.Instance);
            Assert.Contains(run.LogRecorder.Errors, e => e.StartsWith("ScoreController was read through its instance", StringComparison.Ordinal));
        }
        using (var test = NewHost(UnregisteredInstance.Throw))
        {
            Assert.Throws<InvalidOperationException>(() => ScoreController.Instance);
            // Those that make themselves, and those the composition provides, are made without a fault.
            Assert.NotNull(DelayFunctionHelper.Instance);
            Assert.Equal("TimerController", TimerController.Instance.gameObject.name);
            Assert.Empty(test.LogRecorder.Errors);
        }
    }

    [Fact]
    public void The_run_services_are_placed_once_across_scene_loads()
    {
        using var host = NewHost();
        var scenes = host.Context.Scenes;
        // The menu comes first and last, so returning to a scene already visited is covered as
        // well as moving on to new ones.
        foreach (var name in new[] { "Main Menu", "LevelMode", "MainScene", "DailyMode", "Main Menu" })
        {
            scenes.LoadScene(name);
            host.Step(3);
        }
        // Inactive objects are included, so a duplicate that was only disabled would still fail
        // the check.
        Assert.Single(scenes.FindObjectsOfType<DBController>(includeInactive: true));
        Assert.Single(scenes.FindObjectsOfType<AudioController>(includeInactive: true));
        Assert.Single(scenes.FindObjectsOfType<GameAnalyticController>(includeInactive: true));
        Assert.Single(scenes.FindObjectsOfType<ApplovinMaxController>(includeInactive: true));
        Assert.Single(scenes.FindObjectsOfType<GlobalCanvasManager>(includeInactive: true));
        Assert.Empty(host.LogRecorder.Errors);
    }

    [Fact]
    public void The_scene_names_are_unique_and_a_run_starts_at_the_splash()
    {
        // Scenes are loaded by name, so two entries with the same name could not be told apart.
        Assert.Equal(GameComposition.Scenes.Count, GameComposition.Scenes.Select(s => s.Name).Distinct().Count());
        Assert.Equal("Splash", GameComposition.FirstScene);
    }

    /// <summary>
    /// Uses the system clock and a seeded random source. Faults are logged unless a test asks for
    /// another mode.
    /// </summary>
    private static GameTestHost NewHost(UnregisteredInstance unregistered = UnregisteredInstance.LogFault) =>
        new(new GameOptions { Clock = new SystemClock(), Random = new SeededRandom() }, unregistered: unregistered);
}
