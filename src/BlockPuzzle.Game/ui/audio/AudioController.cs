using System.Collections;
using API.Model;

namespace Project.Game;

/// <summary>Plays the game's sound effects when sound is on, and its background music of the chosen kind.</summary>
public class AudioController : Singleton<AudioController>
{
    public const float EffectVolume = 0.7f;

    /// <summary>The sound-effect table; the first entry of a sound is the one played.</summary>
    public List<SoundClip> clips = new();
    private AudioSource? fxAudi;

    /// <summary>False when the player switched sound off.</summary>
    public bool soundOn = true;

    /// <summary>The music table; the first entry of a music type is the one played.</summary>
    public List<MusicClip> bgMusicList = new();
    private AudioSource? audi;
    private bool isPlaying;

    // The one action to run once the sound just started has been heard.
    private Action? onCompleteAction;

    /// <summary>The sounds heard most recently, for checks without a device.</summary>
    public SoundName? LastPlayed { get; private set; }

    /// <summary>Gives a sound its clip: replaces the clip of the sound's entry, or adds an entry.</summary>
    public void SetClip(SoundName kind, AudioClip clip)
    {
        if (clips.Find(entry => entry.clipName == kind) is { } entry) entry.clip = clip;
        else clips.Add(new SoundClip { clipName = kind, clip = clip });
    }

    /// <summary>Plays a sound once, overlapping others, and starts the wait that runs the pending completion action.</summary>
    public AudioController PlaySound(SoundName kind, float volume = EffectVolume)
    {
        LastPlayed = kind;
        if (clips.Find(entry => entry.clipName == kind)?.clip is not { } clip) return this;
        StartCoroutine(WaitForClip(clip.length));
        if (!soundOn) return this;
        fxAudi ??= gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        fxAudi.PlayOneShot(clip, volume);
        return this;
    }

    /// <summary>Plays through the registered controller; silent when there is none.</summary>
    public static void Play(SoundName kind)
    {
        if (Instance is { } controller && IsAlive(controller)) controller.PlaySound(kind, EffectVolume);
    }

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

    /// <summary>
    /// Makes the effects heard (sound on) or silent, as every sound control of the game does it;
    /// nothing without a controller.
    /// </summary>
    public static void ApplySound(bool on)
    {
        if (Instance is { } audio && IsAlive(audio) && audio.Mute == on) audio.Mute = !on;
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
        audi ??= MusicPlayer();
        audi.clip = clip;
        audi.loop = true;
        audi.Play();
        // Marked as running so pause holds the position and resume continues from it.
        isPlaying = true;
    }

    // The music plays on an object of its own under the controller, with the component that scenes
    // bind their pause and resume to.
    private AudioSource MusicPlayer()
    {
        var player = new GameObject(Context, "BackgroundMusic");
        player.transform.SetParent(transform, false);
        player.SetActive(false);
        var source = player.AddComponent<AudioSource>();
        player.AddComponent<BackgroundMusic>();
        player.SetActive(true);
        return source;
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

    /// <summary>Stores the one action to run when the sound just started has been heard, replacing one still pending.</summary>
    public void OnComplete(Action? action) => onCompleteAction = action;

    private IEnumerator WaitForClip(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        var action = onCompleteAction;
        // Emptied before running, so an action that plays a click and chains its own next step keeps it.
        onCompleteAction = null;
        action?.Invoke();
    }
}
