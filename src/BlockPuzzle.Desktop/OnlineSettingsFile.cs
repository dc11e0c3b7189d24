/*
 * Reads the optional JSON settings file and merges it with the command line into a server address
 * and sign-in settings. Read takes each key through Text, which yields null for anything but a
 * string, and passes addresses on to Address, which accepts or rejects them with a warning. A
 * rejected value leaves its setting as it was, so one bad entry does not cost the others.
 */
using System.Text.Json;
using BlockPuzzle.Game;
using Login;

namespace BlockPuzzle.Desktop;

/// <summary>
/// The optional "online.json" of the data folder: the web service's address ("server") and the
/// sign-in provider ("signInAuthority", "signInClientId"). The command line's --server wins.
/// </summary>
public static class OnlineSettingsFile
{
    public const string FileName = "online.json";

    /// <summary>The web service's address (null: offline) and the sign-in provider, from the file and the command line.</summary>
    public static (Uri? server, OnlineSettings signIn) Read(EngineContext context, string dataFolder, Uri? serverFromCommandLine)
    {
        Uri? server = serverFromCommandLine;
        var settings = new OnlineSettings();
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
        {
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllText(path));
                var root = document.RootElement;
                // When the command line gave a server, the file's entry is not even looked at, so
                // a bad one causes no warning.
                if (server is null && Text(root, "server") is { } s) server = Address(s, context, "server");
                if (Text(root, "signInAuthority") is { } a && Address(a, context, "signInAuthority") is { } authority)
                    settings = settings with { Authority = authority };
                if (Text(root, "signInClientId") is { Length: > 0 } client)
                {
                    if (client.Any(char.IsControl))
                        context.Log.Warning($"{FileName}: 'signInClientId' holds control characters; it is not used.");
                    else
                        settings = settings with { ClientId = client };
                }
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                // Values taken before the exception stay in force, since both results are declared
                // outside the try.
                context.Log.Warning($"{FileName} could not be read ({e.GetType().Name}); the game plays offline unless --server is given.");
            }
        }
        return (server, settings);
    }

    /// <summary>
    /// A missing key, a number or a root that is an array gives null without a warning.
    /// </summary>
    private static string? Text(JsonElement root, string key) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static Uri? Address(string text, EngineContext context, string key)
    {
        // Text that does not parse leaves uri null, so both checks below fall through to the last
        // reason.
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && API.APIRequest.IsAcceptable(uri)) return uri;
        // The address itself is not repeated: it may hold a password.
        var why = !string.IsNullOrEmpty(uri?.UserInfo) ? "must not hold a user name or password"
            : !string.IsNullOrEmpty(uri?.Query) || !string.IsNullOrEmpty(uri?.Fragment) ? "must not have a query or a fragment"
            : "must be an https address (http only on this machine)";
        context.Log.Warning($"{FileName}: '{key}' {why}; it is not used.");
        return null;
    }
}
