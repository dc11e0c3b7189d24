namespace Project.Game;

/// <summary>One game mode of <see cref="GameInfo"/>.</summary>
public sealed class GameModesInfo
{
    public string modeName = "";
    public GameMode modeOld;
    public int modeIndex;
    public bool isActive;
}
