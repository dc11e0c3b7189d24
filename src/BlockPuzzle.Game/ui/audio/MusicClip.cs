using API.Model;

namespace Project.Game;

/// <summary>One entry of the music table: which music it is and the clip played for it.</summary>
public class MusicClip
{
    public MusicType name;
    public AudioClip? clip;
}
