/*
 * Plays sound effects and music, naming each playback by an integer voice id. Open checks for an
 * output and gives either this backend or a silent one; LoadClip adds a clip to a list whose
 * position the AudioClip carries, and Play or PlayOneShot turns that clip into a voice. The voices
 * dictionary ties the id to its clip and, for whole sounds, to a rented alias. Update must be
 * called regularly so that finished voices go through Stop, which gives the alias back for reuse.
 * Dispose ends the voices, unloads the clips and closes the device.
 */
namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// Sound through Raylib's audio device. Effects are loaded whole and played on aliases of the
/// loaded sound, taken from a per-clip pool, so the same clip can overlap itself; music is
/// streamed, looped by Raylib, and refilled once a frame in <see cref="Update"/>.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly EngineLog log;
    /// <summary>
    /// Only appended to until Dispose: an AudioClip holds its entry's position plus one, so
    /// removing or reordering entries would make clips play the wrong sound.
    /// </summary>
    private readonly List<LoadedClip> clips = new();
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> retired = new();
    /// <summary>
    /// Last id given out. Ids start at 1, which leaves 0 free to mean no voice, both as Play's
    /// result and in StreamVoice.
    /// </summary>
    private int lastVoice;

    private RaylibAudioBackend(EngineLog log) => this.log = log;

    /// <summary>Opens the audio device, or returns a silent backend (saying so once) when there is none.</summary>
    public static IAudioBackend Open(EngineContext context)
    {
        if (!SoundOutputMayExist())
        {
            context.Log.Info("No sound card or sound server; sound is off.");
            return new NullAudioBackend(context.Time, context.Log);
        }
        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady()) return new RaylibAudioBackend(context.Log);
        context.Log.Info("No audio device; sound is off.");
        return new NullAudioBackend(context.Time, context.Log);
    }

    public bool IsDeviceReady => true;

    /// <summary>
    /// On Linux, opening audio with neither a sound card nor a sound server only floods the
    /// console with driver errors, so the device is not even tried there.
    /// </summary>
    private static bool SoundOutputMayExist()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        // With XDG_RUNTIME_DIR at /run/user/1000, the sockets looked for are
        // /run/user/1000/pulse/native and /run/user/1000/pipewire-0; either one is enough.
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) &&
            (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    public AudioClip? LoadClip(string path, bool streamed)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (!File.Exists(path))
        {
            log.Warning($"Sound file not found: {path}");
            return null;
        }
        LoadedClip loaded;
        float length;
        if (streamed)
        {
            var music = RL.LoadMusicStream(path);
            if (music.FrameCount == 0)
            {
                log.Warning($"Music could not be loaded: {path}");
                return null;
            }
            loaded = new LoadedClip { Music = music, IsStreamed = true };
            length = RL.GetMusicTimeLength(music);
        }
        else
        {
            var sound = RL.LoadSound(path);
            if (!RL.IsSoundValid(sound))
            {
                log.Warning($"Sound could not be loaded: {path}");
                return null;
            }
            loaded = new LoadedClip { Sound = sound };
            // Length in seconds: 88200 frames at 44100 per second give 2. A rate of 0 gives 0
            // rather than a division by zero.
            length = sound.Stream.SampleRate == 0 ? 0f : sound.FrameCount / (float)sound.Stream.SampleRate;
        }
        clips.Add(loaded);
        // Count is taken after the add, so the first clip gets 1 and ClipOf finds it at index 0;
        // an id of 0 matches no clip.
        return new AudioClip(name, length, streamed, clips.Count);
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (ClipOf(clip) is not { } loaded) return 0;
        var id = ++lastVoice;
        if (loaded.IsStreamed)
        {
            // A stream has one play position, so a new voice on it takes over from the old one.
            if (loaded.StreamVoice != 0) voices.Remove(loaded.StreamVoice);
            // The old id is dropped without stopping the stream: if voice 5 held it and this is
            // voice 6, a later Stop(5) finds nothing and 6 plays on.
            loaded.StreamVoice = id;
            loaded.Music.Looping = loop;
            RL.SetMusicVolume(loaded.Music, volume);
            RL.PlayMusicStream(loaded.Music);
        }
        else
        {
            var alias = loaded.RentAlias();
            RL.SetSoundVolume(alias, volume);
            RL.PlaySound(alias);
            voices[id] = new Voice(loaded, alias, loop);
            return id;
        }
        // A stream plays through its Music, so its voice has an empty alias, which must not be
        // passed to Raylib.
        voices[id] = new Voice(loaded, default, loop);
        return id;
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (ClipOf(clip) is not { IsStreamed: false } loaded) return;
        var alias = loaded.RentAlias();
        RL.SetSoundVolume(alias, volume);
        RL.PlaySound(alias);
        // The caller gets no id, but the voice is still recorded so that Update can see it end and
        // return its alias.
        voices[++lastVoice] = new Voice(loaded, alias, Loop: false);
    }

    private LoadedClip? ClipOf(AudioClip clip) =>
        clip.NativeId > 0 && clip.NativeId <= clips.Count ? clips[clip.NativeId - 1] : null;

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (v.Clip.IsStreamed)
        {
            RL.StopMusicStream(v.Clip.Music);
            v.Clip.StreamVoice = 0;
        }
        else
        {
            RL.StopSound(v.Alias);
            v.Clip.ReturnAlias(v.Alias);
        }
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused) return;
        if (v.Clip.IsStreamed) RL.PauseMusicStream(v.Clip.Music);
        else RL.PauseSound(v.Alias);
        voices[voice] = v with { Paused = true };
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.Paused) return;
        if (v.Clip.IsStreamed) RL.ResumeMusicStream(v.Clip.Music);
        else RL.ResumeSound(v.Alias);
        voices[voice] = v with { Paused = false };
    }

    /// <summary>
    /// Volume is set on the alias or stream and not kept in the Voice; a pooled alias keeps its
    /// last volume, which is why both play methods set it before starting.
    /// </summary>
    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.Clip.IsStreamed) RL.SetMusicVolume(v.Clip.Music, volume);
        else RL.SetSoundVolume(v.Alias, volume);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.Clip.IsStreamed) v.Clip.Music.Looping = loop;
        // For a whole sound only this flag counts: Update reads it when the sound ends, so turning
        // looping off lets the current pass finish.
        voices[voice] = v with { Loop = loop };
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.Paused && IsSounding(v);

    /// <summary>
    /// Also true for a paused voice, and for a finished one until Update retires it.
    /// </summary>
    public bool IsAlive(int voice) => voices.ContainsKey(voice);

    public void Update()
    {
        foreach (var (id, v) in voices)
        {
            if (v.Paused) continue;
            if (v.Clip.IsStreamed) RL.UpdateMusicStream(v.Clip.Music);
            if (IsSounding(v)) continue;
            // Raylib loops streams itself; a whole sound is started again here.
            if (v.Loop && !v.Clip.IsStreamed) RL.PlaySound(v.Alias);
            else retired.Add(id);
        }
        // Stopped after the loop, so the dictionary does not lose entries while it is being
        // walked.
        foreach (var id in retired) Stop(id);
        retired.Clear();
    }

    public void Dispose()
    {
        foreach (var id in voices.Keys.ToArray()) Stop(id);
        foreach (var clip in clips) clip.Unload();
        clips.Clear();
        RL.CloseAudioDevice();
    }

    private static bool IsSounding(Voice v) =>
        v.Clip.IsStreamed ? RL.IsMusicStreamPlaying(v.Clip.Music) : RL.IsSoundPlaying(v.Alias);

    private readonly record struct Voice(LoadedClip Clip, Sound Alias, bool Loop, bool Paused = false);

    /// <summary>A loaded sound with its pool of aliases, or a music stream with the voice that owns it.</summary>
    private sealed class LoadedClip
    {
        private readonly Stack<Sound> freeAliases = new();
        private readonly List<Sound> allAliases = new();

        public Sound Sound;
        public Music Music;
        public bool IsStreamed;
        public int StreamVoice;

        public Sound RentAlias()
        {
            if (freeAliases.TryPop(out var alias)) return alias;
            // The pool grows only when no alias is free: three overlapping plays make three, and a
            // later play reuses one of them once its voice has stopped.
            alias = RL.LoadSoundAlias(Sound);
            allAliases.Add(alias);
            return alias;
        }

        public void ReturnAlias(Sound alias) => freeAliases.Push(alias);

        public void Unload()
        {
            foreach (var alias in allAliases) RL.UnloadSoundAlias(alias);
            if (IsStreamed) RL.UnloadMusicStream(Music);
            else RL.UnloadSound(Sound);
        }
    }
}
