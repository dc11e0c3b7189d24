namespace BlockPuzzle.Game.Scenes;

/// <summary>
/// What a scene builder builds with: the scene being built, the context it is built in and the
/// widget kit bound to that context. Builders make every object through these, never through the
/// context that happens to be current on the thread.
/// </summary>
public sealed class SceneBuild
{
    public SceneBuild(Scene scene, EngineContext context)
    {
        Scene = scene;
        Context = context;
        Ui = new UiKit(context);
    }

    public Scene Scene { get; }
    public EngineContext Context { get; }
    public UiKit Ui { get; }
}
