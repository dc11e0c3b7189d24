using API.Model;
using BlockPuzzle.Engine.Json;

/// <summary>
/// Steps through a list of backgrounds with a fade through black, keeping the choice in the
/// stored settings record so the same picture is shown at the next start.
/// </summary>
public class ChangeBackground : ScriptComponent
{
    private const float DarkenSeconds = 0.2f;
    private const float BrightenSeconds = 0.3f;

    public Image? background;
    public List<Sprite> bgSprites = new();
    public Button? singleBtn;

    private DBController? dbController;

    protected override void Start()
    {
        dbController = Utils.Singleton<DBController>.Instance;
        ShowStoredBackground();
    }

    public void SingleBtnClick() => Step(+1, singleBtn);

    public void RightClick() => Step(+1, null);

    public void LeftClick() => Step(-1, null);

    private void ShowStoredBackground()
    {
        if (background is null || dbController is null || bgSprites.Count == 0) return;
        background.sprite = bgSprites[StoredIndex(dbController.GAME_SETTING)];
    }

    private void Step(int direction, Button? locked)
    {
        if (dbController is null || bgSprites.Count == 0) return;
        var settings = dbController.GAME_SETTING;
        var count = bgSprites.Count;
        var index = StoredIndex(settings) + direction;
        if (index > count - 1) index = 0;
        if (index < 0) index = count - 1;
        if (locked is not null) locked.interactable = false;
        settings.bgType = (BackgroundType)index;
        try
        {
            dbController.Save(StoredKeys.GAME_SETTING, settings);
        }
        catch (JsonFormatException e)
        {
            // The choice could not be kept: leave the picture as it is and the button usable.
            Context.Log.Error($"Background: the settings could not be saved: {e.Message}");
            if (locked is not null) locked.interactable = true;
            return;
        }
        if (background is null) { if (locked is not null) locked.interactable = true; return; }
        background.DOColor(new Color(0f, 0f, 0f, 1f), DarkenSeconds).OnComplete(() =>
        {
            background.sprite = bgSprites[StoredIndex(settings)];
            background.DOColor(new Color(1f, 1f, 1f, 1f), BrightenSeconds).OnComplete(() =>
            {
                if (locked is not null) locked.interactable = true;
            });
        });
    }

    // A stored index outside the list (an edited settings file, a shorter list) reads as the first picture.
    private int StoredIndex(GameSettingModel settings)
    {
        var index = (int)settings.bgType;
        if (index >= 0 && index < bgSprites.Count) return index;
        Context.Log.Warning($"Background: stored picture {index} is not one of {bgSprites.Count}; the first is shown.");
        return 0;
    }
}
