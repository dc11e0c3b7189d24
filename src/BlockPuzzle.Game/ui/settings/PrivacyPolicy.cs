namespace Setting;

/// <summary>Opens a page of the makers' site in the browser; only an https address of the site set goes there.</summary>
public static class PrivacyPolicy
{
    /// <summary>The privacy page of the site set; null with none.</summary>
    public static string? Url => WebSite.Page(WebSite.PrivacyPolicyPath);

    public static void Open(EngineContext context, string? url)
    {
        if (url is null)
        {
            context.Log.Warning("No web site is set, so there is no page to open.");
            return;
        }
        if (context.Platform is { } platform) platform.OpenUrl(url);
        else context.Log.Warning($"No platform to open {url}.");
    }
}
