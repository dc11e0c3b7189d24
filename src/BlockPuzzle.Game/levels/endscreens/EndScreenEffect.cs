/*
 * Reveals end-screen elements through Show, which gives each an ease, a duration and a target
 * scale of one. EndScreen drives it, chaining score, stage and flower through their onDone
 * callbacks and calling the feature buttons directly. Those buttons read play counts and tutorial
 * flags from the DBController that Start fetches, so Start must have run before they are called. A
 * tutorial flag doubles as the button's unlock: once set and saved, the button is shown at later
 * openings without its tutorial.
 */
using System.Collections;

namespace Project.Game;

/// <summary>
/// Brings the end screen's elements into view with fixed motions; the feature buttons decide their
/// own visibility, and the shop, leaderboard and customise buttons offer their tutorial once.
/// </summary>
public class EndScreenEffect : ScriptComponent
{
    public const string ShopTutorial = "SHOP";
    public const string LeaderboardTutorial = "LEADERBOARD";
    public const string CustomizeTutorial = "CUSTOMIZE";

    public DBController? dbController;
    public IEffect? leaderBoardBtn;
    public IEffect? customizeBtn;
    public IEffect? shopBtn;
    public IEffect? settingBtn;
    public IEffect? noAdsBtn;
    public IEffect? scoreContainer;
    public IEffect? userBtn;
    public IEffect? reviewBtn;
    public IEffect? levelStage;
    public IEffect? percentText;
    public IEffect? flowerReward;

    /// <summary>Scene value: starts a tutorial by its id; the desktop build has none, so nothing runs.</summary>
    public Action<string>? startTutorial;

    protected override void Start()
    {
        base.Start();
        dbController = DBController.Instance;
    }

    public void NoAds() => Show(Wired(noAdsBtn), Ease.Linear, 0.5f);
    public void Review() => Show(Wired(reviewBtn), Ease.Linear, 0.5f);
    public void ReviewBtn(bool show) => Wired(reviewBtn).gameObject.SetActive(show);

    public void Setting()
    {
        // Below three plays this leaves the button exactly as the scene has it, neither hiding nor
        // animating it.
        if (Wired(dbController).PLAY_TIME_NUM < 3) return;
        Wired(settingBtn).gameObject.SetActive(true);
        Show(Wired(settingBtn), Ease.Linear, 0.5f);
    }

    /// <summary>
    /// Unlocks when the play count is exactly 1.
    /// </summary>
    public void Shop() => FirstTimeButton(Wired(shopBtn), Ease.Linear, 1, StoredKeys.TUTORIAL_SHOP_ACTIVE, ShopTutorial,
        () => Wired(dbController).TUTORIAL_SHOP_ACTIVE, v => Wired(dbController).TUTORIAL_SHOP_ACTIVE = v);

    /// <summary>
    /// Unlocks when the play count is exactly 3.
    /// </summary>
    public void LeaderBoard() => FirstTimeButton(Wired(leaderBoardBtn), Ease.OutBack, 3, StoredKeys.TUTORIAL_LEADERBOARD_ACTIVE, LeaderboardTutorial,
        () => Wired(dbController).TUTORIAL_LEADERBOARD_ACTIVE, v => Wired(dbController).TUTORIAL_LEADERBOARD_ACTIVE = v);

    public void Customize()
    {
        var db = Wired(dbController);
        // The customise offer waits for the other three tutorials. EndScreen calls Shop and
        // LeaderBoard earlier in the same opening, so a flag they have just set already counts
        // here.
        if (db.TUTORIAL_LEADERBOARD_ACTIVE && db.TUTORIAL_SHOP_ACTIVE && db.TUTORIAL_USER_PROFILE_ACTIVE && !db.TUTORIAL_CUSTOMIZE_ACTIVE)
        {
            // Even with the other tutorials done, the button stays hidden and its flag unset until
            // profile level 2, so the check repeats at the next opening.
            if (db.USER_PROFILE.level < 2)
            {
                Wired(customizeBtn).gameObject.SetActive(false);
                return;
            }
            db.TUTORIAL_CUSTOMIZE_ACTIVE = true;
            db.Save(StoredKeys.TUTORIAL_CUSTOMIZE_ACTIVE, true);
            Wired(customizeBtn).gameObject.SetActive(true);
            Show(Wired(customizeBtn), Ease.Linear, 0.5f);
            StartCoroutine(StartTutorial(CustomizeTutorial));
            return;
        }
        // Reached either after the offer was made, when the flag is true and the button shows, or
        // before the other tutorials are done, when it is false and the button hides.
        Wired(customizeBtn).gameObject.SetActive(db.TUTORIAL_CUSTOMIZE_ACTIVE);
        Show(Wired(customizeBtn), Ease.Linear, 0.5f);
    }

    public void UserProfile()
    {
        // Visibility is settled before the avatar check, so it applies even when the method
        // returns early.
        Wired(userBtn).gameObject.SetActive(Wired(dbController).TUTORIAL_USER_PROFILE_ACTIVE);
        var avatars = Data.GameData.Instance.AvatarData;
        var index = Wired(dbController).USER_PROFILE.avatar_id;
        // An avatar id outside the list ends here: no announcement and no motion.
        if (index < 0 || index >= avatars.Count) return;
        GameEventBus.Raise(GameEventId.AvatarChange, avatars[index]);
        Show(Wired(userBtn), Ease.Linear, 0.5f);
    }

    public void LevelStage(Action? onDone) => Show(Wired(levelStage), Ease.Linear, 0.5f, onDone);
    public void Score(Action? onDone) => Show(Wired(scoreContainer), Ease.OutBack, 1f, onDone);
    public void FlowerReward(Action? onDone) => Show(Wired(flowerReward), Ease.OutBack, 1f, onDone);

    public void PercentText(Vector3 target, float duration, Ease ease, Action? onDone)
    {
        Wired(percentText).SetEase(ease).SetDuration(duration);
        Wired(percentText).Play(target);
        Wired(percentText).OnComplete(onDone);
    }

    /// <summary>
    /// Offers the tutorial when the flag is unset and the play count equals triggerCount; otherwise
    /// the flag alone decides visibility. With a trigger of 3 and an unset flag, counts of 2 and 4
    /// both leave the button hidden.
    /// </summary>
    private void FirstTimeButton(IEffect button, Ease ease, int triggerCount, string key, string tutorial, Func<bool> flag, Action<bool> setFlag)
    {
        if (!flag() && Wired(dbController).PLAY_TIME_NUM == triggerCount)
        {
            // Set in memory and saved before the tutorial starts, so the offer is not repeated
            // even if no tutorial is attached.
            setFlag(true);
            Wired(dbController).Save(key, true);
            button.gameObject.SetActive(true);
            Show(button, ease, 0.5f);
            StartCoroutine(StartTutorial(tutorial));
            return;
        }
        button.gameObject.SetActive(flag());
        Show(button, ease, 0.5f);
    }

    /// <summary>
    /// Ease and duration are set before Play, and onDone is handed over after it; a null onDone is
    /// passed on as it is.
    /// </summary>
    private static void Show(IEffect element, Ease ease, float seconds, Action? onDone = null)
    {
        element.SetEase(ease).SetDuration(seconds);
        element.Play(Vector3.One);
        element.OnComplete(onDone);
    }

    /// <summary>
    /// Waits 0.1 seconds, so the tutorial begins while the button's half-second motion is still
    /// running.
    /// </summary>
    private IEnumerator StartTutorial(string tutorial)
    {
        yield return new WaitForSeconds(0.1f);
        startTutorial?.Invoke(tutorial);
    }
}
