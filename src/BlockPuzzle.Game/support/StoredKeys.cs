/// <summary>
/// The texts under which the player's data is stored. They are case-sensitive and never change:
/// data saved by earlier versions is found only under exactly these texts.
/// </summary>
public static class StoredKeys
{
    /// <summary>
    /// These fields are static readonly, not const, so they are read at run time and cannot serve
    /// as case labels, attribute arguments or the initialiser of a const.
    /// </summary>
    public static readonly string LOCAL_USER_MODEL = "LOCAL_USER_MODEL";
    public static readonly string MUSIC_STATUS = "MUSIC_STATUS";
    public static readonly string SOUND_STATUS = "SOUND_STATUS";
    public static readonly string FIRST_INTER_AD_OPEN = "FIRST_INTER_AD_OPEN";
    /// <summary>
    /// FirstPlay.IsPending needs both this flag and FIRST_INSTALL to be true, and
    /// FirstPlay.MarkDone saves both as false under their two keys.
    /// </summary>
    public static readonly string NEW_PLAYER = "NEW_PLAYER";
    public static readonly string END_SESSION = "END_SESSION";
    public static readonly string USER_PROFILE = "USER_PROFILE";
    public static readonly string VFX_BEST_SCORE = "VFX_BEST_SCORE";
    public static readonly string GAME_DATA = "GAME_DATA";
    public static readonly string AUTH_USER = "AUTH_USER";
    public static readonly string TUTORIAL_MENU_SCENE_ACTIVE = "TUTORIAL_MENU_SCENE_ACTIVE";
    /// <summary>
    /// PropTutorial.DoneKey repeats this text as its own const and saves under that, so the two
    /// literals must stay equal or the finished state would be written to a different entry.
    /// </summary>
    public static readonly string TUTORIAL_PROP_ACTIVE = "TUTORIAL_PROP_ACTIVE";
    public static readonly string TUTORIAL_LEADERBOARD_ACTIVE = "TUTORIAL_LEADERBOARD_ACTIVE";
    /// <summary>
    /// LeaderBoardTutorial saves true here just before it starts the profile tutorial, not after it
    /// ends, so a profile tutorial broken off midway still counts as used.
    /// </summary>
    public static readonly string TUTORIAL_USER_PROFILE_ACTIVE = "TUTORIAL_USER_PROFILE_ACTIVE";
    public static readonly string TUTORIAL_CUSTOMIZE_ACTIVE = "TUTORIAL_CUSTOMIZE_ACTIVE";
    public static readonly string TUTORIAL_SHOP_ACTIVE = "TUTORIAL_SHOP_ACTIVE";
    public static readonly string GAME_SETTING = "GAME_SETTING";
    public static readonly string CUSTOMIZE = "CUSTOMIZE";
    public static readonly string PLAY_TIME_NUM = "PLAY_TIME_NUM";
    /// <summary>
    /// The spelling SUBCRIPTION is part of the key; respelling the text would look up a different
    /// entry.
    /// </summary>
    public static readonly string DAILY_REWARD_SUBCRIPTION = "DAILY_REWARD_SUBCRIPTION";
    public static readonly string IS_IN_MISSION = "IS_IN_MISSION";
    public static readonly string MISSION_COMPLETE = "MISSION_COMPLETE";
    public static readonly string UNLOCK_MISSION = "UNLOCK_MISSION";
    /// <summary>
    /// Outlasts NEW_PLAYER, which the home buttons can set again: with NEW_PLAYER true and this
    /// false, IsPending is false and SceneAfterSplash gives the menu scene.
    /// </summary>
    public static readonly string FIRST_INSTALL = "FIRST_INSTALL";
    public static readonly string IS_OLD_USER = "IS_OLD_USER";
    public static readonly string LIMIT_BREAK = "LIMIT_BREAK";
    public static readonly string TRACKING_POINT = "TRACKING_POINT";
    public static readonly string CURRENT_LEVEL = "CURRENT_LEVEL";
    public static readonly string CURRENT_MODE = "CURRENT_MODE";
    public static readonly string COIN = "COIN";
    public static readonly string MUTE = "MUTE";
    public static readonly string VIBRATION = "VIBRATION";
    public static readonly string MAX_LEVEL_MAP = "MAX_LEVEL_MAP";
    public static readonly string SELECTED_LV_MAP = "SELECTED_LV_MAP";
    public static readonly string UNLOCKED_NOR = "UNLOCKED_NOR";
    public static readonly string UNLOCKED_ADVANCED = "UNLOCKED_ADVANCED";
    public static readonly string UNLOCKED_MASTER = "UNLOCKED_MASTER";
    public static readonly string UNLOCKED_EXPERT = "UNLOCKED_EXPERT";
    public static readonly string UNLOCKED_NIGHTMARE = "UNLOCKED_NIGHTMARE";
    public static readonly string START_DATE = "START_DATE";
    public static readonly string DAILY_DATA = "DAILY_DATA";
    public static readonly string DAY = "DAY";
}
