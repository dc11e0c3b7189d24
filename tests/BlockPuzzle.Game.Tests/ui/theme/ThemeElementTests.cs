/*
 * Checks the two ways in which an element on screen gets its theme value. A ThemeRegister listens
 * on the dispatcher under its id and takes each value sent while it is there; a
 * ThemeAutoGetReferrence reads the controller's table once, when the host steps after it was
 * added. The tests follow both through creation, destruction, missing values and values of the
 * wrong kind.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using Theme;
using Theme.Event;
using static BlockPuzzle.Game.Tests.Ui.Theme.ThemeRun;

namespace BlockPuzzle.Game.Tests.Ui.Theme;

public class ThemeElementTests
{
    /// <summary>
    /// Builds an element with the component its kind needs, a Text for TEXT and an Image otherwise,
    /// so the register finds its target on the same object.
    /// </summary>
    private static ThemeRegister Register(GameTestHost run, string name, ThemeReferenceId id, ThemeDataType kind)
    {
        var go = new GameObject(run.Context, name, ui: true);
        if (kind == ThemeDataType.TEXT) go.AddComponent<Text>(); else go.AddComponent<Image>();
        // The object stays off until id and dataType are set, so that the register has both when
        // it becomes active.
        go.SetActive(false);
        var register = go.AddComponent<ThemeRegister>();
        register.id = id;
        register.dataType = kind;
        go.SetActive(true);
        return register;
    }

    [Fact]
    public void Destroying_one_listener_leaves_the_others_on_its_id_listening()
    {
        using var run = ThemeRun.New();
        var board = Register(run, "board", ThemeReferenceId.BG, ThemeDataType.SPRITE);
        var menu = Register(run, "menu", ThemeReferenceId.BG, ThemeDataType.SPRITE);
        var first = NewSprite("first");
        var second = NewSprite("second");

        run.Controller.ChangeBackground(ThemeReferenceId.BG, first);
        EngineObject.Destroy(board.gameObject);
        // The step carries out the destruction, so the second sprite is sent with the menu as the
        // one element left on the id.
        run.Host.Step();
        run.Controller.ChangeBackground(ThemeReferenceId.BG, second);

        Assert.Same(second, menu.GetComponent<Image>()!.sprite);
        Assert.True(EventDispatcher.HasListeners(ThemeReferenceId.BG));
        EngineObject.Destroy(menu.gameObject);
        run.Host.Step();
        Assert.False(EventDispatcher.HasListeners(ThemeReferenceId.BG));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_is_logged_and_the_element_keeps_what_it_shows()
    {
        using var run = ThemeRun.New();
        var label = Register(run, "title", ThemeReferenceId.T14, ThemeDataType.TEXT);
        var later = Register(run, "later", ThemeReferenceId.T14, ThemeDataType.TEXT);
        label.GetComponent<Text>()!.text = "Level";

        // The sprite must neither throw out of the raise nor unhook the labels: the text sent next
        // has to arrive at both.
        EventDispatcher.Raise(ThemeReferenceId.T14, NewSprite("oops"));
        EventDispatcher.Raise(ThemeReferenceId.T14, "Stufe");

        Assert.Equal("Stufe", label.GetComponent<Text>()!.text);
        Assert.Equal("Stufe", later.GetComponent<Text>()!.text);
        Assert.True(run.Logged(LogLevel.Error, "not a text"));
    }

    [Fact]
    public void An_element_made_after_a_send_waits_for_the_next_one()
    {
        using var run = ThemeRun.New();
        // Nothing listens yet and the dispatcher does not keep the value, so the element made next
        // stays empty until the second send.
        EventDispatcher.Raise(ThemeReferenceId.T3, "February");
        var late = Register(run, "late", ThemeReferenceId.T3, ThemeDataType.TEXT);
        Assert.Equal("", late.GetComponent<Text>()!.text);
        EventDispatcher.Raise(ThemeReferenceId.T3, "Feb");
        Assert.Equal("Feb", late.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// The options apply in the order upper, lower, name format. "hello World" with the first two
    /// becomes "HELLO WORLD" and then "hello world"; "HELLO wORLD" is lowered first and then gets
    /// its capitals. Name format leaves the accented first letter of "élan" small and raises just
    /// the v of "vital".
    /// </summary>
    [Theory]
    [InlineData("hello world", false, false, true, "Hello World")]
    [InlineData("hello World", true, true, false, "hello world")]
    [InlineData("HELLO wORLD", false, true, true, "Hello World")]
    [InlineData("élan vital", false, false, true, "élan Vital")]
    [InlineData("mIxed", true, false, false, "MIXED")]
    public void A_bound_label_is_filled_once_at_its_start_with_the_case_options_in_order(string value, bool upper, bool lower, bool nameFormat, string expected)
    {
        using var run = ThemeRun.New();
        run.UseTable(SystemLanguage.English, Model(ThemeReferenceId.T57, Text(ThemeType.THIRTYFOUR, value)));
        var label = run.Add<Text>("best");
        label.text = "layout";
        var binding = label.gameObject.AddComponent<ThemeAutoGetReferrence>();
        binding.id = ThemeReferenceId.T57;
        binding.isUpper = upper;
        binding.isLower = lower;
        binding.isNameFormat = nameFormat;

        // Adding the component changes nothing yet. The table is read in the step below, which
        // leaves time to set the id and the options.
        Assert.Equal("layout", label.text);
        run.Host.Step();

        Assert.Equal(expected, label.text);
    }

    [Fact]
    public void A_bound_element_of_the_wrong_kind_keeps_its_layout_content()
    {
        using var run = ThemeRun.New();
        run.UseTable(SystemLanguage.English, Model(ThemeReferenceId.T1, Picture(ThemeType.THIRTYFOUR, NewSprite("art"))), Model(ThemeReferenceId.T2, Text(ThemeType.THIRTYFOUR, "January")));
        var label = run.Add<Text>("label");
        label.text = "layout";
        label.gameObject.AddComponent<ThemeAutoGetReferrence>().id = ThemeReferenceId.T1;
        var missing = run.Add<Text>("missing");
        missing.text = "layout";
        missing.gameObject.AddComponent<ThemeAutoGetReferrence>().id = ThemeReferenceId.T99;

        run.Host.Step();

        Assert.Equal("layout", label.text);
        // The two cases differ: T1 holds a sprite, so its label keeps the layout text, while T99
        // is not in the table and its label is emptied.
        Assert.Equal("", missing.text);
    }
}
