/*
 * Fills the player's stored keys with first-run values and then loads them into the controller.
 * SeedDefaults walks the table built by Defaults, and SetDefaultIfMissing decides for each entry
 * whether the stored value stays or the default is written. Each entry pairs a Holds check with a
 * writer that sets the matching member, so the check must accept what its own writer stores.
 * LoadAll runs only after the whole table has been handled, and one Prefs.Save closes the pass.
 */
using API.Model;
using BlockPuzzle.Engine.Json;
using BlockPuzzle.Game.Platform.Obscured;

public partial class DBController
{
    /// <summary>A key, how to tell that it holds a usable value, and how to write its first-run default.</summary>
    private readonly record struct KeyDefault(string Key, Func<string, bool> HoldsUsableValue, Action<string> WriteDefault);

    /// <summary>
    /// An exception from a default or from LoadAll still clears the batching flag, but it leaves
    /// the method before the closing Prefs.Save.
    /// </summary>
    private void SeedDefaults()
    {
        batchingWrites = true;
        try
        {
            foreach (var entry in Defaults()) SetDefaultIfMissing(entry);
            // Loading comes after seeding because a kept key never runs its writer: its member
            // gets the stored value here, not from the table.
            LoadAll();
        }
        finally
        {
            batchingWrites = false;
        }
        Prefs.Save();
    }

    /// <summary>
    /// Writes the default when the key holds nothing. A value of the right kind is kept whatever
    /// it is; one that cannot be read as its kind is reported and replaced, so the player starts
    /// from the default instead of a zero or a missing record.
    /// </summary>
    private void SetDefaultIfMissing(KeyDefault entry)
    {
        // A missing key is the normal first run and gets its default silently; only a key that
        // exists but fails its check is logged.
        if (Prefs.HasKey(entry.Key))
        {
            // This return protects the player's choices: a stored false for MUSIC_STATUS is
            // readable, so it stays although the default is true.
            if (entry.HoldsUsableValue(entry.Key)) return;
            Context.Log.Error($"Stored key '{entry.Key}' is unreadable; its first-run default is written in its place.");
        }
        entry.WriteDefault(entry.Key);
    }

    /// <summary>
    /// Building the table changes nothing, since each default sits in a delegate that runs only if
    /// its key needs it. Writers that take the key set the member and call Save themselves; those
    /// that ignore it only assign the member. TRACKING_POINT is the one record changed in place
    /// rather than replaced, so its object must exist before its writer runs.
    /// </summary>
    private KeyDefault[] Defaults() =>
    [
        new(StoredKeys.LOCAL_USER_MODEL, HoldsRecord<UserModel>, k => { LOCAL_USER = new UserModel(); Save(k, Json.ToJson(LOCAL_USER)); }),
        Flag(StoredKeys.MUSIC_STATUS, true, v => MUSIC_STATUS = v),
        Flag(StoredKeys.SOUND_STATUS, true, v => SOUND_STATUS = v),
        Flag(StoredKeys.FIRST_INTER_AD_OPEN, false, v => FIRST_INTER_AD_OPEN = v),
        Flag(StoredKeys.NEW_PLAYER, false, v => NEW_PLAYER = v),
        Flag(StoredKeys.END_SESSION, true, v => END_SESSION = v),
        Flag(StoredKeys.VFX_BEST_SCORE, false, v => VFX_BEST_SCORE = v),
        new(StoredKeys.AUTH_USER, HoldsSignInText, k => { AUTH_USER = SignedOutText(); Save(k, AUTH_USER); }),
        new(StoredKeys.GAME_DATA, HoldsText, k => { GAME_DATA = ""; Save(k, GAME_DATA); }),
        Flag(StoredKeys.TUTORIAL_MENU_SCENE_ACTIVE, true, v => TUTORIAL_MENU_SCENE_ACTIVE = v),
        Flag(StoredKeys.TUTORIAL_PROP_ACTIVE, true, v => TUTORIAL_PROP_ACTIVE = v),
        Flag(StoredKeys.TUTORIAL_CUSTOMIZE_ACTIVE, true, v => TUTORIAL_CUSTOMIZE_ACTIVE = v),
        Flag(StoredKeys.TUTORIAL_LEADERBOARD_ACTIVE, true, v => TUTORIAL_LEADERBOARD_ACTIVE = v),
        Flag(StoredKeys.TUTORIAL_USER_PROFILE_ACTIVE, true, v => TUTORIAL_USER_PROFILE_ACTIVE = v),
        Flag(StoredKeys.TUTORIAL_SHOP_ACTIVE, true, v => TUTORIAL_SHOP_ACTIVE = v),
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
        new(StoredKeys.COIN, HoldsKind(ObscuredKind.Int), _ => COIN = 100),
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

    /// <summary>
    /// The default goes to both the member and the store, so they agree at once. For example, a
    /// missing NEW_PLAYER sets the member to false and saves false under its key.
    /// </summary>
    private KeyDefault Flag(string key, bool value, Action<bool> setField) =>
        new(key, HoldsKind(ObscuredKind.Bool), k => { setField(value); Save(k, value); });

    private KeyDefault Number(string key, int value, Action<int> setField) =>
        new(key, HoldsKind(ObscuredKind.Int), k => { setField(value); Save(k, value); });

    /// <summary>
    /// Returns a check bound to one kind; any probe result other than Readable counts as unusable
    /// and leads to the default.
    /// </summary>
    private Func<string, bool> HoldsKind(ObscuredKind kind) => key => Prefs.Probe(key, kind) == StoredValueState.Readable;

    /// <summary>
    /// Looks at the stored kind only, not at the content; the record, date and sign-in checks add
    /// their own parsing on top.
    /// </summary>
    private bool HoldsText(string key) => Prefs.Probe(key, ObscuredKind.String) == StoredValueState.Readable;

    // An empty record text would load as no record at all; only a whole record counts.
    private bool HoldsRecord<T>(string key) where T : class => HoldsText(key) && LoadRecord<T>(key) is not null;

    // Empty is the one bad sign-in text the load itself repairs.
    private bool HoldsSignInText(string key) =>
        HoldsText(key) && (string.IsNullOrEmpty(Prefs.GetString(key)) || LoadRecord<AuthUser>(key) is not null);

    /// <summary>
    /// Must accept what StoredDate.Format writes for START_DATE; otherwise every seeding would
    /// replace the date with the current one.
    /// </summary>
    private bool HoldsDate(string key) => HoldsText(key) && StoredDate.TryParse(Prefs.GetString(key), out _);

    /// <summary>
    /// Signed out is stored as a full JSON record with null ids, so it passes the sign-in check by
    /// parsing as an AuthUser.
    /// </summary>
    private static string SignedOutText() => Json.ToJson(new AuthUser { userId = null, accessToken = null, loginType = LoginType.None });

    /// <summary>
    /// The number in the guest name is drawn at random and not checked for uniqueness, so two
    /// guests can share a name.
    /// </summary>
    private UserProfile GuestProfile()
    {
        var year = Context.Clock.UtcNow.Year;
        var score = new ScoreMonth();
        // Adds twelve zero scores, one per month at index 0 to 11, all stamped with the current
        // UTC year.
        for (var month = 0; month < 12; month++) score.scores.Add(new ScoreModel { score = 0, year = year });
        return new UserProfile
        {
            display_name = "Guest" + Context.Random.Range(0, 10_000_000),
            avatar_id = 0,
            coin = 150,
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

    /// <summary>
    /// Starts the list with one unfinished entry rather than none; its year 1 cannot match a
    /// present-day month.
    /// </summary>
    private static DailyDataList DefaultDailyData() => new()
    {
        lstDailyDatas = [new DailyData { Month = 1, Year = 1, IsFinished = false, DailyMap = 0 }],
        LastGenerateMap = 0,
    };

    /// <summary>Midnight of 1 January 2000 in the player's time zone, in milliseconds since the Unix epoch.</summary>
    private long LocalMillenniumMillis()
    {
        // The kind must be Unspecified: the time is then read as the player's zone time, and
        // DateTimeOffset accepts any zone's offset, whereas a Utc kind would require offset zero.
        var midnight = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
        var offset = Context.Clock.LocalTimeZone.GetUtcOffset(midnight);
        // The offset is subtracted: at UTC+9 the result is 946684800000 - 32400000 = 946652400000.
        return new DateTimeOffset(midnight, offset).ToUnixTimeMilliseconds();
    }
}
