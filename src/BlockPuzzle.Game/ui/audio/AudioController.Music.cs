using API.Model;

namespace Project.Game;

public partial class AudioController
{
    /// <summary>The music table; the first entry of a music type is the one played.</summary>
    public List<MusicClip> bgMusicList = new();
    private AudioSource? audi;
    private bool isPlaying;

    /// <summary>Gives a music type its clip: replaces the clip of the type's entry, or adds an entry.</summary>
    public void SetMusic(MusicType type, AudioClip clip)
    {
        if (bgMusicList.Find(entry => entry.name == type) is { } entry) entry.clip = clip;
        else bgMusicList.Add(new MusicClip { name = type, clip = clip });
    }

    /// <summary>Sound effects silenced, stored under "MUTE"; the music is never muted by it.</summary>
    public bool Mute
    {
        get => DBController.Instance is { } db && IsAlive(db) ? db.MUTE : !soundOn;
        set
        {
            if (DBController.Instance is { } db && IsAlive(db)) db.MUTE = value;
            soundOn = !value;
            if (fxAudi is not null) fxAudi.mute = value;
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
        if (bgMusicList.Find(entry => entry.name == type)?.clip is not { } clip)
        {
            StopBackgroundMusic();
            return;
        }
        audi ??= gameObject.AddComponent<AudioSource>();
        audi.clip = clip;
        audi.loop = true;
        audi.Play();
        // Marked as running so pause holds the position and resume continues from it.
        isPlaying = true;
    }

    public void StopBackgroundMusic()
    {
        isPlaying = false;
        audi?.Stop();
    }

    public void PauseBackgroundMusic()
    {
        if (!isPlaying) return;
        isPlaying = false;
        audi?.Pause();
    }

    public void ResumeBackgroundMusic()
    {
        Context.Log.Info("ResumeBackgroundMusic");
        if (isPlaying || audi is null) return;
        // A paused player continues where it stood; a stopped one has no position left and starts the clip again.
        if (audi.isPaused) audi.UnPause();
        else audi.Play();
        isPlaying = true;
    }

    /// <summary>The music clip playing now, for checks without a device.</summary>
    public AudioClip? PlayingMusic => isPlaying ? audi?.clip : null;
}
