/*
 * Fills the controller's members from the stored settings at start-up. SeedDefaults first writes a
 * default for each key without a usable value, then calls LoadAll, and SettleCoins afterwards
 * compares the loaded coin balance with the loaded profile. Each read goes through LoadDataByKey,
 * which picks a typed getter or JSON parsing from the type argument.
 */
using API.Model;

public partial class DBController
{
    /// <summary>Reads every key into its member, in the order the other start-up code expects.</summary>
    private void LoadAll()
    {
        FIRST_INSTALL = LoadDataByKey<bool>(StoredKeys.FIRST_INSTALL);
        // A record that is absent, empty or unreadable comes back null, so the fallback keeps the
        // instance the member already holds and readers don't meet a null profile.
        USER_PROFILE = LoadDataByKey<UserProfile>(StoredKeys.USER_PROFILE) ?? USER_PROFILE;
        LOCAL_USER = LoadDataByKey<UserModel>(StoredKeys.LOCAL_USER_MODEL) ?? LOCAL_USER;
        // A missing flag reads as false, not as its first-run default (true here), which is why
        // seeding has to come first.
        MUSIC_STATUS = LoadDataByKey<bool>(StoredKeys.MUSIC_STATUS);
        SOUND_STATUS = LoadDataByKey<bool>(StoredKeys.SOUND_STATUS);
        FIRST_INTER_AD_OPEN = LoadDataByKey<bool>(StoredKeys.FIRST_INTER_AD_OPEN);
        NEW_PLAYER = LoadDataByKey<bool>(StoredKeys.NEW_PLAYER);
        END_SESSION = LoadDataByKey<bool>(StoredKeys.END_SESSION);
        VFX_BEST_SCORE = LoadDataByKey<bool>(StoredKeys.VFX_BEST_SCORE);

        AUTH_USER = LoadDataByKey<string>(StoredKeys.AUTH_USER);
        // Seeding accepts an empty sign-in text as usable, so it is replaced here by the
        // signed-out state. AUTH_USER is a plain field, hence the explicit Save.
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
        Context.Log.Info(GAME_DATA ?? "");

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
        // Assigned through the property, whose setter stores the list again, even when the
        // fallback is used.
        DAILY_DATA = LoadDataByKey<DailyDataList>(StoredKeys.DAILY_DATA) ?? DAILY_DATA;

        // From here the backing fields are set directly, because the property setters would save
        // each value just read.
        currentMode = LoadDataByKey<int>(StoredKeys.CURRENT_MODE);
        currentLevel = LoadDataByKey<int>(StoredKeys.CURRENT_LEVEL);
        // Going through COIN would also overwrite USER_PROFILE.coin before SettleCoins can compare
        // the two. With 80 stored here and 120 in the profile, SettleCoins keeps 120; the setter
        // would have cut both to 80.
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
