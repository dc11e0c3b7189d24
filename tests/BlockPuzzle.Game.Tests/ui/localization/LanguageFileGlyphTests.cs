using System.Xml.Linq;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Localization;

/// <summary>
/// Every text of every shipped language against the fonts the window draws it with: a run holding
/// Hangul goes to the Korean font (the CJK font when there is none), a run holding kana or ideographs
/// to the CJK font, anything else to the main fonts. A character the font lacks would show as a box.
/// </summary>
public class LanguageFileGlyphTests
{
    private static readonly string Fonts = Path.Combine(GameTestHost.ShippedAssets, "fonts");
    private static readonly string Resources = Path.Combine(GameTestHost.ShippedAssets, "Resources");

    private static readonly Lazy<FontCoverage[]> Alphabetic = new(() =>
        Directory.GetFiles(Fonts, "NotoSans-*.ttf").Select(f => new FontCoverage(f)).ToArray());

    private static readonly Lazy<FontCoverage[]> Cjk = new(() =>
        Directory.GetFiles(Fonts, "*CJK*").Where(f => f.EndsWith(".otf", StringComparison.Ordinal) || f.EndsWith(".ttf", StringComparison.Ordinal)).Select(f => new FontCoverage(f)).ToArray());

    public static TheoryData<string> Languages => new(LanguageCodes.Shipped);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_has_a_glyph_for_each_character_in_the_font_that_draws_it(string code)
    {
        Assert.NotEmpty(Alphabetic.Value);
        Assert.NotEmpty(Cjk.Value);
        var missing = new List<string>();
        foreach (var (tag, text) in Texts(code))
        {
            var fonts = NeedsCjkFont(text) ? Cjk.Value : Alphabetic.Value;
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value < 0x20) continue;
                foreach (var font in fonts)
                    if (!font.Covers(rune.Value)) missing.Add($"{tag}: U+{rune.Value:X4} '{rune}' not in {Path.GetFileName(font.Path)}");
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_Japanese_name_of_the_customisation_catalogue_has_its_glyphs()
    {
        using var run = GameTestHost.Speaking();
        var catalogue = CustomizeCatalogue.Load(run.Context)!;
        var names = catalogue.data.Select(d => d.jpName).Concat(catalogue.categories.Select(c => c.jpName));
        var missing = names.SelectMany(n => n.EnumerateRunes()).Where(r => Cjk.Value.Any(f => !f.Covers(r.Value))).Select(r => r.ToString());
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_language_has_every_English_tag_and_no_other()
    {
        var english = Texts("en").Select(t => t.tag).ToHashSet();
        foreach (var code in LanguageCodes.Shipped)
        {
            var tags = Texts(code).Select(t => t.tag).ToList();
            Assert.Equal(tags.Count, tags.Distinct().Count());
            Assert.True(english.SetEquals(tags), $"strings-{code} differs from English in its tags");
            Assert.DoesNotContain(Texts(code), t => string.IsNullOrWhiteSpace(t.text));
        }
    }

    private static IEnumerable<(string tag, string text)> Texts(string code)
    {
        // The window bakes its glyphs from the files under Resources, so the texts must live there.
        var document = LocalizationManager.ParseLanguageFile(File.ReadAllText(Path.Combine(Resources, LocalizationManager.ResourceName(code) + ".xml")));
        return document.Root!.Descendants("string").Select(e => ((string)e.Attribute("name")!, (string)e.Attribute("text")!));
    }

    private static bool NeedsCjkFont(string text) => text.Any(c =>
        c is >= '\u1100' and <= '\u11FF' or >= '\u2E80' and <= '\u9FFF' or >= '\uA960' and <= '\uA97F' or >= '\uAC00' and <= '\uD7FF'
          or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF');
}
