using System.Text.Json;

namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>
/// The mediation account's key and the ad-unit ids. They are settings, read from the data folder
/// (a developer's own file) or else from the game's resources; an empty unit switches its format off.
/// </summary>
public sealed class AdSettings
{
    public const string FileName = "ad_settings.json";
    public const string ResourcePath = "data/ad_settings";

    public string sdkKey = "";
    public string bannerAdUnitId = "";
    public string interstitialAdUnitId = "";
    public string rewardAdUnitId = "";
    public string openAdUnitId = "";
    public string mrecAdUnitId = "";

    /// <summary>The data folder's file when there is one, else the resource; empty settings when neither reads.</summary>
    public static AdSettings Load(EngineContext context)
    {
        var folder = context.Platform?.DataFolder;
        if (!string.IsNullOrEmpty(folder))
        {
            var file = Path.Combine(folder, FileName);
            if (File.Exists(file) && TryRead(context, ReadFile(context, file), out var local, $"'{file}'", "the packaged settings are used instead")) return local;
        }
        var resource = context.Resources.Load<TextAsset>(ResourcePath);
        return resource is not null && TryRead(context, resource.text, out var packaged) ? packaged : new AdSettings();
    }

    /// <param name="source">Where the text came from, for the log.</param>
    /// <param name="otherwise">What the game does when the text does not read, for the log.</param>
    public static bool TryRead(EngineContext context, string? json, out AdSettings settings, string source = "packaged", string otherwise = "adverts stay off")
    {
        settings = new AdSettings();
        if (string.IsNullOrWhiteSpace(json)) return false;
        try
        {
            settings = BlockPuzzle.Engine.Json.Json.FromJson<AdSettings>(json) ?? new AdSettings();
            return true;
        }
        catch (Exception e) when (e is JsonException or BlockPuzzle.Engine.Json.JsonFormatException)
        {
            // Never the text itself: the file holds the account key.
            context.Log.Warning($"The advert settings ({source}) do not read as JSON; {otherwise}.");
            return false;
        }
    }

    private static string? ReadFile(EngineContext context, string file)
    {
        try { return File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.Log.Warning($"The advert settings '{file}' cannot be read ({e.Message}); the packaged settings are used instead.");
            return null;
        }
    }
}
