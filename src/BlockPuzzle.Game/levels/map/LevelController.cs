using System.Globalization;
using API.Model;
using BlockPuzzle.Game.Platform.Analytics;

namespace Project.Game;

/// <summary>The player's experience and level: the bar with its flowers, and the level-up popup with its coin gift.</summary>
public class LevelController : Singleton<LevelController>
{
    public const int LevelUpCoins = 600;

    /// <summary>The experience a won round gives.</summary>
    public const int WinExperience = 50;
    private static readonly int[] ReportedLevels = [3, 5, 10, 15, 20, 25, 30, 35, 40];

    public LevelDataConfig levelData = new();
    public int exp;
    public int level;
    /// <summary>Scene value: the experience bar's frame; nothing here reads it.</summary>
    public RectTransform? exp_bar;
    public Image? expImg;
    public Text? percentExp;
    public Text? levelText;
    public int minExp;
    public int maxExp;
    public List<FlowerGroup> _flowerGroups = new();
    public Text? levelTextEnd;
    public Image? expImgEnd;
    public List<FlowerGroup> _flowerGroupsEnd = new();
    public Transform? levelUpPopup;
    public Text? levelUpText;
    public Transform? coinField;
    public Text? coinShow;
    public Text? coinPlus;
    public Transform? continueBtn;
    public FakeObjectFly? fakeObjectFly;
    public Transform? shopBtn;

    /// <summary>Opened as the level-up popup closes; it shows only when the new level unlocks a background.</summary>
    public RewardPopup? rewardPopup;

    public int Exp => exp;
    public int MinExp => minExp;
    public int MaxExp => maxExp;

    private static DBController? Store => DBController.Instance is { } db && IsAlive(db) ? db : null;
    private UserProfile Profile => Store?.USER_PROFILE ?? fallbackProfile;
    private readonly UserProfile fallbackProfile = new() { level = 1 };

    protected override void Start()
    {
        base.Start();
        LoadPlayerLevel();
    }

    private void LoadPlayerLevel()
    {
        exp = Profile.exp;
        level = Math.Max(1, Profile.level);
        if (Context.Scenes.FindObjectOfType<Data.GameData>() is { LevelDataConfig: { levelData.Count: > 0 } table }) levelData = table;
        if (levelData.levelData.Count == 0) levelData = PlayerLevelTable.Default();
        NumberFlowerGroups();
        // The stored level's range is applied at once: left at 0, the first gain would count as a level-up and pay its gift.
        ApplyLevelRange();
        ShowLevelText();
    }

    public void UpdateExp(int amount)
    {
        if (levelData.levelData.Count == 0 || level == levelData.levelData[^1].level + 1) return;
        exp += amount;
        if (exp < maxExp)
        {
            if (percentExp is not null) ExpText(percentExp);
            CalculateExp();
            SaveExp(exp);
            return;
        }
        RaiseLevel();
        ShowLevelText();
        ApplyLevelRange();
        SaveExp(exp);
        if (Array.IndexOf(ReportedLevels, level) >= 0)
        {
            var name = "LEVEL_UP_" + level.ToString(CultureInfo.InvariantCulture);
            AnalyticsServices.Attribution(Context).TrackEvent(name);
            AnalyticsEvents.DesignEvent(name);
        }
        // The gift raises the balance, which every coin label shows.
        CoinManager.Instance.Coin += LevelUpCoins;
        SaveProfile();
        AnalyticsEvents.ResourceEvent(ResourceFlowType.Source, "Coin", LevelUpCoins, "LevelUp", "0");
        ShowLevelUpPopup();
    }

    public void ExpText(Text text) =>
        text.text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", exp - minExp, maxExp - minExp);

    /// <summary>The filled part of the bar for the current level, 0 to 1.</summary>
    public float BarFraction
    {
        get
        {
            // An empty range would make the bar and the flowers read a fraction that is not a number.
            if (maxExp <= minExp) return 0f;
            return Math.Clamp((float)(exp - minExp) / (maxExp - minExp), 0f, 1f);
        }
    }

    public void CalculateExp()
    {
        var f = BarFraction;
        expImg?.DOFillAmount(f, 0.5f);
        for (var i = 0; i < _flowerGroups.Count; i++) UpdateFlowerGroup(i, f);
    }

    public void GrownFlowerEndGame()
    {
        var f = BarFraction;
        if (expImgEnd is not null)
        {
            expImgEnd.fillAmount = 0f;
            expImgEnd.DOFillAmount(f, 0.5f).OnComplete(() => GrowEndFlowers(f));
        }
        if (levelTextEnd is not null) levelTextEnd.text = level.ToString(CultureInfo.InvariantCulture);
    }

    private void RaiseLevel()
    {
        level += 1;
        Profile.level = level;
        SaveProfile();
    }

    private void ShowLevelText()
    {
        if (levelText is not null) levelText.text = level.ToString(CultureInfo.InvariantCulture);
    }

    private void ApplyLevelRange()
    {
        foreach (var row in levelData.levelData)
            if (row.level == level) SetExpRange(row.min_exp, row.max_exp);
        if (percentExp is not null) ExpText(percentExp);
        CalculateExp();
    }

    private void SetExpRange(int min, int max)
    {
        minExp = min;
        maxExp = max;
    }

    private void SaveExp(int value)
    {
        Profile.exp = value;
        SaveProfile();
    }

    private void SaveProfile() => Store?.Save(StoredKeys.USER_PROFILE, Profile);

    private void UpdateFlowerGroup(int index, float f)
    {
        var group = _flowerGroups[index];
        if (group.isGrown && f < group.grownValue)
        {
            group.isGrown = false;
            group.flower.DOScale(Vector3.Zero, 1f).SetEase(Ease.InCirc);
        }
        else if (!group.isGrown && f >= group.grownValue)
        {
            group.isGrown = true;
            group.flower.DOScale(Vector3.One, 1f).SetEase(Ease.InCirc);
        }
    }

    private void GrowEndFlowers(float f)
    {
        foreach (var group in _flowerGroupsEnd)
        {
            if (!group.isGrown)
            {
                if (group.grownValue > f) continue;
                group.isGrown = true;
                group.flower.DOScale(Vector3.One, 1f).SetEase(Ease.InCirc);
                continue;
            }
            if (f < group.grownValue)
            {
                group.isGrown = false;
                group.flower.DOScale(Vector3.Zero, 1f).SetEase(Ease.InCirc);
            }
            return;
        }
    }

    private void ShowLevelUpPopup()
    {
        ScreenServices.Current.ads.ShowInterstitial(null);
        if (levelUpText is not null)
            levelUpText.text = string.Format(CultureInfo.InvariantCulture, "{0} -> {1}", level - 1, level);
        if (levelUpPopup is null) return;
        // A second level-up in the same scene grows the popup's parts in again from nothing.
        levelUpPopup.localScale = Vector3.Zero;
        if (coinField is not null) coinField.localScale = Vector3.Zero;
        if (continueBtn is not null) continueBtn.localScale = Vector3.Zero;
        levelUpPopup.gameObject.SetActive(true);
        levelUpPopup.DOScale(Vector3.One, 0.5f).SetEase(Ease.Linear).OnComplete(ShowLevelUpCoins);
    }

    private void NumberFlowerGroups()
    {
        for (var i = 0; i < _flowerGroups.Count; i++) _flowerGroups[i].id = i;
    }

    private void ShowLevelUpCoins()
    {
        var oldCoin = Profile.coin - LevelUpCoins;
        if (coinPlus is not null) coinPlus.text = string.Format(CultureInfo.InvariantCulture, "+{0}", LevelUpCoins);
        if (coinShow is not null) coinShow.text = oldCoin.ToString(CultureInfo.InvariantCulture);
        coinField?.DOScale(Vector3.One, 0.5f).SetEase(Ease.Linear).OnComplete(() => CountUpLevelUpCoins(oldCoin));
    }

    private void CountUpLevelUpCoins(int oldCoin) =>
        DOVirtual.Int(oldCoin, Profile.coin, 1f, value =>
        {
            if (coinShow is not null) coinShow.text = value.ToString(CultureInfo.InvariantCulture);
        }).OnComplete(ShowContinueButton);

    private void ShowContinueButton() => continueBtn?.DOScale(Vector3.One, 1f).SetEase(Ease.Linear);

    /// <summary>True while the level-up popup is up (the continue button or Escape closes it).</summary>
    public bool IsPopupShown => levelUpPopup is not null && levelUpPopup.gameObject.activeSelf;

    public void OffPopup()
    {
        if (levelUpPopup is not { } popup || !popup.gameObject.activeSelf) return;
        // The level is raised and stored by now, so the popup finds the item it unlocked.
        rewardPopup?.Open();
        popup.DOScale(Vector3.Zero, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            popup.gameObject.SetActive(false);
            FlyCoinsToShop();
        });
    }

    private void FlyCoinsToShop()
    {
        if (fakeObjectFly is null || shopBtn is null) return;
        // From where the popup stood, the middle of the screen.
        fakeObjectFly.ObjectFly(levelUpPopup!.position, 10f, shopBtn, transform);
    }
}
