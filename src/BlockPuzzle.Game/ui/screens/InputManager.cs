namespace Project.Game;

/// <summary>Whether the player's presses are taken now; they always are, and the language buttons ask.</summary>
public class InputManager : Singleton<InputManager>
{
    private static readonly bool inputAllowed = true;

    public bool canInput() => inputAllowed;
}
