namespace Project.Game;

/// <summary>A saved round read back: the board rows as text, the tray text and the score.</summary>
public class ParsedResource
{
    public GameMode mode;
    public List<string> rows = new();
    public string shapeInfo = "";
    public int score;
}
