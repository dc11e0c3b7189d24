using API.Model;
using BlockPuzzle.Game.Platform.Obscured;

/// <summary>
/// The player's stored data. Every stored value is a member here that other components read
/// and change; fields are saved by their changer through <see cref="Save{T}"/>, properties save
/// themselves. On creation the store writes the first-run default of each missing key and then
/// loads every key into its member.
/// </summary>
public partial class DBController : Utils.Singleton<DBController>
{
    public UserModel LOCAL_USER = new();
    public bool MUSIC_STATUS;
    public bool SOUND_STATUS;
    public bool FIRST_INTER_AD_OPEN;
    public bool NEW_PLAYER;
    public bool END_SESSION;
    public bool VFX_BEST_SCORE;

    /// <summary>The JSON text of the sign-in state (<see cref="AuthUser"/>).</summary>
    public string? AUTH_USER;

    /// <summary>The saved progress of an unfinished round; empty when there is none.</summary>
    public string? GAME_DATA;
    public bool TUTORIAL_MENU_SCENE_ACTIVE;
    public bool TUTORIAL_PROP_ACTIVE;
    public bool TUTORIAL_CUSTOMIZE_ACTIVE;
    public bool TUTORIAL_LEADERBOARD_ACTIVE;
    public bool TUTORIAL_USER_PROFILE_ACTIVE;
    public bool TUTORIAL_SHOP_ACTIVE;
    public UserProfile USER_PROFILE = new();
    public GameSettingModel GAME_SETTING = new();
    public Customize CUSTOMIZE = new();

    /// <summary>Rounds played to game over.</summary>
    public int PLAY_TIME_NUM;
    public SubscribeInApp DAILY_REWARD_SUBCRIPTION = new();
    public bool IS_IN_MISSION;
    public bool MISSION_COMPLETE;
    public bool UNLOCK_MISSION;
    public bool FIRST_INSTALL;
    public GameLimitBreak LIMIT_BREAK = new();
    public TrackingPointList TRACKING_POINT = new();

    private ObscuredString startDate;
    private DailyDataList dailyData = new();
    private ObscuredInt currentMode;
    private ObscuredInt currentLevel;
    private ObscuredInt coin;
    private ObscuredBool mute;
    private ObscuredBool vibration;
    private ObscuredInt maxLevelMap;
    private int selectedLevelMap;
    private ObscuredBool unlockedNormal;
    private ObscuredBool unlockedAdvanced;
    private ObscuredBool unlockedMaster;
    private ObscuredBool unlockedExpert;
    private ObscuredBool unlockedNightmare;

    private ObscuredPrefs? prefs;

    // True while the start-up writes many keys; they reach the disk together at its end.
    private bool batchingWrites;

    /// <summary>The daily mode's start date, as <see cref="StoredDate"/> writes it.</summary>
    public string? START_DATE { get => startDate; set { startDate = value; Save(StoredKeys.START_DATE, value); } }

    public DailyDataList DAILY_DATA { get => dailyData; set { dailyData = value; Save(StoredKeys.DAILY_DATA, value); } }

    /// <summary>The difficulty the player has reached in the level mode.</summary>
    public int CURRENT_MODE { get => currentMode; set { currentMode = value; Save(StoredKeys.CURRENT_MODE, value); } }

    /// <summary>The level the player has reached in that difficulty.</summary>
    public int CURRENT_LEVEL { get => currentLevel; set { currentLevel = value; Save(StoredKeys.CURRENT_LEVEL, value); } }

    /// <summary>The coin balance.</summary>
    public int COIN { get => coin; set { coin = value; Save(StoredKeys.COIN, value); } }

    public bool MUTE { get => mute; set { mute = value; Save(StoredKeys.MUTE, value); } }

    public bool VIBRATION { get => vibration; set { vibration = value; Save(StoredKeys.VIBRATION, value); } }

    public int MAX_LEVEL_MAP { get => maxLevelMap; set { maxLevelMap = value; Save(StoredKeys.MAX_LEVEL_MAP, value); } }

    /// <summary>The level chosen on the level map.</summary>
    public int SELECTED_LV_MAP { get => selectedLevelMap; set { selectedLevelMap = value; Save(StoredKeys.SELECTED_LV_MAP, value); } }

    public bool UNLOCKED_NOR { get => unlockedNormal; set { unlockedNormal = value; Save(StoredKeys.UNLOCKED_NOR, value); } }

    public bool UNLOCKED_ADVANCED { get => unlockedAdvanced; set { unlockedAdvanced = value; Save(StoredKeys.UNLOCKED_ADVANCED, value); } }

    public bool UNLOCKED_MASTER { get => unlockedMaster; set { unlockedMaster = value; Save(StoredKeys.UNLOCKED_MASTER, value); } }

    public bool UNLOCKED_EXPERT { get => unlockedExpert; set { unlockedExpert = value; Save(StoredKeys.UNLOCKED_EXPERT, value); } }

    public bool UNLOCKED_NIGHTMARE { get => unlockedNightmare; set { unlockedNightmare = value; Save(StoredKeys.UNLOCKED_NIGHTMARE, value); } }

    private ObscuredPrefs Prefs => prefs ??= ObscuredPrefs.Of(Context);

    protected override void OnSingletonCreated() => SeedDefaults();
}
