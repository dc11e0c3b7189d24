/// <summary>The keys of the advertising layer's own stored values.</summary>
public static class AdPrefsKeys
{
    public static readonly string WATCH_AD_NUM_ALL_GAME_LIFE = "WATCH_AD_NUM_ALL_GAME_LIFE";
    public static readonly string HAS_SHOW_CONSENT_DIALOG = "HAS_SHOW_CONSENT_DIALOG";
}
