namespace Project.Game;

/// <summary>One entry of the sound-effect table: which sound it is and the clip played for it.</summary>
public class SoundClip
{
    public SoundName clipName;
    public AudioClip? clip;
}
