namespace Project.Game;

/// <summary>Plays the game's sound effects when sound is on.</summary>
public partial class AudioController : Singleton<AudioController>
{
    public const float EffectVolume = 0.7f;

    /// <summary>The sound-effect table; the first entry of a sound is the one played.</summary>
    public List<SoundClip> clips = new();
    private AudioSource? fxAudi;

    /// <summary>False when the player switched sound off.</summary>
    public bool soundOn = true;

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
}
