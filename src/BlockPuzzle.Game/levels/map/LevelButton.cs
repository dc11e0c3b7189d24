/*
 * Numbers one level button, shows it as locked, open or current, and starts its level when
 * pressed. The look is not set at start-up: it is refreshed whenever SetupUILevelButton is raised,
 * which AnimationLevelMap does before sliding the map in. By then PlayContext.Difficulty must hold
 * the chosen mode, because SetLockedLevel compares it with the stored progress.
 */
using System.Globalization;

namespace Project.Game;

/// <summary>One level of the map: open when the player has reached it; a press plays it.</summary>
public class LevelButton : ScriptComponent
{
    public const string PlayScene = "MainScene";

    public int levelId;
    public Text? textID;
    public Image? image;
    public Button? button;
    public Sprite? SprtLockedLv;
    public Sprite? SprtUnlockedLv;
    /// <summary>Scene value: the look of the next level to beat, so the player sees where they are.</summary>
    public Sprite? SprtCurrentLv;

    private Action? loadPlayScene;

    protected override void Awake()
    {
        base.Awake();
        GameEventBus.AddListener(GameEventId.SetupUILevelButton, OnSetupUILevelButton);
    }

    /// <summary>
    /// Pairs with Awake, so the bus holds no handler of a destroyed button.
    /// </summary>
    protected override void OnDestroy()
    {
        GameEventBus.RemoveListener(GameEventId.SetupUILevelButton, OnSetupUILevelButton);
        base.OnDestroy();
    }

    public void InitLevel(int n)
    {
        levelId = n;
        Wired(textID).text = n.ToString(CultureInfo.InvariantCulture);
        gameObject.name = string.Format(CultureInfo.InvariantCulture, "Level {0}", n);
    }

    public void OnSetupUILevelButton(object? argument)
    {
        Wired(textID).fontSize = 60;
        SetLockedLevel();
    }

    public void SetLockedLevel()
    {
        var db = DBController.Instance is { } store && IsAlive(store) ? store : null;
        // Without a live store the player counts as new: mode 0, level 1.
        var reachedMode = db?.CURRENT_MODE ?? 0;
        var reachedLevel = db?.CURRENT_LEVEL ?? 1;
        var chosen = (int)PlayContext.Difficulty;
        // A mode below the reached one is already beaten, so its levels open whatever their
        // number.
        if (chosen < reachedMode)
        {
            Wired(button).interactable = true;
            Wired(textID).gameObject.SetActive(true);
            Wired(image).sprite = SprtUnlockedLv;
            return;
        }
        // With level 7 reached in the current mode, 1 to 6 look unlocked, 7 gets the current look,
        // and 8 is locked with its number hidden.
        var open = levelId <= reachedLevel;
        Wired(button).interactable = open;
        Wired(textID).gameObject.SetActive(open);
        if (!open) Wired(image).sprite = SprtLockedLv;
        else Wired(image).sprite = chosen == reachedMode && levelId == reachedLevel && SprtCurrentLv is not null ? SprtCurrentLv : SprtUnlockedLv;
    }

    public void OnButtonPressed() => PlayGame();

    public void PlayGame()
    {
        if (DBController.Instance is { } db && IsAlive(db)) db.SELECTED_LV_MAP = levelId;
        // Set before the fade starts, since LevelPanel reads it when the play scene starts.
        PlayContext.LevelId = levelId;
        AudioController.Instance?.PlaySound(SoundName.ClickButton, AudioController.EffectVolume);
        loadPlayScene ??= () => Context.Scenes.LoadScene(PlayScene);
        GlobalCanvasManager.Instance.TurnOnFade(loadPlayScene);
    }
}
