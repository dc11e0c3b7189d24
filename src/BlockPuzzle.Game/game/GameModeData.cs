namespace Project.Game;

/// <summary>Names the game mode of the object it sits on.</summary>
public class GameModeData : ScriptComponent
{
    public string GameModeName = "";
}
