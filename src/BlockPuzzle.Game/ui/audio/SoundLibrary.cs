namespace Project.Game;

/// <summary>Loads the sound effects from the assets' "sounds" folder into an audio controller.</summary>
public static class SoundLibrary
{
    private static readonly (SoundKind Kind, string File)[] Files =
    [
        (SoundKind.ClickButton, "click_button"),
        (SoundKind.ClearBlock, "clear_block"),
        (SoundKind.SetBlock, "set_block"),
        (SoundKind.Win, "win"),
        (SoundKind.Fail, "fail"),
        (SoundKind.GrabBlock, "grab_block"),
        (SoundKind.BackButton, "back_button"),
    ];

    public static void Attach(EngineContext context, AudioController controller)
    {
        var folder = Path.Combine(Path.GetFullPath(context.Resources.AssetsRoot), "sounds");
        foreach (var (kind, file) in Files)
        {
            var path = Path.Combine(folder, file + ".wav");
            if (!File.Exists(path)) continue;
            if (context.Audio.LoadClip(path, false) is { } clip) controller.SetClip(kind, clip);
        }
    }
}
