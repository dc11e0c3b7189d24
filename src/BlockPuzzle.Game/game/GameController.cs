/// <summary>The booster prices and level coin values set with the play scene.</summary>
public class GameController : Project.Game.Singleton<GameController>
{
    public int coinPerOldLevel;
    public int coinPerNewLevel;
    public int rotateButtonPrice;
    public int randomButtonPrice;
}
