/*
 * Loads the play scene twice, first on its own or behind the menu and then again, and checks that
 * the same DBController instance and coin count survive alongside a full tray.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Scenes;
using BlockPuzzle.Game.Scenes.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>The play scene finds the player's store whether it starts on its own or after the menu placed it.</summary>
public class PlaySceneStartTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_round_plays_on_one_store_that_outlives_the_scene(bool startedFromAnotherScene)
    {
        using var host = new GameTestHost();
        var context = host.Context;
        PlayContext.Difficulty = LevelDifficulty.Easy;
        PlayContext.LevelId = 1;
        if (startedFromAnotherScene)
        {
            context.Scenes.LoadScene(MainMenuBuilder.Name);
            host.Step();
        }
        context.Scenes.LoadScene(MainSceneBuilder.Name);
        host.StepSeconds(0.5f);
        var store = DBController.Instance;
        CoinManager.Instance.Coin = 321;

        // The second load would expose a scene that builds its own store: there would be two
        // DBController objects, or a new instance in place of the one read above.
        context.Scenes.LoadScene(MainSceneBuilder.Name);
        host.StepSeconds(0.5f);

        Assert.Single(context.Scenes.FindObjectsOfType<DBController>());
        Assert.Same(store, DBController.Instance);
        Assert.Equal(321, CoinManager.Instance.Coin);
        Assert.Equal(3, GamePlay.Instance._blockShapeSpawner!.shapeContainers.Count(slot => slot.childCount > 0));
    }
}
