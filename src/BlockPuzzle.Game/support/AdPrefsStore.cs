using BlockPuzzle.Engine.Storage;

/// <summary>
/// The advertising layer's own remembered values: the lifetime count of watched adverts and
/// whether the consent dialog has been shown. Every change goes straight to the stored settings.
/// </summary>
public class AdPrefsStore
{
    public int lifetimeAdCount;
    public bool consentDialogShown;

    private readonly IKeyValueStore store;

    public AdPrefsStore(IKeyValueStore store, EngineLog log)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
        log.Info("Ad preferences store initialised.");
        Init();
    }

    public void SetLifetimeAdCount(int count)
    {
        lifetimeAdCount = count;
        Save(AdPrefsKeys.WATCH_AD_NUM_ALL_GAME_LIFE, count);
    }

    public void SetConsentDialogShown(bool shown)
    {
        consentDialogShown = shown;
        Save(AdPrefsKeys.HAS_SHOW_CONSENT_DIALOG, shown);
    }

    public void Save<T>(string key, T value) => PrefsWriter.Save(store, key, value);

    /// <summary>Calls the handler with the key when the stored settings hold nothing under it.</summary>
    public void EnsureKey(string key, Action<string>? handler)
    {
        if (handler is not null && !store.HasKey(key)) handler(key);
    }

    private void Init()
    {
        EnsureKey(AdPrefsKeys.WATCH_AD_NUM_ALL_GAME_LIFE, ResetLifetimeAdCount);
        EnsureKey(AdPrefsKeys.HAS_SHOW_CONSENT_DIALOG, ResetConsentDialogShown);
        LoadAll();
    }

    private void ResetLifetimeAdCount(string key) => SetLifetimeAdCount(0);

    private void ResetConsentDialogShown(string key) => SetConsentDialogShown(false);

    private void LoadAll()
    {
        lifetimeAdCount = store.GetInt(AdPrefsKeys.WATCH_AD_NUM_ALL_GAME_LIFE);
        consentDialogShown = store.GetInt(AdPrefsKeys.HAS_SHOW_CONSENT_DIALOG) == 1;
    }
}
