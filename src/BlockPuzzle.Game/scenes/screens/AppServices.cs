using Project.Game;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>
/// The objects that live from the first scene to the end of the run: the player's store, the
/// audio, the screens' ad and remote services and the shared canvas with its popups and cover.
/// Every scene builder asks for them, so a scene started on its own has them too.
/// </summary>
public static class AppServices
{
    public static void Ensure(EngineContext context)
    {
        if (!EngineObject.IsAlive(DBController.Instance))
        {
            var store = new GameObject(context, "DBController").AddComponent<DBController>();
            store.DontDestroyOnLoadSetting = true;
        }
        if (!EngineObject.IsAlive(ScreenServices.Instance))
        {
            var services = new GameObject(context, "ScreenServices").AddComponent<ScreenServices>();
            services.DontDestroyOnLoadSetting = true;
        }
        if (!EngineObject.IsAlive(AudioController.Instance))
        {
            var audio = new GameObject(context, "AudioController").AddComponent<AudioController>();
            audio.DontDestroyOnLoadSetting = true;
            SoundLibrary.Attach(context, audio);
            MusicLibrary.Attach(context, audio);
        }
        if (context.Scenes.FindObjectOfType<GlobalCanvasManager>() is null) GlobalCanvasBuilder.Build(context);
    }
}
