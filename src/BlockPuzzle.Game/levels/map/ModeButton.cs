using System.Globalization;

namespace Project.Game;

/// <summary>One difficulty of the mode panel: open or locked by the stored progress; a press opens its level map.</summary>
public class ModeButton : ScriptComponent, ILocalizationCheck
{
    public int index;
    public Button? button;
    public Image? image;
    public Text? text;
    /// <summary>The locked look per language; without it a locked button shows no picture.</summary>
    public SpriteLocalizationData? lockedSpriteData;
    /// <summary>The open look per language.</summary>
    public SpriteLocalizationData? unlockedSpriteData;
    public Sprite? lockedSprite;
    public Sprite? unlockedSprite;

    protected override void Start()
    {
        base.Start();
        Wired(button).onClick.AddListener(OnClickButton);
    }

    /// <summary>Picks the locked and open looks in the display language; the picture itself changes with the lock state.</summary>
    public void CheckLocalization()
    {
        var language = LocalizationHandler.DisplayLanguage(Context);
        if (lockedSpriteData is not null) lockedSprite = lockedSpriteData.GetSprite(language);
        if (unlockedSpriteData is not null) unlockedSprite = unlockedSpriteData.GetSprite(language);
    }

    public void CheckUnlockMode(int reachedMode)
    {
        var locked = index > reachedMode;
        Wired(button).interactable = !locked;
        Wired(text).gameObject.SetActive(!locked);
        Wired(image).sprite = locked ? lockedSprite : unlockedSprite;
        if (index != reachedMode) return;
        LocalizedLabels.Untag(Wired(text));
        var level = Math.Min(DBController.Instance is { } db && IsAlive(db) ? db.CURRENT_LEVEL : 1, LevelProgression.LastLevel);
        Wired(text).SetPlainText(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", level, LevelProgression.LastLevel));
    }

    public void CheatMode() => Wired(button).interactable = true;

    public void OnClickButton()
    {
        PlayContext.Difficulty = (LevelDifficulty)index;
        PlayContext.GameType = GameType.Normal;
        Context.Log.Info(string.Format(CultureInfo.InvariantCulture, "mode {0}", (LevelDifficulty)index));
        AnimationLevelMap.Instance?.AnimationMoveToLevelMapScene();
    }
}
