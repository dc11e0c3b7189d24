/*
 * Writes the given language texts under a uniquely named temporary folder, laid out as the
 * localization manager expects, and deletes it on disposal.
 */
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Localization;

/// <summary>A throw-away assets folder holding language files written by a test.</summary>
public sealed class LanguageFiles : IDisposable
{
    public LanguageFiles(params (string code, string xml)[] files)
    {
        Directory.CreateDirectory(Path.Combine(Root, "Resources"));
        foreach (var (code, xml) in files) File.WriteAllText(Path.Combine(Root, "Resources", LocalizationManager.ResourceName(code) + ".xml"), xml);
    }

    /// <summary>
    /// Set before the constructor body runs, which already needs it. The random part keeps tests
    /// running side by side apart.
    /// </summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "blockpuzzle-lang-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
