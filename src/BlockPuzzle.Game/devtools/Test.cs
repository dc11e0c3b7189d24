/// <summary>Tests of the packaged files and of sound: plays a clip, loads a picture into <see cref="bg"/>, reads a music file and plays it.</summary>
public class Test : ScriptComponent
{
    public const string SpritePath = "BG/HoloBG.png";
    public const string AudioPath = "bg.mp3";

    public AudioClip? clip;
    public Image? bg;

    public void PlayAudio()
    {
        if (clip is null) return;
        // The one-shot sound plays where the camera is; our sound has no position, so only its volume counts.
        Context.Audio.PlayOneShot(clip, 1f);
    }

    public void LoadSprite() => PackagedFileLoader.LoadImage(Context, SpritePath, OnSpriteLoaded);

    public void ReadAudio() => PackagedFileLoader.LoadAudio(Context, AudioPath, OnAudioLoaded);

    public void PlayAudioTestCase() => PlayAudio();
    public void LoadSpriteTestCase() => LoadSprite();
    public void ReadAudioTestCase() => ReadAudio();

    public void OnSpriteLoaded(string? error, Sprite? sprite)
    {
        if (error is null && bg is not null) bg.sprite = sprite;
    }

    public void OnAudioLoaded(string? error, AudioClip? loaded)
    {
        if (error is not null) return;
        clip = loaded;
        PlayAudio();
    }
}
