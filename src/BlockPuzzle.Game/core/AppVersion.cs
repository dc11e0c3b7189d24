/// <summary>Shows the game's version in its label.</summary>
public class AppVersion : ScriptComponent
{
    public Text? text;

    protected override void Start()
    {
        if (text is not null) text.text = Context.Platform?.ApplicationVersion ?? "";
    }
}
