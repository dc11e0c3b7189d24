namespace BlockPuzzle.Engine;

/// <summary>
/// Plays a clip on the context's audio backend. <see cref="Play"/> restarts the clip on this
/// source's own voice; <see cref="PlayOneShot"/> layers extra sounds that overlap and are not
/// stopped by <see cref="Stop"/>. Disabling or destroying the source stops its voice.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float volumeValue = 1f;
    private bool loopValue;
    private bool muteValue;
    private int voice;

    /// <summary>The sound this source plays.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Loudness from 0 to 1; changes apply to the playing clip at once.</summary>
    internal float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Whether the sound starts again when it ends.</summary>
    public bool loop
    {
        get => loopValue;
        set
        {
            loopValue = value;
            if (voice != 0) Backend.SetLoop(voice, value);
        }
    }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool mute
    {
        get => muteValue;
        set
        {
            muteValue = value;
            ApplyVolume();
        }
    }

    /// <summary>True while this source's own clip is audible (one-shots do not count).</summary>
    public bool isPlaying => voice != 0 && Backend.IsPlaying(voice);

    /// <summary>True between <see cref="Pause"/> of a playing clip and the next play, resume or stop.</summary>
    public bool isPaused { get; private set; }

    /// <summary>Plays <see cref="clip"/> from its start.</summary>
    public void Play()
    {
        StopVoice();
        isPaused = false;
        if (clip is null || !isActiveAndEnabled) return;
        voice = Backend.Play(clip, EffectiveVolume(1f), loopValue);
    }

    /// <summary>Stops the sound; the next play starts from the beginning.</summary>
    public void Stop()
    {
        StopVoice();
        isPaused = false;
    }

    /// <summary>Holds the sound where it is.</summary>
    public void Pause()
    {
        if (voice == 0) return;
        if (Backend.IsPlaying(voice)) isPaused = true;
        Backend.Pause(voice);
    }

    /// <summary>Goes on with a held sound from where it was held.</summary>
    public void UnPause()
    {
        isPaused = false;
        if (voice != 0) Backend.Resume(voice);
    }

    /// <summary>Plays a clip once over whatever this source is playing, scaled by the source's volume.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (!isActiveAndEnabled) return;
        Backend.PlayOneShot(oneShot, EffectiveVolume(volumeScale));
    }

    /// <inheritdoc/>
    protected override void OnDisable() => StopVoice();

    /// <inheritdoc/>
    protected override void OnDestroy() => StopVoice();

    private IAudioBackend Backend => Context.Audio;

    private float EffectiveVolume(float scale) => muteValue ? 0f : Math.Clamp(volumeValue * scale, 0f, 1f);

    private void ApplyVolume()
    {
        if (voice != 0) Backend.SetVolume(voice, EffectiveVolume(1f));
    }

    private void StopVoice()
    {
        if (voice == 0) return;
        Backend.Stop(voice);
        voice = 0;
    }
}
