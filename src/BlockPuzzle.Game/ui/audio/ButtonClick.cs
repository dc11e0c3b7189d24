using Project.Game;
/// <summary>The click every button plays first, and the way to run a step once that click has been heard.</summary>
public static class ButtonClick
{
    /// <summary>Plays the click; the controller it played on, or null when the run has no audio controller.</summary>
    public static AudioController? Play()
    {
        var audio = AudioController.Instance;
        return audio is not null && EngineObject.IsAlive(audio) ? audio.PlaySound(SoundName.ClickButton, AudioController.EffectVolume) : null;
    }

    /// <summary>Plays the click and hands the action to the controller's one pending slot; without audio it runs at once.</summary>
    public static void Then(Action action)
    {
        if (Play() is { } audio) audio.OnComplete(action);
        else action();
    }
}
