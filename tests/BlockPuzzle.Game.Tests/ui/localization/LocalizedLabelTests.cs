/*
 * Drives localized labels, language buttons and per-language tables on small hand-built objects,
 * and the game's name on the real splash and menu scenes. Label and Entry assemble the objects;
 * the tests then step the host where a result needs time, and assert without a step where it must
 * come straight from the language change or the click. Two sources of language are kept apart: the
 * code chosen in the manager, which tags follow, and the device's language, which the per-language
 * tables follow.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Localization;

public class LocalizedLabelTests
{
    private static LocalizedText Label(GameTestHost run, string tag, string layoutText = "layout")
    {
        var go = new GameObject(run.Context, "label", ui: true);
        // Kept inactive until the tag is set, so that the component is first enabled with its tag
        // in place; on an active object it would be enabled as soon as it is added, before the tag
        // is known.
        go.SetActive(false);
        go.AddComponent<Text>().text = layoutText;
        var localized = go.AddComponent<LocalizedText>();
        localized.txtTag = tag;
        go.SetActive(true);
        return localized;
    }

    [Fact]
    public void A_label_fills_shortly_after_enabling_and_follows_changes_only_while_enabled()
    {
        using var run = GameTestHost.Speaking();
        var manager = run.StartManager();
        var label = Label(run, "settings");
        // Enabling does not write the text at once: the layout text still stands here, and the
        // fill comes only within the short step below.
        Assert.Equal("layout", label.txtLabel!.text);
        run.Host.StepSeconds(0.02f);
        Assert.Equal("Settings", label.txtLabel.text);

        manager.SetLanguage("RU");
        // No step in between: an enabled label is rewritten during SetLanguage itself.
        Assert.Equal("Настройки", label.txtLabel.text);

        label.gameObject.SetActive(false);
        manager.SetLanguage("KO");
        // A disabled label misses the change to Korean and keeps its Russian text. Enabling it
        // again makes it read the current language, once more after a short step.
        Assert.Equal("Настройки", label.txtLabel.text);
        label.gameObject.SetActive(true);
        run.Host.StepSeconds(0.02f);
        Assert.Equal("설정", label.txtLabel.text);
    }

    [Theory]
    [InlineData("   ", "layout")]
    [InlineData(" settings", "")]
    [InlineData("no_such_tag", "")]
    public void Blank_tags_keep_the_layout_text_and_missing_ones_empty_it(string tag, string expected)
    {
        using var run = GameTestHost.Speaking();
        run.StartManager();
        // Three spaces count as no tag, so the layout text survives. The tag with a leading space
        // is not trimmed: it is looked up as written, not found, and empties the label just like
        // an unknown tag.
        var label = Label(run, tag);
        run.Host.StepSeconds(0.02f);
        Assert.Equal(expected, label.txtLabel!.text);
    }

    private static LanguageButton Entry(GameTestHost run, Transform list, string code)
    {
        var go = new GameObject(run.Context, code, ui: true);
        go.transform.SetParent(list, false);
        // Off until the code and the mark are assigned, for the same reason as in Label: the
        // button component should find both when it is enabled.
        go.SetActive(false);
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        var mark = new GameObject(run.Context, code + " mark", ui: true);
        mark.transform.SetParent(go.transform, false);
        var entry = go.AddComponent<LanguageButton>();
        entry.LanguageCode = code;
        entry.checkMarkImage = mark.AddComponent<Image>();
        go.SetActive(true);
        return entry;
    }

    [Fact]
    public void A_click_selects_its_language_once_and_moves_its_entry_to_the_top_with_the_mark()
    {
        using var run = GameTestHost.Speaking();
        var manager = run.StartManager();
        var list = new GameObject(run.Context, "list", ui: true);
        var english = Entry(run, list.transform, "EN");
        var japanese = Entry(run, list.transform, "JA");
        var lowerCase = Entry(run, list.transform, "ko");
        run.Host.Step();
        // Switching the list off and on enables each entry several times. If every enabling added
        // another click handler, the single press below would be heard more than once and the list
        // with just one JA would not match.
        for (var i = 0; i < 3; i++) { list.SetActive(false); list.SetActive(true); }
        var heard = new List<string>();
        LocalizationManager.OnLanguageChangedEvent += heard.Add;

        japanese.button!.Press();

        Assert.Equal(["JA"], heard);
        Assert.Equal("プレイ", manager.GetLocalizedTextForTag("play"));
        // The Japanese entry was added second, at index 1, so index 0 shows that the click moved
        // it.
        Assert.Equal(0, japanese.transform.GetSiblingIndex());
        Assert.True(japanese.checkMarkImage!.gameObject.activeSelf);
        Assert.False(english.checkMarkImage!.gameObject.activeSelf);
        Assert.False(lowerCase.checkMarkImage!.gameObject.activeSelf);
    }

    [Fact]
    public void A_click_while_input_is_not_allowed_changes_and_stores_nothing()
    {
        using var run = GameTestHost.Speaking();
        var manager = run.StartManager();
        var entry = Entry(run, new GameObject(run.Context, "list", ui: true).transform, "FR");
        // The condition is replaced before the press, which must then neither change the language
        // from EN nor write the stored choice.
        entry.canInput = () => false;
        run.Host.Step();

        entry.button!.Press();

        Assert.Equal("EN", manager.currentLanguageCode);
        Assert.False(run.Settings.HasKey(LocalizationManager.StoredLanguageKey));
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, true, "Russian")]
    [InlineData(SystemLanguage.Russian, false, "layout")]
    [InlineData(SystemLanguage.French, true, "layout")]
    public void Per_language_tables_apply_their_Russian_entry_only_on_a_Russian_device_with_the_switch_on(SystemLanguage device, bool switchOn, string expected)
    {
        using var run = GameTestHost.Speaking(device);
        var go = new GameObject(run.Context, "title", ui: true);
        go.SetActive(false);
        var label = go.AddComponent<Text>();
        label.text = "layout";
        var handler = go.AddComponent<TextLocalizationHandler>();
        handler.txt = label;
        handler.localizeSwitch = () => switchOn;
        // The table holds two Russian entries, and the expected text shows that the first one wins
        // over "second". It has no French entry, so on a French device the label keeps its layout
        // text instead of falling back to English.
        handler.data = new TextLocalizationData
        {
            textCollection = [new() { language = SystemLanguage.English, text = "English" }, new() { language = SystemLanguage.Russian, text = "Russian" }, new() { language = SystemLanguage.Russian, text = "second" }],
        };
        go.SetActive(true);
        run.Host.Step();
        Assert.Equal(expected, label.text);
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, "title_ru", "БЛОК ПАЗЛ")]
    [InlineData(SystemLanguage.English, "title_en", "BLOCK PUZZLE")]
    [InlineData(SystemLanguage.German, "title_en", "BLOCK PUZZLE")]
    public void The_splash_shows_the_names_picture_and_the_menu_writes_it_in_Cyrillic_only_on_a_Russian_device(SystemLanguage device, string picture, string written)
    {
        using var run = GameTestHost.Speaking(device, options: new GameOptions { Clock = new ManualClock(GameTestHost.DefaultNow) });
        run.Context.AssetLoader = new BlockPuzzle.Game.Tests.Scenes.NumberedTextures();
        // The player has chosen English: the name follows the device, not that choice.
        run.Settings.SetString(LocalizationManager.StoredLanguageKey, "EN");

        run.Context.Scenes.LoadScene(BlockPuzzle.Game.Scenes.Screens.SplashSceneBuilder.Name);
        run.Host.Step(2);
        // German has no picture of its own here and gets the English one, so only a Russian device
        // leads to title_ru, even with EN stored as the player's choice.
        Assert.Equal(picture, run.Context.Scenes.FindObjectOfType<SpriteLocalizationHandler>()!.img!.sprite?.name);

        run.Context.Scenes.LoadScene(BlockPuzzle.Game.Scenes.Screens.MainMenuBuilder.Name);
        run.Host.Step(2);
        Assert.Equal(written, run.Context.Scenes.FindObjectOfType<TextLocalizationHandler>()!.txt!.text);
    }

    [Fact]
    public void A_sprite_table_without_the_language_gives_none()
    {
        var table = new SpriteLocalizationData { spriteCollection = [new() { language = SystemLanguage.Russian, sprite = Sprite.Whole(new Texture("ru", 2, 2)) }] };
        // A language missing from the table gives null, not the first entry, so a caller has to
        // handle having no sprite.
        Assert.Null(table.GetSprite(SystemLanguage.English));
        Assert.NotNull(table.GetSprite(SystemLanguage.Russian));
    }
}
