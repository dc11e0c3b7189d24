namespace BlockPuzzle.Engine;

/// <summary>
/// Audio without a device: nothing is heard, but voices start, pause, loop and finish on the
/// context's unscaled clock, so code that waits for a sound behaves as it would with speakers.
/// Clip lengths come from the WAVE header; other formats count as zero seconds long.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly EngineTime clock;
    private readonly EngineLog? log;
    private readonly Dictionary<int, NullVoice> voices = new();
    private readonly List<int> finished = new();
    private int lastVoice;

    /// <summary>A backend that plays nothing but keeps each voice's length on the context's clock.</summary>
    public NullAudioBackend(EngineTime clock, EngineLog? log = null)
    {
        this.clock = clock;
        this.log = log;
    }

    /// <inheritdoc/>
    public bool IsDeviceReady => false;

    internal int VoiceCount => voices.Count;

    /// <inheritdoc/>
    public AudioClip? LoadClip(string path, bool streamed)
    {
        if (!File.Exists(path))
        {
            log?.Warning($"Sound file not found: {path}");
            return null;
        }
        var length = WavHeader.ReadLength(path) ?? 0f;
        return new AudioClip(Path.GetFileNameWithoutExtension(path), length, streamed);
    }

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, bool loop)
    {
        // Hosts without a frame hook never call Update, so retire old voices here as well.
        Update();
        var id = ++lastVoice;
        voices[id] = new NullVoice(clip.length, loop, Now);
        return id;
    }

    /// <summary>Nothing to track: a one-shot has no voice anyone can ask about.</summary>
    public void PlayOneShot(AudioClip clip, float volume) { }

    /// <inheritdoc/>
    public void Stop(int voice) => voices.Remove(voice);

    /// <inheritdoc/>
    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v) && v.PausedAt is null) voices[voice] = v with { PausedAt = Now };
    }

    /// <inheritdoc/>
    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.PausedAt is not { } pausedAt) return;
        voices[voice] = v with { StartedAt = v.StartedAt + (Now - pausedAt), PausedAt = null };
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume) { }

    /// <inheritdoc/>
    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Loop = loop };
    }

    /// <inheritdoc/>
    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && v.PausedAt is null && !v.IsFinished(Now);

    /// <inheritdoc/>
    public bool IsAlive(int voice) => voices.TryGetValue(voice, out var v) && !v.IsFinished(Now);

    /// <inheritdoc/>
    public void Update()
    {
        foreach (var (id, voice) in voices)
            if (voice.IsFinished(Now)) finished.Add(id);
        foreach (var id in finished) voices.Remove(id);
        finished.Clear();
    }

    /// <inheritdoc/>
    public void Dispose() => voices.Clear();

    private double Now => clock.unscaledTimeAsDouble;

    private readonly record struct NullVoice(float Length, bool Loop, double StartedAt, double? PausedAt = null)
    {
        public bool IsFinished(double now) => !Loop && PausedAt is null && now - StartedAt >= Length;
    }
}
