/// <summary>The game's sound effects.</summary>
public enum SoundKind
{
    ClickButton,
    ClearBlock,
    SetBlock,
    Win,
    Fail,
    GrabBlock,
    BackButton,
}
