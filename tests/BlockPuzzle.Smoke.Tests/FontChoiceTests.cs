/*
 * Checks how text and font files are sorted into the three scripts, Alphabetic, Cjk and Hangul.
 * TextScripts.Of chooses by a text's characters, FontFiles.ScriptOf by a font's file name, and
 * CodepointSet collects the characters needed for each script, from single texts or from files in
 * a folder.
 */
using BlockPuzzle.Engine.Raylib;

namespace BlockPuzzle.Smoke.Tests;

/// <summary>Which font draws a text, and which characters each font is baked with.</summary>
public class FontChoiceTests
{
    /// <summary>
    /// One character can decide for the whole text: the full-width colon alone sends "Score：100" to
    /// Cjk, and Hangul wins over Chinese characters in a mixed text.
    /// </summary>
    [Theory]
    [InlineData("Play", TextScript.Alphabetic)]
    [InlineData("Türkçe ğüşöçİı", TextScript.Alphabetic)]
    [InlineData("Играть", TextScript.Alphabetic)]
    [InlineData("レベル 12", TextScript.Cjk)]
    [InlineData("日本語", TextScript.Cjk)]
    [InlineData("Score：100", TextScript.Cjk)]
    [InlineData("레벨 12", TextScript.Hangul)]
    [InlineData("漢字 한글", TextScript.Hangul)]
    public void A_text_goes_to_the_font_of_its_script(string text, TextScript expected)
    {
        Assert.Equal(expected, TextScripts.Of(text));
    }

    [Fact]
    public void Texts_add_their_characters_to_the_font_that_draws_them()
    {
        var set = new CodepointSet();
        set.AddText("한국어 OK");
        set.AddText("ǅ");

        Assert.True(set.Contains(TextScript.Hangul, '한'));
        Assert.False(set.Contains(TextScript.Alphabetic, '한'));
        Assert.True(set.Contains(TextScript.Alphabetic, 'ǅ'));
        // Neither this letter nor the katakana below was added above; a new set already holds
        // them.
        Assert.True(set.Contains(TextScript.Alphabetic, 'ğ'));
        Assert.True(set.Contains(TextScript.Cjk, 'カ'));
        Assert.True(set.Contains(TextScript.Hangul, 'O'));
    }

    [Fact]
    public void Text_files_under_the_resources_are_scanned_line_by_line()
    {
        var folder = Path.Combine(Path.GetTempPath(), "blockpuzzle-codepoints-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "lang"));
        // Korean and Greek sit on separate lines on purpose. Taken as one text, the file would
        // count as Hangul and the Omega would land there, which the last assertion rules out.
        File.WriteAllLines(Path.Combine(folder, "lang", "texts.json"), ["{\"ko\":\"시작\",", "\"el\":\"Ωμέγα\"}"]);
        File.WriteAllText(Path.Combine(folder, "lang", "skip.bin"), "ж");
        try
        {
            var set = new CodepointSet();
            // The result counts the files read: the .json one, and not the .bin one.
            Assert.Equal(1, set.AddTextFiles(folder));
            Assert.True(set.Contains(TextScript.Hangul, '시'));
            Assert.True(set.Contains(TextScript.Alphabetic, 'Ω'));
            Assert.False(set.Contains(TextScript.Hangul, 'Ω'));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// A Korean mark beats CJK, so "CJKkr" is Hangul while "CJKjp" stays Cjk; a name with no mark
    /// is Alphabetic.
    /// </summary>
    [Theory]
    [InlineData("NotoSans-Regular.ttf", TextScript.Alphabetic)]
    [InlineData("NotoSansJP-Regular.otf", TextScript.Cjk)]
    [InlineData("SourceHanSans-CJK.otf", TextScript.Cjk)]
    [InlineData("NotoSansCJKjp-Bold-Subset.otf", TextScript.Cjk)]
    [InlineData("NotoSansCJKkr-Regular.otf", TextScript.Hangul)]
    [InlineData("Gothic_KR.ttf", TextScript.Hangul)]
    [InlineData("KoreanSans.ttf", TextScript.Hangul)]
    public void Font_files_are_sorted_by_the_script_in_their_name(string file, TextScript expected)
    {
        Assert.Equal(expected, FontFiles.ScriptOf(file));
    }
}
