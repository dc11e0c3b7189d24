using BlockPuzzle.Engine.Storage;

/// <summary>Remembers whether the install report has yet to go out; every change goes straight to the stored settings.</summary>
public class AnalyticsPrefsStore
{
    public bool isFirstOpen;

    private readonly IKeyValueStore store;

    public AnalyticsPrefsStore(IKeyValueStore store)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
        Init();
    }

    public void SetIsFirstOpen(bool value)
    {
        isFirstOpen = value;
        Save(AnalyticsPrefsKeys.IS_FIRST_OPEN, value);
    }

    public void Save<T>(string key, T value) => PrefsWriter.Save(store, key, value);

    public void ResetIsFirstOpen() => SetIsFirstOpen(true);

    private void Init()
    {
        if (!store.HasKey(AnalyticsPrefsKeys.IS_FIRST_OPEN)) ResetIsFirstOpen();
        LoadAll();
    }

    private void LoadAll() => isFirstOpen = store.GetInt(AnalyticsPrefsKeys.IS_FIRST_OPEN) == 1;
}
