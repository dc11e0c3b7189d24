namespace Project.Game;

/// <summary>Plays the game's sound effects when sound is on.</summary>
public partial class AudioController : Singleton<AudioController>
{
    public const float EffectVolume = 0.7f;

    private readonly Dictionary<SoundName, AudioClip> clips = new();
    private AudioSource? fxAudi;

    /// <summary>False when the player switched sound off.</summary>
    public bool soundOn = true;

    /// <summary>The sounds heard most recently, for checks without a device.</summary>
    public SoundName? LastPlayed { get; private set; }

    public void SetClip(SoundName kind, AudioClip clip) => clips[kind] = clip;

    /// <summary>Plays a sound once, overlapping others, and starts the wait that runs the pending completion action.</summary>
    public AudioController PlaySound(SoundName kind, float volume = EffectVolume)
    {
        LastPlayed = kind;
        if (!clips.TryGetValue(kind, out var clip)) return this;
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
