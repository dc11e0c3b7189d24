using System.Globalization;

namespace Project.Game;

/// <summary>One difficulty of the mode panel: open or locked by the stored progress; a press opens its level map.</summary>
public class ModeButton : ScriptComponent
{
    public int index;
    public Button button = null!;
    public Image image = null!;
    public Text text = null!;
    public Sprite? lockedSprite;
    public Sprite? unlockedSprite;

    protected override void Start()
    {
        base.Start();
        button.onClick.AddListener(OnClickButton);
    }

    /// <summary>Pictures in the display language; the shipped pictures carry no text, so one set serves every language.</summary>
    public void CheckLocalization() { }

    public void CheckUnlockMode(int reachedMode)
    {
        var locked = index > reachedMode;
        button.interactable = !locked;
        text.gameObject.SetActive(!locked);
        image.sprite = locked ? lockedSprite : unlockedSprite;
        if (index != reachedMode) return;
        LocalizedLabels.Untag(text);
        var level = DBController.Instance is { } db && IsAlive(db) ? db.CURRENT_LEVEL : 1;
        text.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", level, LevelProgression.LastLevel);
    }

    public void CheatMode() => button.interactable = true;

    public void OnClickButton()
    {
        PlayContext.Difficulty = (LevelDifficulty)index;
        PlayContext.GameType = GameType.Normal;
        Context.Log.Info(string.Format(CultureInfo.InvariantCulture, "mode {0}", (LevelDifficulty)index));
        AnimationLevelMap.Instance?.AnimationMoveToLevelMapScene();
    }
}
