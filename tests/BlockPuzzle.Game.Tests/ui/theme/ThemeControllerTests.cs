/*
 * Checks how the theme controller turns an id into a value: it goes to the English record of its
 * table, to the first model with the id and to that model's first entry for the current theme
 * type. Most tests fill a small table through ThemeRun, and the last one loads the shipped table
 * instead. Tests that leave themeType alone rely on a new controller standing at THIRTYFOUR. The
 * static month and guide mappings are checked inside and outside their ranges.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using Theme;
using Theme.Reference;
using static BlockPuzzle.Game.Tests.Ui.Theme.ThemeRun;

namespace BlockPuzzle.Game.Tests.Ui.Theme;

public class ThemeControllerTests
{
    /// <summary>
    /// One shared instance, because the sprite rows are compared by reference and need the entry
    /// and the expected value to be the same object.
    /// </summary>
    private static readonly Sprite Pumpkin = NewSprite("pumpkin");

    /// <summary>
    /// The type of the first matching entry decides which of its two fields is returned, and an
    /// unknown type such as 7 gives the sprite. A first entry with a null sprite still ends the
    /// search, so the Pumpkin entry behind it is not reached.
    /// </summary>
    public static TheoryData<string, ThemeData[], object?> References => new()
    {
        { "no entry for the kind", [Text(ThemeType.NOEL, "snow")], null },
        { "first of two entries", [Text(ThemeType.HALLOWEEN, "first"), Text(ThemeType.HALLOWEEN, "second")], "first" },
        { "sprite entry ignores its text", [Picture(ThemeType.HALLOWEEN, Pumpkin, "text")], Pumpkin },
        { "text entry ignores its sprite", [new ThemeData { themeType = ThemeType.HALLOWEEN, type = ThemeDataType.TEXT, text = "boo", sprite = Pumpkin }], "boo" },
        { "empty sprite entry decides", [Picture(ThemeType.HALLOWEEN, null), Picture(ThemeType.HALLOWEEN, Pumpkin)], null },
        { "empty text is a value", [Text(ThemeType.HALLOWEEN, "")], "" },
        { "unknown kind of value is a sprite", [new ThemeData { themeType = ThemeType.HALLOWEEN, type = (ThemeDataType)7, sprite = Pumpkin }], Pumpkin },
    };

    [Theory]
    [MemberData(nameof(References))]
    public void A_reference_gives_the_value_of_its_first_entry_of_the_kind(string _, ThemeData[] entries, object? expected)
    {
        var reference = new ThemeReference { theme = entries.ToList() };
        // Both asserts run for each row. For a text row the sprite assert compares null with null,
        // but it would fail if a sprite came back where a text was expected.
        Assert.Same(expected as Sprite, reference.GetValue(ThemeType.HALLOWEEN) as Sprite);
        Assert.Equal(expected as string, reference.GetValue(ThemeType.HALLOWEEN) as string);
    }

    [Fact]
    public void Only_the_English_record_answers_and_a_value_of_the_wrong_kind_is_an_error_not_a_crash()
    {
        using var run = ThemeRun.New();
        // French is added first, so taking the first record in place of the English one would give
        // "Niv.". T14 exists only in French and must come back as null.
        run.UseTable(SystemLanguage.French, Model(ThemeReferenceId.T46, Text(ThemeType.THIRTYFOUR, "Niv.")), Model(ThemeReferenceId.T14, Text(ThemeType.THIRTYFOUR, "Niveau")));
        run.UseTable(SystemLanguage.English, Model(ThemeReferenceId.T46, Text(ThemeType.THIRTYFOUR, "Lv.")), Model(ThemeReferenceId.T46, Text(ThemeType.THIRTYFOUR, "later")));

        Assert.Equal("Lv.", run.Controller.GetReferrence<string>(ThemeReferenceId.T46));
        Assert.Null(run.Controller.GetReferrence<string>(ThemeReferenceId.T14));
        Assert.Null(run.Controller.GetReferrence<Sprite>(ThemeReferenceId.T46));
        Assert.True(run.Logged(LogLevel.Error, "T46 holds a String, not a Sprite"));
    }

    [Fact]
    public void Changing_the_theme_sends_each_value_in_table_order_and_skips_ids_without_one()
    {
        using var run = ThemeRun.New();
        // T3 has an entry for NOEL alone, so at THIRTYFOUR nothing may be sent for it. T2 stands
        // in two models and both are sent, whereas a lookup by id stops at the first.
        run.UseTable(SystemLanguage.English,
            Model(ThemeReferenceId.T2, Text(ThemeType.THIRTYFOUR, "January")),
            Model(ThemeReferenceId.T3, Text(ThemeType.NOEL, "only at Christmas")),
            Model(ThemeReferenceId.T2, Text(ThemeType.THIRTYFOUR, "Jan")));
        // Both ids write to the same list, so it shows the order of the sends, and a null sent for
        // T3 would show up as an extra item.
        var heard = new List<object?>();
        EventDispatcher.AddListener(ThemeReferenceId.T2, heard.Add);
        EventDispatcher.AddListener(ThemeReferenceId.T3, heard.Add);

        run.Controller.ChangeTheme();

        Assert.Equal(["January", "Jan"], heard);
    }

    /// <summary>
    /// The name ids tested follow the month, T(month + 1), so 12 gives T13. The entry ids have no
    /// such step: 5, 6 and 7 give T69, T78 and T70. Months 0 and 13 fall back to the ids of
    /// January.
    /// </summary>
    [Theory]
    [InlineData(1, ThemeReferenceId.T2, ThemeReferenceId.T65)]
    [InlineData(5, ThemeReferenceId.T6, ThemeReferenceId.T69)]
    [InlineData(6, ThemeReferenceId.T7, ThemeReferenceId.T78)]
    [InlineData(7, ThemeReferenceId.T8, ThemeReferenceId.T70)]
    [InlineData(12, ThemeReferenceId.T13, ThemeReferenceId.T75)]
    [InlineData(0, ThemeReferenceId.T2, ThemeReferenceId.T65)]
    [InlineData(13, ThemeReferenceId.T2, ThemeReferenceId.T65)]
    public void Months_map_to_their_name_and_entry_ids(int month, ThemeReferenceId name, ThemeReferenceId entry)
    {
        Assert.Equal(name, ThemeController.GetMonthByLanguage(month));
        Assert.Equal(entry, ThemeController.GetMonthBestScore(month));
    }

    /// <summary>
    /// Index 0 gives T108 and index 5 gives T113. The indices just outside, -1 and 6, give T65, the
    /// id that January's entry has too.
    /// </summary>
    [Theory]
    [InlineData(0, ThemeReferenceId.T108)]
    [InlineData(5, ThemeReferenceId.T113)]
    [InlineData(6, ThemeReferenceId.T65)]
    [InlineData(-1, ThemeReferenceId.T65)]
    public void Guide_indices_map_to_the_guide_texts(int index, ThemeReferenceId expected) =>
        Assert.Equal(expected, ThemeController.GetGuideText(index));

    [Fact]
    public void The_shipped_table_holds_every_language_with_English_first_and_seasonal_variants()
    {
        using var run = ThemeRun.New();
        run.Controller.dataTheme = ThemeTableLoader.Load(run.Context);

        Assert.Equal(11, run.Controller.dataTheme.Count);
        Assert.Equal(SystemLanguage.English, run.Controller.dataTheme[0].lang);
        Assert.Equal("Lv.", run.Controller.GetReferrence<string>(ThemeReferenceId.T46));
        Assert.Equal("March", run.Controller.GetReferrence<string>(ThemeController.GetMonthByLanguage(3)));
        // The theme is switched between the reads: T123 must now give its Halloween text, while
        // T46 must still read "Lv.".
        run.Controller.themeType = ThemeType.HALLOWEEN;
        Assert.StartsWith("Spooky", run.Controller.GetReferrence<string>(ThemeReferenceId.T123));
        Assert.Equal("Lv.", run.Controller.GetReferrence<string>(ThemeReferenceId.T46));
        // The Japanese text is read straight from the table, since the controller answers from the
        // English record. Single also fails if the language or the id occurs twice.
        var japanese = run.Controller.dataTheme.Single(r => r.lang == SystemLanguage.Japanese);
        Assert.Equal("3月", japanese.themes.Single(m => m.id == ThemeReferenceId.T4).reference.GetValue(ThemeType.THIRTYFOUR));
    }
}
