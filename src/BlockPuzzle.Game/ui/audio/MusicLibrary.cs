/*
 * Fills an audio controller's music table from the wav files paired with music types below, looked
 * up in the music folder under the assets root. A file that is missing or yields no clip is passed
 * over, leaving that entry untouched.
 */
using Project.Game;
using API.Model;

/// <summary>Loads the background music files into the audio controller's music table.</summary>
public static class MusicLibrary
{
    private static readonly (MusicType Type, string File)[] Files =
    [
        (MusicType.CLASSIC, "music_classic"),
        (MusicType.RELAX, "music_relax"),
    ];

    public static void Attach(EngineContext context, AudioController controller)
    {
        var folder = Path.Combine(Path.GetFullPath(context.Resources.AssetsRoot), "music");
        foreach (var (type, file) in Files)
        {
            var path = Path.Combine(folder, file + ".wav");
            if (!File.Exists(path)) continue;
            if (context.Audio.LoadClip(path, true) is { } clip) controller.SetMusic(type, clip);
        }
    }
}
