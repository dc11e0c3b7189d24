using Project.Game;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>Puts the screens that frame a round (pause, settings, the end screens) over the play scene the round builds.</summary>
public static partial class RoundScreensBuilder
{
    public static Action<Scene> Around(Action<Scene> buildRound) => scene =>
    {
        var context = EngineContext.Current;
        buildRound(scene);
        var gamePlay = context.Scenes.FindObjectOfType<GamePlay>();
        if (gamePlay is not null) Build(context, gamePlay);
    };

    static partial void Build(EngineContext context, GamePlay gamePlay);
}
