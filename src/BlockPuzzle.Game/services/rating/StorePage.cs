using System.Text.Json;

/// <summary>The game's store page address: a setting, opened only when it is an absolute https address.</summary>
public static class StorePage
{
    public const string ResourcePath = "data/store_page";

    /// <summary>The address from the resources' settings ("url"); empty when none is configured.</summary>
    public static string Address(EngineContext context)
    {
        var text = context.Resources.Load<TextAsset>(ResourcePath)?.text;
        if (string.IsNullOrWhiteSpace(text)) return "";
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.TryGetProperty("url", out var url) && url.ValueKind == JsonValueKind.String ? url.GetString() ?? "" : "";
        }
        catch (JsonException)
        {
            context.Log.Warning("The store page setting does not read as JSON.");
            return "";
        }
    }

    /// <summary>Opens the page through the platform, which refuses anything but an absolute https address and uses no shell.</summary>
    public static bool Open(EngineContext context, string? address = null)
    {
        var url = address ?? Address(context);
        if (context.Platform is not { } platform)
        {
            context.Log.Warning("No platform to open the store page with.");
            return false;
        }
        return platform.OpenUrl(url);
    }
}
