namespace Project.Game;

/// <summary>One congratulation for clearing several lines at once: the theme picture it shows and the sound it plays.</summary>
[Serializable]
public class LineBreak
{
    public ThemeReferenceId type;
    public SoundName audio;
}
