namespace Project.Game;

/// <summary>
/// The stored snapshot of the round in play (board, tray and score) under "GAME_DATA": written
/// after every score gain, emptied when a round is lost or left, and readable back as a
/// <see cref="ParsedResource"/>. It keeps nothing of its own; the store holds the text.
/// </summary>
public class GameProgressManager : Singleton<GameProgressManager>
{
    /// <summary>The text resource whose document each snapshot starts from.</summary>
    public const string TemplateName = "BoardTemplate";

    /// <summary>Stores the board, the tray and the score; a template that is not a usable document stores nothing.</summary>
    public void SaveGame()
    {
        var template = Context.Resources.Load<TextAsset>(TemplateName)?.text;
        var round = GamePlay.Instance;
        var text = RoundSnapshot.Write(template, round.blockGrid, round.columnCount,
            BlockShapeSpawner.Instance.GetAllOnBoardShapeNames(), ScoreController.Instance.score);
        if (text is null) return;
        var store = DBController.Instance;
        store.GAME_DATA = text;
        store.Save(StoredKeys.GAME_DATA, text);
    }

    public void ClearProgress()
    {
        var store = DBController.Instance;
        store.GAME_DATA = "";
        store.Save(StoredKeys.GAME_DATA, "");
    }

    /// <summary>The snapshot (or the named prepared board) when there is one to offer, else null.</summary>
    public ParsedResource? GetPreviousSessionData(string resourceName)
    {
        var store = DBController.Instance;
        if (store.NEW_PLAYER) return ParseResource(resourceName);
        if (string.IsNullOrEmpty(store.GAME_DATA)) return null;
        return ParseResource(resourceName);
    }

    /// <summary>The named text resource, or the stored snapshot for the empty name, read back; null when it is no document.</summary>
    public ParsedResource? ParseResource(string resourceName)
    {
        var text = resourceName.Length > 0
            ? Context.Resources.Load<TextAsset>(resourceName)?.text
            : DBController.Instance.GAME_DATA;
        return RoundSnapshot.Read(text);
    }
}
