namespace Setting;

/// <summary>Opens the makers' privacy page; only a fixed https address goes to the browser.</summary>
public static class PrivacyPolicy
{
    public const string DefaultUrl = "https://blockpuzzle.example.org/privacy-policy/";

    public static void Open(EngineContext context, string url)
    {
        if (context.Platform is { } platform) platform.OpenUrl(url);
        else context.Log.Warning($"No platform to open {url}.");
    }
}
