/// <summary>The game's sound effects.</summary>
public enum SoundName
{
    ClickButton,
    ClearBlock,
    SetBlock,
    Win,
    Fail,
    GrabBlock,
    BackButton,
}
