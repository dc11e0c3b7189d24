/*
 * Pins how the localization manager chooses, loads, stores and announces a language. Each test
 * starts the manager on a headless run, with the shipped files or with a LanguageFiles folder of
 * its own, and then checks texts, current code, stored setting, raised events and log lines.
 * Settings and event handlers have to be in place before the call under test, because start-up
 * reads the stored code at once. A code outside the shipped languages and a shipped language whose
 * file cannot be parsed are handled differently, and separate tests hold each outcome.
 */
using System.Globalization;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Localization;

public class LocalizationManagerTests
{
    /// <summary>
    /// A language taken from the device gives an upper-case code, while a stored one is kept as
    /// written, hence "ru" in the last case. Device languages without a match, such as Polish, end
    /// at EN.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.French, null, "FR", "Jouer")]
    [InlineData(SystemLanguage.Japanese, null, "JA", "プレイ")]
    [InlineData(SystemLanguage.Korean, null, "KO", "플레이")]
    [InlineData(SystemLanguage.Chinese, null, "EN", "Play")]
    [InlineData(SystemLanguage.Polish, null, "EN", "Play")]
    [InlineData(SystemLanguage.Unknown, null, "EN", "Play")]
    [InlineData(SystemLanguage.French, "ru", "ru", "Играть")]
    public void Start_up_takes_the_stored_choice_else_the_device_language(SystemLanguage device, string? stored, string expectedCode, string expectedPlay)
    {
        using var run = GameTestHost.Speaking(device);
        if (stored is not null) run.Settings.SetString(LocalizationManager.StoredLanguageKey, stored);
        var raised = 0;
        Action<string> count = _ => raised++;
        // Subscribed before the manager starts, so an event raised during start-up would be
        // counted.
        LocalizationManager.OnLanguageChangedEvent += count;

        var manager = run.StartManager();

        Assert.Equal(expectedCode, manager.currentLanguageCode);
        Assert.Equal(expectedPlay, manager.GetLocalizedTextForTag("play"));
        // Start-up only reads the setting: with nothing stored it must still be null, so the
        // device language is not saved as if the player had chosen it.
        Assert.Equal(stored, run.Settings.GetString(LocalizationManager.StoredLanguageKey));
        Assert.Equal(0, raised);
    }

    [Fact]
    public void A_chosen_language_is_stored_announced_and_used_at_the_next_start()
    {
        // Both runs share these stores, which is what makes the second one a restart of the first.
        var stores = new Dictionary<string, IKeyValueStore>();
        using (var first = GameTestHost.Speaking(SystemLanguage.English, stores))
        {
            var heard = new List<string>();
            LocalizationManager.OnLanguageChangedEvent += heard.Add;
            var manager = first.StartManager();

            manager.SetLanguage("DE");

            Assert.Equal(["DE"], heard);
            Assert.Equal("Spielen", manager.GetLocalizedTextForTag("play"));
            first.Host.Step();
        }
        // The device now speaks French, so DE can only come from the stored choice.
        using var second = GameTestHost.Speaking(SystemLanguage.French, stores);
        var restarted = second.StartManager();
        Assert.Equal("DE", restarted.currentLanguageCode);
        Assert.Equal("Spielen", restarted.GetLocalizedTextForTag("play"));
    }

    [Theory]
    [InlineData("xx")]
    [InlineData("../strings-en")]
    [InlineData("../../../etc/passwd")]
    [InlineData("en/../../x")]
    [InlineData("")]
    public void A_code_that_is_not_a_shipped_language_gives_the_English_texts_and_a_log_line(string code)
    {
        using var run = GameTestHost.Speaking();
        var manager = run.StartManager();
        // Moves away from English first; otherwise the English texts below could be mere
        // leftovers.
        manager.SetLanguage("RU");
        var heard = new List<string>();
        LocalizationManager.OnLanguageChangedEvent += heard.Add;

        manager.SetLanguage(code);

        Assert.Equal("Play", manager.GetLocalizedTextForTag("play"));
        // Only the texts fall back. The code itself is kept, stored and announced exactly as
        // given, even when empty.
        Assert.Equal(code, manager.currentLanguageCode);
        Assert.Equal(code, run.Settings.GetString(LocalizationManager.StoredLanguageKey));
        Assert.Equal([code], heard);
        Assert.True(run.Logged(LogLevel.Warning, "not a shipped language"));
        // The code has to be turned down by the list of shipped languages, without a path refusal
        // being logged.
        Assert.False(run.Logged(LogLevel.Error, "refused path"));
    }

    [Fact]
    public void A_stored_code_naming_a_path_is_not_followed()
    {
        // With a Russian device and a code pointing at the Russian file, an English text rules out
        // both following the path and falling back to the device language.
        using var run = GameTestHost.Speaking(SystemLanguage.Russian);
        run.Settings.SetString(LocalizationManager.StoredLanguageKey, "../../Resources/strings-ru");

        var manager = run.StartManager();

        Assert.Equal("Play", manager.GetLocalizedTextForTag("play"));
        Assert.True(run.Logged(LogLevel.Warning, "not a shipped language"));
    }

    [Fact]
    public void Codes_are_lower_cased_the_same_way_under_a_Turkish_culture()
    {
        // Turkish rules lower-case "I" to a dotless letter, so a culture-dependent conversion of
        // "IT" would not give "it" and the Italian texts would not be found. The finally block
        // restores the culture for whatever runs next.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            using var run = GameTestHost.Speaking();
            var manager = run.StartManager();
            manager.SetLanguage("IT");
            Assert.Equal("Gioca", manager.GetLocalizedTextForTag("play"));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// Holds the awkward entries together: a repeated name, a nested element, an element without a
    /// name and an empty text.
    /// </summary>
    private const string Fixture = """
        <Resources>
          <string name="greeting" text="first"/>
          <group><deeper><string name="nested" text="found"/></deeper></group>
          <string name="greeting" text="second"/>
          <string text="no name"/>
          <string name="blank" text=""/>
        </Resources>
        """;

    /// <summary>
    /// Case and surrounding spaces count. An empty text is a valid answer and comes back as "",
    /// whereas an unknown tag gives null. The nested entry shows that depth does not matter, and
    /// the entry without a name must not upset the search.
    /// </summary>
    [Theory]
    [InlineData("greeting", "first")]
    [InlineData("Greeting", null)]
    [InlineData(" greeting", null)]
    [InlineData("nested", "found")]
    [InlineData("blank", "")]
    [InlineData("missing", null)]
    public void Lookups_match_the_tag_exactly_and_take_the_first_in_document_order(string tag, string? expected)
    {
        using var files = new LanguageFiles(("en", Fixture));
        using var run = GameTestHost.Speaking(assetsRoot: files.Root);

        Assert.Equal(expected, run.StartManager().GetLocalizedTextForTag(tag));
    }

    /// <summary>
    /// The entry itself is well formed, so the null comes from the top element's name alone.
    /// </summary>
    [Fact]
    public void A_file_whose_top_element_is_not_Resources_answers_nothing()
    {
        using var files = new LanguageFiles(("en", "<Strings><string name=\"play\" text=\"Play\"/></Strings>"));
        using var run = GameTestHost.Speaking(assetsRoot: files.Root);

        Assert.Null(run.StartManager().GetLocalizedTextForTag("play"));
    }

    /// <summary>
    /// Well-formed XML whose only text depends on an entity declared in the document type.
    /// </summary>
    private const string WithEntity = """
        <?xml version="1.0"?>
        <!DOCTYPE Resources [ <!ENTITY secret SYSTEM "file:///etc/hostname"> ]>
        <Resources><string name="play" text="&secret;"/></Resources>
        """;

    [Fact]
    public void A_language_file_with_a_document_type_is_refused_and_the_previous_texts_stay()
    {
        // Two ways to fail: the French file declares a document type and the German one breaks off
        // in the middle of a tag.
        using var files = new LanguageFiles(("en", "<Resources><string name=\"play\" text=\"Play\"/></Resources>"), ("fr", WithEntity), ("de", "<Resources><string"));
        using var run = GameTestHost.Speaking(assetsRoot: files.Root);
        var manager = run.StartManager();
        var heard = new List<string>();
        LocalizationManager.OnLanguageChangedEvent += heard.Add;

        manager.SetLanguage("FR");
        manager.SetLanguage("DE");

        Assert.Equal("Play", manager.GetLocalizedTextForTag("play"));
        // A load that fails changes nothing: code, texts and stored setting stay as they were and
        // no event is raised. This differs from an unknown code, which is stored and announced.
        Assert.Equal("EN", manager.currentLanguageCode);
        Assert.Empty(heard);
        Assert.False(run.Settings.HasKey(LocalizationManager.StoredLanguageKey));
        Assert.True(run.Logged(LogLevel.Error, "strings-fr"));
        Assert.True(run.Logged(LogLevel.Error, "strings-de"));
    }

    [Fact]
    public void Without_an_English_file_the_manager_starts_without_texts()
    {
        using var files = new LanguageFiles();
        using var run = GameTestHost.Speaking(SystemLanguage.German, assetsRoot: files.Root);

        var manager = run.StartManager();

        // The code still follows the device although neither its file nor the English one exists;
        // lookups then give null instead of throwing.
        Assert.Equal("DE", manager.currentLanguageCode);
        Assert.Null(manager.GetLocalizedTextForTag("play"));
        Assert.True(run.Logged(LogLevel.Error, "strings-en"));
    }

    [Fact]
    public void Listeners_outlive_the_manager_and_hear_each_change_once()
    {
        using var run = GameTestHost.Speaking();
        var manager = run.StartManager();
        var heard = new List<string>();
        LocalizationManager.OnLanguageChangedEvent += heard.Add;
        manager.SetLanguage("SV");
        // Choosing the current language again is announced again, so listeners have to cope with
        // repeats.
        manager.SetLanguage("SV");
        // Removal works with a newly made delegate because delegates are equal when target and
        // method are, so TR is not heard.
        LocalizationManager.OnLanguageChangedEvent -= heard.Add;
        manager.SetLanguage("TR");

        Assert.Equal(["SV", "SV"], heard);
    }
}
