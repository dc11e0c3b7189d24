using API.Model;

namespace Project.Game;

public partial class AudioController
{
    private readonly Dictionary<MusicType, AudioClip> musicClips = new();
    private AudioSource? music;
    private bool isPlaying;

    public void SetMusic(MusicType type, AudioClip clip) => musicClips[type] = clip;

    /// <summary>Sound effects silenced, stored under "MUTE"; the music is never muted by it.</summary>
    public bool Mute
    {
        get => DBController.Instance is { } db && IsAlive(db) ? db.MUTE : !soundOn;
        set
        {
            if (DBController.Instance is { } db && IsAlive(db)) db.MUTE = value;
            soundOn = !value;
            if (source is not null) source.mute = value;
        }
    }

    protected override void Start()
    {
        base.Start();
        if (DBController.Instance is { } db && IsAlive(db)) soundOn = !db.MUTE;
        // The stored music choice is honoured from the first scene on, not only after a new pick.
        _CheckToPlayAudio();
    }

    public void _CheckToPlayAudio()
    {
        var type = DBController.Instance is { } db && IsAlive(db) ? db.GAME_SETTING.musicType : MusicType.CLASSIC;
        if (type == MusicType.OFF) StopBackgroundMusic();
        else StartBackgroundMusic(type);
    }

    public void StartBackgroundMusic(MusicType type)
    {
        Context.Log.Info("StartBackgroundMusic");
        if (!musicClips.TryGetValue(type, out var clip))
        {
            StopBackgroundMusic();
            return;
        }
        music ??= gameObject.AddComponent<AudioSource>();
        music.clip = clip;
        music.loop = true;
        music.Play();
        // Marked as running so pause holds the position and resume continues from it.
        isPlaying = true;
    }

    public void StopBackgroundMusic()
    {
        isPlaying = false;
        music?.Stop();
    }

    public void PauseBackgroundMusic()
    {
        if (!isPlaying) return;
        isPlaying = false;
        music?.Pause();
    }

    public void ResumeBackgroundMusic()
    {
        Context.Log.Info("ResumeBackgroundMusic");
        if (isPlaying || music is null) return;
        // A paused player continues where it stood; a stopped one has no position left and starts the clip again.
        if (music.isPaused) music.UnPause();
        else music.Play();
        isPlaying = true;
    }

    /// <summary>The music clip playing now, for checks without a device.</summary>
    public AudioClip? PlayingMusic => isPlaying ? music?.clip : null;
}
