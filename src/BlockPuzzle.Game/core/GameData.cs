using API.Model;
using BlockPuzzle.Engine.Json;

namespace Data;

/// <summary>
/// Shared, read-mostly game data: avatar pictures, default backgrounds, the shape table, the
/// level configuration (loaded when the component starts), the customisation catalogue (loaded
/// on request) and the background picked in this run. It also runs the profile synchronisation.
/// </summary>
public class GameData : Project.Game.Singleton<GameData>
{
    // Scene values, set by the scene builder.
    internal List<Sprite> avatarData = new();
    internal Sprite? defaultBg;
    internal Sprite? defaultMiniBg;
    internal IAssetReference<CustomizeAssetBundles>? customizeAssetBundle;
    internal IAssetReference<string>? levelAssetBundle;
    internal ShapeData? shapeData;

    private LevelDataConfig? levelDataConfig;

    /// <summary>Rounds ended or restarted in this run.</summary>
    public int inPlayTimeCount;

    public List<Sprite> AvatarData => avatarData;
    public Sprite? DefaultBg => defaultBg;
    public Sprite? DefaultMiniBg => defaultMiniBg;
    /// <summary>The game's one shape table: what the tray deals from, the templates loaded at start and the tutorials' shapes.</summary>
    public ShapeData ShapeData => shapeData ??= Project.Game.ShapeTable.Create();

    /// <summary>Null until the level configuration has loaded.</summary>
    public LevelDataConfig? LevelDataConfig => levelDataConfig;

    /// <summary>The background chosen in this run; null until a reward picks one.</summary>
    public Sprite? CurrentBg { get; set; }

    /// <summary>The customisation catalogue; null until <see cref="LoadCustomizeData"/> has succeeded.</summary>
    public CustomizeAssetBundles? customizeData { get; set; }

    /// <summary>The purchasing service asked by <see cref="IsNoAds"/>; none means it has not started.</summary>
    public InAppPurchase.IReceiptSource? ReceiptSource { get; set; }

    protected override void Start()
    {
        StartCoroutine(LoadLevelDataConfig());
        StartCoroutine(SyncUserProfile());
    }

    /// <summary>Loads the catalogue the scene refers to (the two names are not read) and calls <paramref name="onComplete"/> when it succeeds.</summary>
    public void LoadCustomizeData(string bundleName, string assetName, Action? onComplete) =>
        StartCoroutine(LoadCustomizeCatalogue(onComplete));

    /// <summary>Whether the player owns a product that removes ads.</summary>
    public bool IsNoAds()
    {
        if (ReceiptSource is null) return false;
        return ReceiptSource.hasReceipt("300_coin_5_rotation_daily")
            || ReceiptSource.hasReceipt("remove_popup_ad_6_months")
            || ReceiptSource.hasReceipt("remove_popup_ad_3_months")
            || ReceiptSource.hasReceipt("remove_popup_ad_1_month");
    }

    private System.Collections.IEnumerator LoadLevelDataConfig() => LoadAsset(levelAssetBundle, text =>
    {
        try
        {
            levelDataConfig = Json.FromJson<LevelDataConfig>(text);
        }
        catch (JsonFormatException e)
        {
            Context.Log.Error($"The level configuration is unreadable: {e.Message}");
        }
    });

    private System.Collections.IEnumerator LoadCustomizeCatalogue(Action? onComplete) => LoadAsset(customizeAssetBundle, catalogue =>
    {
        customizeData = catalogue;
        onComplete?.Invoke();
    });

    /// <summary>Waits, a frame at a time, for the asset to load; hands it on when it did, logs the status when it did not.</summary>
    private System.Collections.IEnumerator LoadAsset<T>(IAssetReference<T>? reference, Action<T?> onLoaded) where T : class
    {
        if (reference is null)
        {
            Context.Log.Warning("can not load" + AssetLoadStatus.Failed);
            yield break;
        }
        var load = reference.LoadAssetAsync();
        while (!load.isDone) yield return null;
        if (load.Status != AssetLoadStatus.Succeeded)
        {
            Context.Log.Warning("can not load" + load.Status);
            yield break;
        }
        onLoaded(load.Result);
    }

    /// <summary>The web-service side of the profile synchronisation; until one is set the player counts as not signed in.</summary>
    public IProfileSync? ProfileSync { get; set; } = new ServerProfileSync();

    /// <summary>Sends the device's profile to the web service.</summary>
    public System.Collections.IEnumerator TransferUserProfileToServer() => ProfileSync?.TransferUserProfileToServer() ?? Nothing();

    /// <summary>Fetches the service's profile and merges it into the device's, keeping the larger counters.</summary>
    public System.Collections.IEnumerator TransferUserProfileFromServer() => ProfileSync?.TransferUserProfileFromServer() ?? Nothing();

    // Sending first, so the service has the device's values before the device takes back the larger ones.
    private System.Collections.IEnumerator SyncUserProfile()
    {
        yield return StartCoroutine(TransferUserProfileToServer());
        yield return StartCoroutine(TransferUserProfileFromServer());
    }

    private static System.Collections.IEnumerator Nothing()
    {
        yield break;
    }
}
