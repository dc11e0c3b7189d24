/*
 * Checks how a text tag reaches a label through SetLocalized and SetTag. SetLocalized writes the
 * tag's text, after any replacements, into the Text on the object; SetTag changes what a
 * LocalizedText on the object follows and leaves a label without one alone. The manager is started
 * before any label is written, because the expected words come from the language it loads.
 */
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Localization;

public class LocalizationTextExtensionsTests
{
    [Theory]
    // "settings" reads "Settings" in English
    [InlineData(new[] { "s", "z" }, "Settingz")]
    [InlineData(new[] { "S", "SS" }, "SSettings")]
    [InlineData(new[] { "t", "T", "TT", "x" }, "Sexings")]
    [InlineData(new[] { "gone", "here" }, "Settings")]
    [InlineData(new string[0], "Settings")]
    public void Replacements_apply_in_order_to_every_exact_occurrence_without_rescanning(string[] pairs, string expected)
    {
        using var run = GameTestHost.Speaking();
        run.StartManager();
        // The flat array is read two by two as from and to, so its length must be even. With t, T,
        // TT, x the word goes Settings, SeTTings, Sexings: the second pair works on the first
        // one's result. S to SS stops at SSettings, because inserted text is not searched again.
        var replacements = pairs.Chunk(2).Select(pair => new TextReplacement(pair[0], pair[1])).ToList();
        var label = new GameObject(run.Context, "label", ui: true).AddComponent<Text>();

        label.SetLocalized("settings", replacements);

        Assert.Equal(expected, label.text);
    }

    [Fact]
    public void A_scene_object_without_a_label_is_left_alone_and_a_missing_tag_empties_the_label()
    {
        using var run = GameTestHost.Speaking();
        run.StartManager();
        var bare = new GameObject(run.Context, "bare", ui: true);
        bare.SetLocalized("settings");
        bare.SetTag("settings");
        Assert.Null(bare.GetComponent<Text>());

        var labelled = new GameObject(run.Context, "labelled", ui: true);
        labelled.AddComponent<Text>().text = "layout";
        labelled.SetLocalized("no_such_tag");
        Assert.Equal("", labelled.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_new_tag_reaches_only_a_label_that_follows_tags_and_stays_through_a_language_change()
    {
        using var run = GameTestHost.Speaking();
        var manager = run.StartManager();
        var plain = new GameObject(run.Context, "plain", ui: true).AddComponent<Text>();
        plain.text = "layout";
        var followed = new GameObject(run.Context, "followed", ui: true).AddComponent<Text>();
        followed.gameObject.AddComponent<LocalizedText>();

        // Only the second label has a LocalizedText beside it, so the same call must leave the
        // first one's layout text in place.
        plain.SetTag("settings");
        followed.SetTag("settings");

        Assert.Equal("layout", plain.text);
        Assert.Equal("Settings", followed.text);
        manager.SetLanguage("RU");
        Assert.Equal("Настройки", followed.text);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void A_replacement_needs_a_text_to_look_for(string? from) =>
        Assert.Throws<ArgumentException>(() => new TextReplacement(from!, "x"));
}
