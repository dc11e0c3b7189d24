using API.Model;
using BlockPuzzle.Engine.Json;
using BlockPuzzle.Game.Platform.Obscured;

/// <summary>
/// The player's stored data. Every stored value is a member here that other components read
/// and change; fields are saved by their changer through <see cref="Save{T}"/>, properties save
/// themselves. On creation the store writes the first-run default of each missing key and then
/// loads every key into its member.
/// A save hands the value to the stored settings at once; the settings reach the disk at the end
/// of the frame, so everything one step of the game changes (the coins, the difficulty and the
/// level of a won round) is kept together in one atomic write, never half of it.
/// </summary>
public class DBController : Utils.Singleton<DBController>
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
    private ObscuredInteger<int> currentMode;
    private ObscuredInteger<int> currentLevel;
    private ObscuredInteger<int> coin;
    private ObscuredBool mute;
    private ObscuredBool vibration;
    private ObscuredInteger<int> maxLevelMap;
    private int selectedLevelMap;
    private ObscuredBool unlockedNormal;
    private ObscuredBool unlockedAdvanced;
    private ObscuredBool unlockedMaster;
    private ObscuredBool unlockedExpert;
    private ObscuredBool unlockedNightmare;

    private ObscuredPrefs? prefs;

    /// <summary>The daily mode's start date, as <see cref="StoredDate"/> writes it.</summary>
    public string? START_DATE { get => startDate; set { startDate = value; Save(StoredKeys.START_DATE, value); } }

    public DailyDataList DAILY_DATA { get => dailyData; set { dailyData = value; Save(StoredKeys.DAILY_DATA, value); } }

    /// <summary>The difficulty the player has reached in the level mode.</summary>
    public int CURRENT_MODE { get => currentMode; set { currentMode = value; Save(StoredKeys.CURRENT_MODE, value); } }

    /// <summary>The level the player has reached in that difficulty.</summary>
    public int CURRENT_LEVEL { get => currentLevel; set { currentLevel = value; Save(StoredKeys.CURRENT_LEVEL, value); } }

    /// <summary>The coins a new player starts with.</summary>
    public const int FirstStartCoins = 100;

    /// <summary>
    /// The coin balance. The stored profile carries the same count (its coin field, which the web
    /// service mirrors): a write stores both, so every coin figure the player sees is this one.
    /// </summary>
    public int COIN
    {
        get => coin;
        set
        {
            coin = value;
            Save(StoredKeys.COIN, value);
            if (USER_PROFILE.coin == value) return;
            USER_PROFILE.coin = value;
            Save(StoredKeys.USER_PROFILE, USER_PROFILE);
        }
    }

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

    /// <summary>The record types the store reads when it opens.</summary>
    private static readonly Type[] OpeningRecords =
    [
        typeof(UserProfile), typeof(UserModel), typeof(GameSettingModel), typeof(Customize), typeof(SubscribeInApp),
        typeof(AuthUser), typeof(DailyDataList), typeof(GameLimitBreak), typeof(TrackingPointList),
    ];

    /// <summary>
    /// Builds the JSON descriptions of the records the store reads when it opens, which is most of
    /// its opening time; safe on any thread, so the program runs it while the window opens.
    /// </summary>
    public static void PrepareRecordReading()
    {
        foreach (var type in OpeningRecords) Json.Prepare(type);
    }

    /// <summary>
    /// The value stored under the key as <typeparamref name="T"/>: for the simple kinds their
    /// default when absent; for a record a new one read from its JSON text, or null when absent,
    /// empty or unreadable (which is logged).
    /// </summary>
    public T LoadDataByKey<T>(string key)
    {
        object? value = SimpleKindOf(typeof(T)) switch
        {
            ObscuredKind.Int => Prefs.GetInt(key),
            ObscuredKind.Bool => Prefs.GetBool(key),
            ObscuredKind.String => Prefs.GetString(key),
            ObscuredKind.Float => Prefs.GetFloat(key),
            ObscuredKind.Long => Prefs.GetLong(key),
            ObscuredKind.Quaternion => Prefs.GetQuaternion(key),
            ObscuredKind.Vector2 => Prefs.GetVector2(key),
            ObscuredKind.Vector3 => Prefs.GetVector3(key),
            ObscuredKind.Vector2Int => Prefs.GetVector2Int(key),
            ObscuredKind.Vector3Int => Prefs.GetVector3Int(key),
            _ => LoadRecord<T>(key),
        };
        return (T)value!;
    }

    /// <summary>Stores the value under the key as its kind (a record as its JSON text); it reaches the disk with the rest of the frame's changes.</summary>
    /// <exception cref="JsonFormatException">The record cannot be written as JSON; nothing is stored.</exception>
    public void Save<T>(string key, T value)
    {
        switch (SimpleKindOf(typeof(T)))
        {
            case ObscuredKind.Int: Prefs.SetInt(key, (int)(object)value!); break;
            case ObscuredKind.Bool: Prefs.SetBool(key, (bool)(object)value!); break;
            case ObscuredKind.String: Prefs.SetString(key, (string?)(object?)value); break;
            case ObscuredKind.Float: Prefs.SetFloat(key, (float)(object)value!); break;
            case ObscuredKind.Long: Prefs.SetLong(key, (long)(object)value!); break;
            case ObscuredKind.Quaternion: Prefs.SetQuaternion(key, (Quaternion)(object)value!); break;
            case ObscuredKind.Vector2: Prefs.SetVector2(key, (Vector2)(object)value!); break;
            case ObscuredKind.Vector3: Prefs.SetVector3(key, (Vector3)(object)value!); break;
            case ObscuredKind.Vector2Int: Prefs.SetVector2Int(key, (Vector2Int)(object)value!); break;
            case ObscuredKind.Vector3Int: Prefs.SetVector3Int(key, (Vector3Int)(object)value!); break;
            default: Prefs.SetString(key, RecordText(value)); break;
        }
    }

    /// <summary>Removes the key and its value.</summary>
    public void Delete(string key)
    {
        Prefs.DeleteKey(key);
    }

    /// <summary>Removes every stored key, those of the other stores included; the members keep their values.</summary>
    public void DeleteAll()
    {
        Prefs.DeleteAll();
    }

    private T? LoadRecord<T>(string key)
    {
        var text = Prefs.GetString(key);
        try
        {
            return Json.FromJson<T>(text);
        }
        catch (JsonFormatException e)
        {
            Context.Log.Error($"Stored record '{key}' is unreadable as {typeof(T).Name}: {e.Message}");
            return default;
        }
    }

    private static string RecordText<T>(T value)
    {
        try
        {
            return Json.ToJson(value);
        }
        catch (JsonFormatException e)
        {
            throw new JsonFormatException(e.Message, e);
        }
    }

    /// <summary>The simple kind of a type, tested in the store's fixed order; null for a record.</summary>
    private static ObscuredKind? SimpleKindOf(Type type)
    {
        if (type == typeof(int)) return ObscuredKind.Int;
        if (type == typeof(bool)) return ObscuredKind.Bool;
        if (type == typeof(string)) return ObscuredKind.String;
        if (type == typeof(float)) return ObscuredKind.Float;
        if (type == typeof(long)) return ObscuredKind.Long;
        if (type == typeof(Quaternion)) return ObscuredKind.Quaternion;
        if (type == typeof(Vector2)) return ObscuredKind.Vector2;
        if (type == typeof(Vector3)) return ObscuredKind.Vector3;
        if (type == typeof(Vector2Int)) return ObscuredKind.Vector2Int;
        if (type == typeof(Vector3Int)) return ObscuredKind.Vector3Int;
        return null;
    }

    /// <summary>
    /// The balance and the profile's count are one figure. A save from a version that kept them
    /// apart can hold two; the larger is kept in both, so no player loses coins they were shown.
    /// </summary>
    private void SettleCoins()
    {
        var profileCoins = USER_PROFILE.coin;
        if (coin == profileCoins) return;
        var kept = Math.Max(coin, profileCoins);
        Context.Log.Info($"The coin balance ({coin}) and the profile's coins ({profileCoins}) differed; both now hold the larger, {kept}.");
        COIN = kept;
    }

    /// <summary>A key, how to tell that it holds a usable value, and how to write its first-run default.</summary>
    private readonly record struct KeyDefault(string Key, Func<string, bool> HoldsUsableValue, Action<string> WriteDefault);

    private void SeedDefaults()
    {
        foreach (var entry in Defaults()) SetDefaultIfMissing(entry);
        LoadAll();
        SettleCoins();
        // The first-run values are on disk before anything else runs.
        Prefs.Save();
    }

    /// <summary>
    /// Writes the default when the key holds nothing and the backup of the stored settings has
    /// nothing under it either. A value of the right kind is kept whatever it is; one that cannot be read as its kind is taken from the backup of the stored settings
    /// when the backup has a usable one, and is otherwise reported and replaced by the default,
    /// so the player starts from the default instead of a zero or a missing record.
    /// </summary>
    private void SetDefaultIfMissing(KeyDefault entry)
    {
        if (!Prefs.HasKey(entry.Key) && Prefs.TakeMissingFromBackup(entry.Key))
        {
            if (entry.HoldsUsableValue(entry.Key))
            {
                Context.Log.Warning($"Stored key '{entry.Key}' is missing; the copy in the backup of the stored settings (.bak) is used.");
                return;
            }
        }
        if (Prefs.HasKey(entry.Key))
        {
            if (entry.HoldsUsableValue(entry.Key)) return;
            if (Prefs.RestoreFromBackup(entry.Key) && entry.HoldsUsableValue(entry.Key))
            {
                Context.Log.Error($"Stored key '{entry.Key}' is unreadable; the copy in the backup of the stored settings (.bak) is used.");
                return;
            }
            Context.Log.Error($"Stored key '{entry.Key}' is unreadable; its first-run default is written in its place.");
        }
        entry.WriteDefault(entry.Key);
    }

    private KeyDefault[] Defaults() =>
    [
        new(StoredKeys.LOCAL_USER_MODEL, HoldsRecord<UserModel>, k => { LOCAL_USER = new UserModel(); Save(k, Json.ToJson(LOCAL_USER)); }),
        Flag(StoredKeys.MUSIC_STATUS, true, v => MUSIC_STATUS = v),
        Flag(StoredKeys.SOUND_STATUS, true, v => SOUND_STATUS = v),
        Flag(StoredKeys.FIRST_INTER_AD_OPEN, false, v => FIRST_INTER_AD_OPEN = v),
        // A first run is a new player who has seen none of the tutorials yet.
        Flag(StoredKeys.NEW_PLAYER, true, v => NEW_PLAYER = v),
        Flag(StoredKeys.END_SESSION, true, v => END_SESSION = v),
        Flag(StoredKeys.VFX_BEST_SCORE, false, v => VFX_BEST_SCORE = v),
        new(StoredKeys.AUTH_USER, HoldsSignInText, k => { AUTH_USER = SignedOutText(); Save(k, AUTH_USER); }),
        new(StoredKeys.GAME_DATA, HoldsText, k => { GAME_DATA = ""; Save(k, GAME_DATA); }),
        Flag(StoredKeys.TUTORIAL_MENU_SCENE_ACTIVE, true, v => TUTORIAL_MENU_SCENE_ACTIVE = v),
        Flag(StoredKeys.TUTORIAL_PROP_ACTIVE, false, v => TUTORIAL_PROP_ACTIVE = v),
        Flag(StoredKeys.TUTORIAL_CUSTOMIZE_ACTIVE, false, v => TUTORIAL_CUSTOMIZE_ACTIVE = v),
        Flag(StoredKeys.TUTORIAL_LEADERBOARD_ACTIVE, false, v => TUTORIAL_LEADERBOARD_ACTIVE = v),
        Flag(StoredKeys.TUTORIAL_USER_PROFILE_ACTIVE, false, v => TUTORIAL_USER_PROFILE_ACTIVE = v),
        Flag(StoredKeys.TUTORIAL_SHOP_ACTIVE, false, v => TUTORIAL_SHOP_ACTIVE = v),
        new(StoredKeys.USER_PROFILE, HoldsRecord<UserProfile>, k => { USER_PROFILE = GuestProfile(); Save(k, USER_PROFILE); }),
        new(StoredKeys.GAME_SETTING, HoldsRecord<GameSettingModel>, k => { GAME_SETTING = DefaultSettings(); Save(k, GAME_SETTING); }),
        new(StoredKeys.CUSTOMIZE, HoldsRecord<Customize>, k => { CUSTOMIZE = new Customize { itemId = 0, categoryId = Data.CustomizeCategoryId.All }; Save(k, CUSTOMIZE); }),
        Number(StoredKeys.PLAY_TIME_NUM, 0, v => PLAY_TIME_NUM = v),
        new(StoredKeys.DAILY_REWARD_SUBCRIPTION, HoldsRecord<SubscribeInApp>, k => { DAILY_REWARD_SUBCRIPTION = new SubscribeInApp { rewardTime = LocalMillenniumMillis() }; Save(k, DAILY_REWARD_SUBCRIPTION); }),
        Flag(StoredKeys.IS_IN_MISSION, false, v => IS_IN_MISSION = v),
        Flag(StoredKeys.MISSION_COMPLETE, true, v => MISSION_COMPLETE = v),
        Flag(StoredKeys.UNLOCK_MISSION, false, v => UNLOCK_MISSION = v),
        Flag(StoredKeys.FIRST_INSTALL, true, v => FIRST_INSTALL = v),
        new(StoredKeys.LIMIT_BREAK, HoldsRecord<GameLimitBreak>, k => { LIMIT_BREAK = new GameLimitBreak { isBreak = false, limitEntity = new LimitIndexEntity() }; Save(k, LIMIT_BREAK); }),
        new(StoredKeys.TRACKING_POINT, HoldsRecord<TrackingPointList>, k => { TRACKING_POINT.trackingPoints = DefaultMilestones(); Save(k, TRACKING_POINT); }),
        new(StoredKeys.START_DATE, HoldsDate, _ => START_DATE = StoredDate.Format(Context.Clock.UtcNow)),
        new(StoredKeys.DAILY_DATA, HoldsRecord<DailyDataList>, _ => DAILY_DATA = DefaultDailyData()),
        new(StoredKeys.CURRENT_MODE, HoldsKind(ObscuredKind.Int), _ => CURRENT_MODE = 0),
        new(StoredKeys.CURRENT_LEVEL, HoldsKind(ObscuredKind.Int), _ => CURRENT_LEVEL = 1),
        // Only the key: the profile on disk may not be read yet, and the load settles the two.
        new(StoredKeys.COIN, HoldsKind(ObscuredKind.Int), k => { coin = FirstStartCoins; Save(k, FirstStartCoins); }),
        new(StoredKeys.MUTE, HoldsKind(ObscuredKind.Bool), _ => MUTE = false),
        new(StoredKeys.VIBRATION, HoldsKind(ObscuredKind.Bool), _ => VIBRATION = true),
        new(StoredKeys.MAX_LEVEL_MAP, HoldsKind(ObscuredKind.Int), _ => MAX_LEVEL_MAP = 1),
        new(StoredKeys.SELECTED_LV_MAP, HoldsKind(ObscuredKind.Int), _ => SELECTED_LV_MAP = 1),
        new(StoredKeys.UNLOCKED_NOR, HoldsKind(ObscuredKind.Bool), _ => UNLOCKED_NOR = false),
        new(StoredKeys.UNLOCKED_ADVANCED, HoldsKind(ObscuredKind.Bool), _ => UNLOCKED_ADVANCED = false),
        new(StoredKeys.UNLOCKED_MASTER, HoldsKind(ObscuredKind.Bool), _ => UNLOCKED_MASTER = false),
        new(StoredKeys.UNLOCKED_EXPERT, HoldsKind(ObscuredKind.Bool), _ => UNLOCKED_EXPERT = false),
        new(StoredKeys.UNLOCKED_NIGHTMARE, HoldsKind(ObscuredKind.Bool), _ => UNLOCKED_NIGHTMARE = false),
    ];

    private KeyDefault Flag(string key, bool value, Action<bool> setField) =>
        new(key, HoldsKind(ObscuredKind.Bool), k => { setField(value); Save(k, value); });

    private KeyDefault Number(string key, int value, Action<int> setField) =>
        new(key, HoldsKind(ObscuredKind.Int), k => { setField(value); Save(k, value); });

    private Func<string, bool> HoldsKind(ObscuredKind kind) => key => Prefs.Probe(key, kind) == StoredValueState.Readable;

    private bool HoldsText(string key) => Prefs.Probe(key, ObscuredKind.String) == StoredValueState.Readable;

    // An empty record text would load as no record at all; only a whole record counts.
    private bool HoldsRecord<T>(string key) where T : class => HoldsText(key) && LoadRecord<T>(key) is not null;

    // Empty is the one bad sign-in text the load itself repairs.
    private bool HoldsSignInText(string key) =>
        HoldsText(key) && (string.IsNullOrEmpty(Prefs.GetString(key)) || LoadRecord<AuthUser>(key) is not null);

    private bool HoldsDate(string key) => HoldsText(key) && StoredDate.TryParse(Prefs.GetString(key), out _);

    private static string SignedOutText() => Json.ToJson(new AuthUser { userId = null, accessToken = null, loginType = LoginType.None });

    private UserProfile GuestProfile()
    {
        var year = Context.Clock.UtcNow.Year;
        var score = ScoreMonth.Fresh(year);
        return new UserProfile
        {
            display_name = "Guest" + Context.Random.Range(0, 10_000_000),
            avatar_id = 0,
            coin = FirstStartCoins,
            level = 1,
            score = score,
            user_id = " ",
            exp = 0,
            free_prop_time = 0,
            rewardEndScreen = 0,
        };
    }

    private static GameSettingModel DefaultSettings() => new()
    {
        musicType = MusicType.CLASSIC,
        bgType = BackgroundType.SAKURA,
        notif = true,
        sound = true,
        vibration = true,
    };

    private static List<TrackingPoint> DefaultMilestones()
    {
        int[] points = [500, 1000, 1500, 2000, 2500, 3000, 4000, 5000, 10000];
        return points.Select(p => new TrackingPoint { point = p, isShot = false }).ToList();
    }

    private static DailyDataList DefaultDailyData() => new()
    {
        lstDailyDatas = [new DailyData { Month = 1, Year = 1, IsFinished = false, DailyMap = 0 }],
        LastGenerateMap = 0,
    };

    /// <summary>Midnight of 1 January 2000 in the player's time zone, in milliseconds since the Unix epoch.</summary>
    private long LocalMillenniumMillis()
    {
        var midnight = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
        var offset = Context.Clock.LocalTimeZone.GetUtcOffset(midnight);
        return new DateTimeOffset(midnight, offset).ToUnixTimeMilliseconds();
    }

    /// <summary>Reads every key into its member, in the order the other start-up code expects.</summary>
    private void LoadAll()
    {
        FIRST_INSTALL = LoadDataByKey<bool>(StoredKeys.FIRST_INSTALL);
        USER_PROFILE = LoadDataByKey<UserProfile>(StoredKeys.USER_PROFILE) ?? USER_PROFILE;
        LOCAL_USER = LoadDataByKey<UserModel>(StoredKeys.LOCAL_USER_MODEL) ?? LOCAL_USER;
        MUSIC_STATUS = LoadDataByKey<bool>(StoredKeys.MUSIC_STATUS);
        SOUND_STATUS = LoadDataByKey<bool>(StoredKeys.SOUND_STATUS);
        FIRST_INTER_AD_OPEN = LoadDataByKey<bool>(StoredKeys.FIRST_INTER_AD_OPEN);
        NEW_PLAYER = LoadDataByKey<bool>(StoredKeys.NEW_PLAYER);
        END_SESSION = LoadDataByKey<bool>(StoredKeys.END_SESSION);
        VFX_BEST_SCORE = LoadDataByKey<bool>(StoredKeys.VFX_BEST_SCORE);

        AUTH_USER = LoadDataByKey<string>(StoredKeys.AUTH_USER);
        if (string.IsNullOrEmpty(AUTH_USER))
        {
            AUTH_USER = SignedOutText();
            Save(StoredKeys.AUTH_USER, AUTH_USER);
        }

        TUTORIAL_PROP_ACTIVE = LoadDataByKey<bool>(StoredKeys.TUTORIAL_PROP_ACTIVE);
        TUTORIAL_CUSTOMIZE_ACTIVE = LoadDataByKey<bool>(StoredKeys.TUTORIAL_CUSTOMIZE_ACTIVE);
        TUTORIAL_MENU_SCENE_ACTIVE = LoadDataByKey<bool>(StoredKeys.TUTORIAL_MENU_SCENE_ACTIVE);
        TUTORIAL_LEADERBOARD_ACTIVE = LoadDataByKey<bool>(StoredKeys.TUTORIAL_LEADERBOARD_ACTIVE);
        TUTORIAL_USER_PROFILE_ACTIVE = LoadDataByKey<bool>(StoredKeys.TUTORIAL_USER_PROFILE_ACTIVE);
        TUTORIAL_SHOP_ACTIVE = LoadDataByKey<bool>(StoredKeys.TUTORIAL_SHOP_ACTIVE);

        GAME_DATA = LoadDataByKey<string>(StoredKeys.GAME_DATA);
        // The round itself stays out of the log.
        Context.Log.Info(string.IsNullOrEmpty(GAME_DATA) ? "No unfinished round is saved." : $"An unfinished round is saved ({GAME_DATA.Length} characters).");

        GAME_SETTING = LoadDataByKey<GameSettingModel>(StoredKeys.GAME_SETTING) ?? GAME_SETTING;
        CUSTOMIZE = LoadDataByKey<Customize>(StoredKeys.CUSTOMIZE) ?? CUSTOMIZE;
        PLAY_TIME_NUM = LoadDataByKey<int>(StoredKeys.PLAY_TIME_NUM);
        DAILY_REWARD_SUBCRIPTION = LoadDataByKey<SubscribeInApp>(StoredKeys.DAILY_REWARD_SUBCRIPTION) ?? DAILY_REWARD_SUBCRIPTION;
        IS_IN_MISSION = LoadDataByKey<bool>(StoredKeys.IS_IN_MISSION);
        MISSION_COMPLETE = LoadDataByKey<bool>(StoredKeys.MISSION_COMPLETE);
        UNLOCK_MISSION = LoadDataByKey<bool>(StoredKeys.UNLOCK_MISSION);
        LIMIT_BREAK = LoadDataByKey<GameLimitBreak>(StoredKeys.LIMIT_BREAK) ?? LIMIT_BREAK;
        TRACKING_POINT = LoadDataByKey<TrackingPointList>(StoredKeys.TRACKING_POINT) ?? TRACKING_POINT;

        // Saved again in the culture-independent form, so a date written by an older version is read once in its old form.
        START_DATE = StoredDate.TryParse(LoadDataByKey<string>(StoredKeys.START_DATE), out var start)
            ? StoredDate.Format(start)
            : StoredDate.Format(Context.Clock.UtcNow);
        DAILY_DATA = LoadDataByKey<DailyDataList>(StoredKeys.DAILY_DATA) ?? DAILY_DATA;

        currentMode = LoadDataByKey<int>(StoredKeys.CURRENT_MODE);
        currentLevel = LoadDataByKey<int>(StoredKeys.CURRENT_LEVEL);
        coin = LoadDataByKey<int>(StoredKeys.COIN);
        mute = LoadDataByKey<bool>(StoredKeys.MUTE);
        vibration = LoadDataByKey<bool>(StoredKeys.VIBRATION);
        maxLevelMap = LoadDataByKey<int>(StoredKeys.MAX_LEVEL_MAP);
        selectedLevelMap = LoadDataByKey<int>(StoredKeys.SELECTED_LV_MAP);
        unlockedNormal = LoadDataByKey<bool>(StoredKeys.UNLOCKED_NOR);
        unlockedAdvanced = LoadDataByKey<bool>(StoredKeys.UNLOCKED_ADVANCED);
        unlockedMaster = LoadDataByKey<bool>(StoredKeys.UNLOCKED_MASTER);
        unlockedExpert = LoadDataByKey<bool>(StoredKeys.UNLOCKED_EXPERT);
        unlockedNightmare = LoadDataByKey<bool>(StoredKeys.UNLOCKED_NIGHTMARE);
    }
}
