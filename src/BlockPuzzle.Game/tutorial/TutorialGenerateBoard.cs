using System.Globalization;

namespace Project.Game;

/// <summary>
/// Holds what the first-play tutorial lays out for a step: the step's template, read from the
/// text resource "TutorialTemplate" and the step number, gives the filled cells of the board and
/// the shape list of the tray.
/// </summary>
public class TutorialGenerateBoard : Singleton<TutorialGenerateBoard>
{
    public const string TemplatePrefix = "TutorialTemplate";

    public int rowCount;
    public int columnCount;
    public Transform? BoardContent;
    public ParsedResource? previousSessionData;
    public ResolutionSizeBlock? resolutionSizeBlock;

    /// <summary>Scene value: the block pictures by colour id.</summary>
    public List<Sprite> blockSprites = new();

    public TutorialGenerateBoard()
    {
        rowCount = GameConfig.BoardRows;
        columnCount = GameConfig.BoardColumns;
    }

    public static string TemplateName(int step) => TemplatePrefix + step.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads the step's template and shows its board; a missing template leaves the board and tray as they are (logged).</summary>
    public void LoadStepTemplate(int step, List<Block> grid, int columns)
    {
        var text = Context.Resources.Load<TextAsset>(TemplateName(step))?.text;
        previousSessionData = RoundSnapshot.Read(text);
        if (previousSessionData is null)
        {
            Context.Log.Error($"Tutorial: no template '{TemplateName(step)}'.");
            return;
        }
        for (var row = 0; row < previousSessionData.rows.Count; row++)
        {
            var ids = previousSessionData.rows[row].Split(',');
            for (var column = 0; column < ids.Length && column < columns; column++)
            {
                var index = row * columns + column;
                if (index >= grid.Count) break;
                if (!int.TryParse(ids[column], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id) || id < 0)
                {
                    // The board shows the template exactly: a cell left over from the step before empties.
                    if (grid[index].isFilled) EmptyCell(grid[index]);
                    continue;
                }
                grid[index].SetFilledBlock();
                grid[index].SetBlockImage(id, id < blockSprites.Count ? blockSprites[id] : null);
            }
        }
    }

    private static void EmptyCell(Block cell)
    {
        cell.ClearFilled();
        cell.StopHighlighting();
    }
}
