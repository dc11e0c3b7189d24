/*
 * Fills an audio controller's sound table from the wav files paired with sound names below, so
 * ClickButton comes from click_button.wav in the sounds folder.
 */
namespace Project.Game;

/// <summary>Loads the sound effects from the assets' "sounds" folder into an audio controller.</summary>
public static class SoundLibrary
{
    private static readonly (SoundName Kind, string File)[] Files =
    [
        (SoundName.ClickButton, "click_button"),
        (SoundName.ClearBlock, "clear_block"),
        (SoundName.SetBlock, "set_block"),
        (SoundName.Win, "win"),
        (SoundName.Fail, "fail"),
        (SoundName.GrabBlock, "grab_block"),
        (SoundName.BackButton, "back_button"),
    ];

    public static void Attach(EngineContext context, AudioController controller)
    {
        var folder = Path.Combine(Path.GetFullPath(context.Resources.AssetsRoot), "sounds");
        foreach (var (kind, file) in Files)
        {
            var path = Path.Combine(folder, file + ".wav");
            // A missing file is skipped rather than ending the loop, so the sounds listed after it
            // are still attached.
            if (!File.Exists(path)) continue;
            if (context.Audio.LoadClip(path, false) is { } clip) controller.SetClip(kind, clip);
        }
    }
}
