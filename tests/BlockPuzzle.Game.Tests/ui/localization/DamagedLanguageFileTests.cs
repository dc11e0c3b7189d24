using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Localization;

/// <summary>Language files as a careless edit or a broken copy leaves them: the player still sees texts, and the log says which file and why.</summary>
public class DamagedLanguageFileTests
{
    private const string English = "<Resources><string name=\"play\" text=\"Play\"/><string name=\"home\" text=\"Home\"/><string name=\"shop\" text=\"Shop\"/></Resources>";
    private const string French = "<Resources><string name=\"play\" text=\"Jouer\"/><string name=\"home\" text=\"Accueil\"/><string name=\"shop\" text=\"Boutique\"/></Resources>";

    public static TheoryData<string, string, string?, string, string, LogLevel, string> Cases => new()
    {
        // case, English file, French file (null: none), text of "play", text of "shop", level and words of the log line
        { "French not XML", English, "<Resources><string name=\"play\"", "Play", "Shop", LogLevel.Error, "strings-fr" },
        { "French with another top element", English, "<Strings><string name=\"play\" text=\"Jouer\"/></Strings>", "Play", "Shop", LogLevel.Error, "strings-fr" },
        { "French missing", English, null, "Play", "Shop", LogLevel.Warning, "strings-fr" },
        { "French lacking two tags", English, "<Resources><string name=\"play\" text=\"Jouer\"/></Resources>", "Jouer", "Shop", LogLevel.Warning, "lacks 2 tags that English has (home, shop)" },
        { "English not XML", "<Resources", French, "Jouer", "Boutique", LogLevel.Error, "strings-en" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_or_missing_file_falls_back_to_English_and_is_logged(string situation, string english, string? french, string play, string shop, LogLevel level, string logged)
    {
        var files = new List<(string, string)> { ("en", english) };
        if (french is not null) files.Add(("fr", french));
        using var folder = new LanguageFiles(files.ToArray());
        using var run = GameTestHost.Speaking(SystemLanguage.French, assetsRoot: folder.Root);

        var manager = run.StartManager();

        Assert.True(manager.GetLocalizedTextForTag("play") == play, situation);
        Assert.Equal(shop, manager.GetLocalizedTextForTag("shop"));
        Assert.True(run.Logged(level, logged), $"{situation}: no {level} line with \"{logged}\"");
    }

    [Fact]
    public void A_language_file_that_cannot_be_read_falls_back_like_a_missing_one()
    {
        using var folder = new LanguageFiles(("en", English));
        // A folder where the file should be: it is there, yet it cannot be read.
        Directory.CreateDirectory(Path.Combine(folder.Root, "Resources", LocalizationManager.ResourceName("fr") + ".xml"));
        using var run = GameTestHost.Speaking(SystemLanguage.French, assetsRoot: folder.Root);

        var manager = run.StartManager();

        Assert.Equal("Play", manager.GetLocalizedTextForTag("play"));
        Assert.True(run.Logged(LogLevel.Warning, "strings-fr"));
    }
}
