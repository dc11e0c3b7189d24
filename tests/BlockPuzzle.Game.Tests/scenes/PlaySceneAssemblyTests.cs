using BlockPuzzle.Engine;
using BlockPuzzle.Game.Scenes;
using BlockPuzzle.Game.Scenes.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Scenes;

/// <summary>The play scene as the game starts it: wrapped by the screens, with the shared services placed in the same build.</summary>
public class PlaySceneAssemblyTests : IDisposable
{
    private readonly GameTestHost host = new();

    public PlaySceneAssemblyTests()
    {
        host.Context.AssetLoader = new NumberedTextures();
        host.Context.Scenes.LoadScene(MainSceneBuilder.Name);
        host.Step(30);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_round_keeps_its_own_managers_and_squares_get_their_pictures()
    {
        var scenes = host.Context.Scenes;
        Assert.NotNull(scenes.FindActiveByName("Controllers"));
        Assert.Null(scenes.FindActiveByName("Controller"));
        Assert.Single(scenes.FindObjectsOfType<AudioController>(includeInactive: true));
        var square = scenes.FindObjectsOfType<Block>()[0];
        Assert.NotNull(square.blockImage!.sprite);
    }
}
