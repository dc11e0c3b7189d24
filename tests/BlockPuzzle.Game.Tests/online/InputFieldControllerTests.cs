/*
 * Checks that an InputFieldController fills its field from a label once, on the first step, and
 * only when the label has text. Pair wires a bare label, field and controller for the first two
 * tests, while the last builds the real profile editor around a given label.
 */
using BlockPuzzle.Engine;

namespace BlockPuzzle.Game.Tests.Online;

public class InputFieldControllerTests
{
    /// <summary>
    /// A label with text replaces whatever the field holds; an empty label leaves the field's own
    /// text alone.
    /// </summary>
    [Theory]
    [InlineData("Mira", "", "Mira")]
    [InlineData("Лиса", "typed", "Лиса")]
    [InlineData("", "left alone", "left alone")]
    public void The_field_starts_from_the_label_unless_the_label_is_empty(string shown, string fieldText, string expected)
    {
        using var host = new GameTestHost();
        var (label, field) = Pair(host, shown, fieldText);

        // The copy happens during a step, not when the component is added, so Pair can set the
        // references after AddComponent.
        host.Step();

        Assert.Equal(expected, field.text);
        Assert.Equal(shown, label.text);
    }

    [Fact]
    public void A_label_changed_after_the_start_is_not_copied_again()
    {
        using var host = new GameTestHost();
        var (label, field) = Pair(host, "Before", "");
        host.Step();

        label.text = "After";
        // Several frames are run so that a copy repeated on a later frame would show up as
        // "After".
        host.Step(3);

        Assert.Equal("Before", field.text);
    }

    [Fact]
    public void The_profile_editor_name_field_starts_from_the_profile_screen_name()
    {
        using var host = new GameTestHost();
        var root = new GameObject(host.Context, "Canvas", ui: true).transform;
        var profileName = new GameObject(host.Context, "Name", ui: true).AddComponent<Text>();
        profileName.transform.SetParent(root, false);
        profileName.text = "Tomas";

        var hub = BlockPuzzle.Game.Scenes.Screens.EditProfileScreenBuilder.Build(root, new BlockPuzzle.Game.Ui.Kit.UiKit(host.Context), profileName);
        // The hub is made active before the step, so the field is read after the screen has run a
        // frame.
        hub.gameObject.SetActive(true);
        host.Step();

        Assert.Equal("Tomas", hub.editNameIf!.text);
    }

    /// <summary>
    /// Nothing is copied yet when this returns: the caller has to step the host first.
    /// </summary>
    private static (Text Label, InputField Field) Pair(GameTestHost host, string shown, string fieldText)
    {
        var label = new GameObject(host.Context, "Shown", ui: true).AddComponent<Text>();
        label.text = shown;
        var field = new GameObject(host.Context, "Field", ui: true).AddComponent<InputField>();
        field.text = fieldText;
        var seed = new GameObject(host.Context, "Seed", ui: true).AddComponent<InputFieldController>();
        (seed.originalName, seed.inputField) = (label, field);
        return (label, field);
    }
}
