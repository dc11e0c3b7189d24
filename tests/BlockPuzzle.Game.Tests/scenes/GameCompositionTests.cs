using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Headless;
using Orv.Ad;
using Orv.Analytic;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Scenes;

/// <summary>Every scene the game lists starts on its own, and the run's services are placed once however many scenes load.</summary>
public class GameCompositionTests
{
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
        host.StepSeconds(1f);
        Assert.Empty(host.LogRecorder.Errors);
    }

    [Fact]
    public void The_run_services_are_placed_once_across_scene_loads()
    {
        using var host = NewHost();
        var scenes = host.Context.Scenes;
        foreach (var name in new[] { "Main Menu", "LevelMode", "MainScene", "DailyMode", "Main Menu" })
        {
            scenes.LoadScene(name);
            host.Step(3);
        }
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
        Assert.Equal(GameComposition.Scenes.Count, GameComposition.Scenes.Select(s => s.Name).Distinct().Count());
        Assert.Equal("Splash", GameComposition.FirstScene);
    }

    private static HeadlessHost NewHost()
    {
        var host = new HeadlessHost();
        host.Context.Resources.AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");
        host.Context.MakeCurrent();
        GameComposition.AddScenes(host.Context);
        return host;
    }
}
