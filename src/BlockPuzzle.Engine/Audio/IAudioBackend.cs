namespace BlockPuzzle.Engine;

/// <summary>
/// What sound playback needs of a host. A playing clip is a voice, named by a positive number
/// that stays unique for the backend's lifetime; a stopped or finished voice is forgotten, and
/// calls naming it do nothing.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when sound cannot be heard (no device); playback is then only tracked.</summary>
    bool IsDeviceReady { get; }

    /// <summary>Loads a clip from a file; null (with a logged warning) when it cannot be read.</summary>
    AudioClip? LoadClip(string path, bool streamed);

    /// <summary>Starts a clip on a new voice and returns its number.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    /// <summary>Plays a clip to its end on a voice of its own, overlapping whatever else plays.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Stops a voice and frees it.</summary>
    void Stop(int voice);
    /// <summary>Holds a voice where it is.</summary>
    void Pause(int voice);
    /// <summary>Goes on with a held voice.</summary>
    void Resume(int voice);
    /// <summary>Sets a voice's volume, 0 to 1.</summary>
    void SetVolume(int voice, float volume);
    /// <summary>Sets whether a voice starts again when it ends.</summary>
    void SetLoop(int voice, bool loop);

    /// <summary>True while the voice is audible: started, not paused, not finished.</summary>
    bool IsPlaying(int voice);

    /// <summary>True while the voice exists, playing or paused.</summary>
    bool IsAlive(int voice);

    /// <summary>Called once a frame: refills music streams, restarts loops, retires finished voices.</summary>
    void Update();
}
