/*
 * Stands in for an audio device and holds its state in one dictionary: a voice counts as playing
 * and alive as long as it has a volume entry. Play adds the entry under a new number, SetVolume
 * overwrites it and Stop removes it.
 */
namespace BlockPuzzle.Engine.Tests.Audio;

/// <summary>Keeps the last volume each voice was given, and the volumes of one-shots.</summary>
internal sealed class VolumeRecordingBackend : IAudioBackend
{
    private int lastVoice;

    public Dictionary<int, float> VoiceVolumes { get; } = new();
    public List<float> OneShotVolumes { get; } = new();

    public bool IsDeviceReady => true;
    public AudioClip? LoadClip(string path, bool streamed) => new(path, 1f, streamed);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // The increment comes first, so voices are numbered from 1 and a stopped voice's number is
        // not handed out again.
        VoiceVolumes[++lastVoice] = volume;
        return lastVoice;
    }

    public void PlayOneShot(AudioClip clip, float volume) => OneShotVolumes.Add(volume);
    public void SetVolume(int voice, float volume) => VoiceVolumes[voice] = volume;
    public void Stop(int voice) => VoiceVolumes.Remove(voice);
    /// <summary>
    /// Pausing keeps the entry, so a paused voice still reports as playing.
    /// </summary>
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetLoop(int voice, bool loop) { }
    public bool IsPlaying(int voice) => VoiceVolumes.ContainsKey(voice);
    public bool IsAlive(int voice) => VoiceVolumes.ContainsKey(voice);
    /// <summary>Called on each of the frame's audio updates.</summary>
    public Action? Updated { get; set; }

    public void Update() => Updated?.Invoke();
    public void Dispose() { }
}
