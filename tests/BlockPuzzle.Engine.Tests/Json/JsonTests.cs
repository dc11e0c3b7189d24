/*
 * Fixes the text format of the JSON layer and its behaviour on absent, partial and malformed
 * input. The tests run the JsonFixtures records through ToJson, FromJson, FromJsonOverwrite and
 * ParseObject, and compare exact text or single fields. Blank text means "no object" throughout,
 * and text or objects that cannot be converted must surface as JsonFormatException.
 */
namespace BlockPuzzle.Engine.Tests.Json;

using Json = BlockPuzzle.Engine.Json.Json;
using BlockPuzzle.Engine.Json;
using static BlockPuzzle.Engine.Tests.Json.JsonFixtures;

public class JsonTests
{
    public static TheoryData<object, string> WrittenForms => new()
    {
        {
            new PlayerSettings { tune = Tune.Calm, boardStyle = 0, sound = true, vibration = true, alerts = true },
            """{"tune":0,"boardStyle":0,"sound":true,"vibration":true,"alerts":true}"""
        },
        {
            new Profile
            {
                // The first milestone leaves reached unset and must still be written with
                // "reached":false. The recent numbers are unsorted to show that an array keeps its
                // order.
                display_name = "Guest42", coin = 150, best = new Milestone { points = 500, reached = true },
                milestones = [new Milestone { points = 1000 }, new Milestone { points = 1500, reached = true }],
                recent = [3, 1, 2], tune = Tune.Silent,
            },
            """{"display_name":"Guest42","coin":150,"best":{"points":500,"reached":true},"milestones":[{"points":1000,"reached":false},{"points":1500,"reached":true}],"recent":[3,1,2],"tune":2}"""
        },
        { new Profile(), """{"display_name":null,"coin":0,"best":{"points":0,"reached":false},"milestones":[],"recent":[],"tune":1}""" },
        { new LevelAnswer { success = -1, message = "other device", level = 7 }, """{"success":-1,"message":"other device","level":7}""" },
        { new Profile { display_name = "名前 Çağ <b>" }, """{"display_name":"名前 Çağ \u003Cb\u003E","coin":0,"best":{"points":0,"reached":false},"milestones":[],"recent":[],"tune":1}""" },
    };

    /// <summary>
    /// Comparing text instead of objects avoids the need for value equality, which the fixture
    /// classes do not define. Any field lost or changed in reading shows up as a difference when
    /// the object is written again.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrittenForms))]
    public void Records_are_written_in_declaration_order_and_read_back_to_the_same_text(object record, string expected)
    {
        Assert.Equal(expected, Json.ToJson(record));

        var readBack = Json.FromJson(expected, record.GetType());
        Assert.Equal(expected, Json.ToJson(readBack));
        // The indented form must carry the same data: it is read back and written compactly, which
        // has to give the expected text again.
        Assert.Equal(expected, Json.ToJson(Json.FromJson(Json.ToJson(record, pretty: true), record.GetType())));
    }

    [Fact]
    public void Reading_fills_nested_records_lists_and_enums()
    {
        var profile = Json.FromJson<Profile>(
            """{"coin":9,"best":{"points":5,"reached":true},"milestones":[{"points":1},{"points":2,"reached":true}],"tune":0}""")!;

        Assert.Equal(9, profile.coin);
        Assert.Equal((5, true), (profile.best.points, profile.best.reached));
        // Projecting to tuples makes the comparison go by value. The first milestone has no
        // "reached" in the text, so it reads as false.
        Assert.Equal([(1, false), (2, true)], profile.milestones.Select(m => (m.points, m.reached)));
        Assert.Equal(Tune.Calm, profile.tune);
    }

    [Fact]
    public void Unknown_members_are_ignored_missing_ones_keep_defaults_and_names_match_exactly()
    {
        // "Coin" differs from coin only in case, so it counts as unknown and coin stays 0. The
        // unknown "extra" has to be skipped together with everything nested in it.
        var profile = Json.FromJson<Profile>("""{"Coin":5,"extra":{"deep":[1,2]},"display_name":"A"}""")!;

        Assert.Equal("A", profile.display_name);
        Assert.Equal(0, profile.coin);
        // Lively comes from the field initializer. A reader that reset missing members to zero
        // would give Calm here.
        Assert.Equal(Tune.Lively, profile.tune);
        Assert.NotNull(profile.best);
        Assert.Empty(profile.milestones);
    }

    /// <summary>
    /// Blank text and the JSON literal null both read as null without an exception, through the
    /// generic overload and through the one that takes a Type.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  \r\n\t")]
    [InlineData("null")]
    public void Absent_or_empty_text_reads_as_no_object(string? text)
    {
        Assert.Null(Json.FromJson<Profile>(text));
        Assert.Null(Json.FromJson(text, typeof(Profile)));
    }

    [Fact]
    public void No_object_is_written_as_empty_text_so_it_reads_back_as_none()
    {
        Assert.Equal("", Json.ToJson(null));
        Assert.Null(Json.FromJson<Profile>(Json.ToJson(null)));
    }

    [Theory]
    [InlineData("""{"coin":1""", "line 1", "$.coin")]
    [InlineData("{\n  \"coin\": 1,\n  \"tune\": tru\n}", "line 3", "$.tune")]
    [InlineData("""{"coin":"many"}""", "byte", "$.coin")]
    [InlineData("""[1,2]""", "line 1", "(path $)")]
    [InlineData("""{"best":{"points":1.5}}""", "line 1", "$.best.points")]
    [InlineData("""{"coin":1} trailing""", "line 1", "")]
    public void Malformed_text_throws_a_format_error_that_names_the_type_and_the_place(string text, string line, string path)
    {
        var error = Assert.Throws<JsonFormatException>(() => Json.FromJson<Profile>(text));

        Assert.StartsWith("Invalid JSON for Profile", error.Message);
        Assert.Contains(line, error.Message);
        Assert.Contains(path, error.Message);
        // BytePositionInLine is wording from System.Text.Json's own messages, so the place has to
        // be stated in the layer's own words.
        Assert.DoesNotContain("BytePositionInLine", error.Message);
        Assert.NotNull(error.LineNumber);
    }

    [Fact]
    public void A_value_that_cannot_be_written_throws_a_format_error()
    {
        var loop = new Cyclic();
        // An object that contains itself has no finite JSON form, so writing must end in the
        // layer's own exception type.
        loop.next = loop;

        var error = Assert.Throws<JsonFormatException>(() => Json.ToJson(loop));
        Assert.StartsWith("Cannot write Cyclic as JSON", error.Message);
    }

    [Fact]
    public void Overwrite_changes_only_named_members_and_keeps_nested_records_in_place()
    {
        var best = new Milestone { points = 500, reached = true };
        var profile = new Profile { display_name = "Kept", coin = 3, best = best, milestones = [new Milestone { points = 1 }] };

        Json.FromJsonOverwrite("""{"coin":10,"best":{"points":800},"milestones":[{"points":2},{"points":3}],"unknown":1}""", profile);

        Assert.Equal("Kept", profile.display_name);
        Assert.Equal(10, profile.coin);
        // The nested record is filled in place and not replaced, so code that already holds a
        // reference to it sees the new points. Its reached flag is missing from the text and stays
        // true.
        Assert.Same(best, profile.best);
        Assert.Equal((800, true), (best.points, best.reached));
        // Lists behave differently from nested records: the old item with 1 point is gone, and the
        // new items are neither merged with it nor appended to it.
        Assert.Equal([2, 3], profile.milestones.Select(m => m.points));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void Overwrite_with_empty_text_changes_nothing(string? text)
    {
        var profile = new Profile { coin = 3 };
        Json.FromJsonOverwrite(text, profile);
        Assert.Equal(3, profile.coin);
    }

    /// <summary>
    /// The cases are text that breaks off, a root that is not an object, an array where a record
    /// belongs and a boolean where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("""{"coin":""", "line 1")]
    [InlineData("""[]""", "expected an object")]
    [InlineData("""{"best":[1]}""", "$.best")]
    [InlineData("""{"coin":true}""", "$.coin")]
    public void Overwrite_with_malformed_text_throws_a_format_error(string text, string expected)
    {
        var error = Assert.Throws<JsonFormatException>(() => Json.FromJsonOverwrite(text, new Profile()));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_parsed_object_keeps_the_member_order_of_the_text()
    {
        // The keys are deliberately not in alphabetical order at either level, so sorting them
        // would fail the test.
        var parsed = Json.ParseObject("""{"zeta":1,"alpha":{"b":2,"a":3},"mid":[1]}""")!;

        Assert.Equal(["zeta", "alpha", "mid"], parsed.Select(member => member.Key));
        Assert.Equal(["b", "a"], parsed["alpha"]!.AsObject().Select(member => member.Key));
        Assert.Null(Json.ParseObject(" "));
        // A root that is not an object throws, unlike blank text, which gives null.
        Assert.Throws<JsonFormatException>(() => Json.ParseObject("[1]"));
        Assert.Throws<JsonFormatException>(() => Json.ParseObject("{\"a\":"));
    }
}
