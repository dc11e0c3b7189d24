namespace Project.Game;

/// <summary>The board's paddings on its four sides.</summary>
[Serializable]
public class PaddingBoard
{
    public int paddingTop;
    public int paddingBottom;
    public int paddingLeft;
    public int paddingRight;
}
