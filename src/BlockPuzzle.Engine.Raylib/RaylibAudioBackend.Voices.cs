/*
 * Controls voices that are already playing and retires the ones that end. A voice id is looked up
 * in the voices dictionary, and playback calls then take one of two routes: a streamed clip is
 * driven through its own Music, a whole sound through the alias rented for that voice. An id no
 * longer in the dictionary is ignored, so callers may keep stale ids. Update has to run regularly,
 * since it refills streams, restarts looping sounds and hands finished voices to Stop, which frees
 * their alias or stream.
 */
namespace BlockPuzzle.Engine.Raylib;

public sealed partial class RaylibAudioBackend
{
    public void Stop(int voice)
    {
        // Removing first makes a second Stop on the same id do nothing, so an alias goes back to
        // the pool once; returned twice, it could be rented to two voices together.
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
        voices[voice] = v with { Loop = loop };
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.Paused && IsSounding(v);

    public bool IsAlive(int voice) => voices.ContainsKey(voice);

    public void Update()
    {
        foreach (var (id, v) in voices)
        {
            // A paused voice is not sounding, so without this skip it would be retired or, if
            // looping, started again.
            if (v.Paused) continue;
            if (v.Clip.IsStreamed) RL.UpdateMusicStream(v.Clip.Music);
            if (IsSounding(v)) continue;
            // Raylib loops streams itself; a whole sound is started again here.
            if (v.Loop && !v.Clip.IsStreamed) RL.PlaySound(v.Alias);
            else retired.Add(id);
        }
        foreach (var id in retired) Stop(id);
        retired.Clear();
    }

    public void Dispose()
    {
        // Stop removes from the dictionary, so the loop walks a copy of its keys.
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
            alias = RL.LoadSoundAlias(Sound);
            allAliases.Add(alias);
            return alias;
        }

        public void ReturnAlias(Sound alias) => freeAliases.Push(alias);

        public void Unload()
        {
            // Aliases play the samples of the sound they were made from, so they go before it.
            foreach (var alias in allAliases) RL.UnloadSoundAlias(alias);
            if (IsStreamed) RL.UnloadMusicStream(Music);
            else RL.UnloadSound(Sound);
        }
    }
}
