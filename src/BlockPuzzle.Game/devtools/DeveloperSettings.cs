using System.Text.Json;

namespace Orv.UnitTest;

/// <summary>
/// The hidden switch's settings: the tap sequence that shows the code field and the code that
/// turns developer mode on. Read from the data folder's file (a developer's own) or else from the
/// game's resources. Settings that do not have the right form leave the switch shut: no code is
/// accepted that run.
/// </summary>
public sealed class DeveloperSettings
{
    public const string FileName = "developer_settings.json";
    public const string ResourcePath = "data/developer_settings";
    public const int SequenceLength = 9;
    public const int CodeLength = 21;

    public string accessCode = "";
    public List<int> unlockSequence = new();

    /// <summary>Nine ids of 0 or 1, and a code of 21 digits and letters.</summary>
    public bool IsUsable =>
        unlockSequence.Count == SequenceLength && unlockSequence.All(static id => id is 0 or 1) &&
        accessCode.Length == CodeLength && accessCode.All(char.IsAsciiLetterOrDigit);

    public static DeveloperSettings Load(EngineContext context)
    {
        var folder = context.Platform?.DataFolder;
        if (!string.IsNullOrEmpty(folder))
        {
            var file = Path.Combine(folder, FileName);
            if (File.Exists(file) && TryRead(context, ReadFile(context, file), $"'{file}'", out var local)) return local;
        }
        var resource = context.Resources.Load<TextAsset>(ResourcePath);
        return resource is not null && TryRead(context, resource.text, "packaged", out var packaged) ? packaged : new DeveloperSettings();
    }

    private static bool TryRead(EngineContext context, string? json, string source, out DeveloperSettings settings)
    {
        settings = new DeveloperSettings();
        if (string.IsNullOrWhiteSpace(json)) return false;
        try
        {
            settings = BlockPuzzle.Engine.Json.Json.FromJson<DeveloperSettings>(json) ?? new DeveloperSettings();
        }
        catch (Exception e) when (e is JsonException or BlockPuzzle.Engine.Json.JsonFormatException)
        {
            settings = new DeveloperSettings();
        }
        if (settings.IsUsable) return true;
        // Never the text itself: it holds the code.
        context.Log.Warning($"The developer settings ({source}) are not nine taps of 0 or 1 and a code of {CodeLength} letters and digits; they are not used.");
        settings = new DeveloperSettings();
        return false;
    }

    private static string? ReadFile(EngineContext context, string file)
    {
        try { return File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.Log.Warning($"The developer settings '{file}' cannot be read ({e.Message}).");
            return null;
        }
    }
}
