namespace Project.Game;

/// <summary>
/// Pauses and resumes the music player on its own object, for scenes to bind to their events.
/// It never registers itself: readers find it by searching the loaded scenes.
/// </summary>
public class BackgroundMusic : Singleton<BackgroundMusic>
{
    /// <summary>Scene value: a music clip, kept for the scene's own player.</summary>
    public AudioClip? BGMusicMain;

    public AudioSource? audioSource;

    // Its own wake replaces the base's, so it neither registers nor survives scene loads.
    protected override void Awake() => audioSource = GetComponent<AudioSource>();

    public void PauseBGMusic()
    {
        if (audioSource is not null && audioSource.isPlaying) audioSource.Pause();
    }

    /// <summary>Continues from the pause, or starts the clip from its beginning when it was not paused.</summary>
    public void ResumeBGMusic()
    {
        if (audioSource is null || audioSource.isPlaying) return;
        if (audioSource.isPaused) audioSource.UnPause();
        else audioSource.Play();
    }
}
