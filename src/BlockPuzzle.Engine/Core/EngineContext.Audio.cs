namespace BlockPuzzle.Engine;

public sealed partial class EngineContext
{
    private IAudioBackend? audio;

    /// <summary>
    /// Where sounds play. Until a host sets a device-backed one this is a silent backend that
    /// still tracks playback on this context's clock.
    /// </summary>
    public IAudioBackend Audio
    {
        get => audio ??= new NullAudioBackend(Time, Log);
        set => audio = value;
    }
}
