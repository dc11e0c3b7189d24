/*
 * Types into, confirms and cancels a text field using simulated clicks and keys. The constructor
 * builds the field with its label and placeholder, and hooks a handler into the host's input
 * delivery. Type and Press leave their input in the pending fields and step the host, and the
 * handler passes it on during that step. Finished edits are collected in ended.
 */
namespace BlockPuzzle.Engine.Tests.Ui;

public sealed class InputFieldTests : IDisposable
{
    private readonly UiScene scene = new();
    private readonly InputField field;
    private readonly Text label;
    private readonly Image placeholder;
    private readonly List<string> ended = new();
    private string pendingCharacters = "";
    private KeyCode pendingKey;
    /// <summary>
    /// The key last sent down, remembered so that the next delivery can release it.
    /// </summary>
    private KeyCode heldKey;

    public InputFieldTests()
    {
        var box = scene.Image("NameField", null, 0, 0, 400, 60);
        label = scene.Rect("Text", box.transform, 0, 0, 400, 60).gameObject.AddComponent<Text>();
        placeholder = scene.Image("Placeholder", box.transform, 0, 0, 400, 60);
        // The placeholder and label cover the box, so they are taken out of hit testing to let
        // clicks reach the field.
        placeholder.raycastTarget = false;
        label.raycastTarget = false;
        field = box.gameObject.AddComponent<InputField>();
        field.textComponent = label;
        field.placeholder = placeholder;
        // Keeps the caret steady, so the label can be compared with "Bob|" regardless of time.
        field.caretBlinkRate = 0;
        field.onEndEdit.AddListener(ended.Add);
        // Characters arrive in one frame; a key goes down for one frame and up the next.
        scene.Host.DeliveringInput += input =>
        {
            foreach (var c in pendingCharacters) input.AddTypedCharacter(c);
            pendingCharacters = "";
            // The old key is released before a new one goes down, and this must come before
            // heldKey is overwritten.
            if (heldKey != KeyCode.None) input.SetKey(heldKey, false);
            heldKey = pendingKey;
            if (pendingKey != KeyCode.None) input.SetKey(pendingKey, true);
            pendingKey = KeyCode.None;
        };
    }

    public void Dispose() => scene.Dispose();

    private void Type(string characters) { pendingCharacters = characters; scene.Host.Step(); }
    /// <summary>
    /// The first step delivers the key going down, the second its release, so pressing the same key
    /// again starts from the up state.
    /// </summary>
    private void Press(KeyCode key) { pendingKey = key; scene.Host.Step(); scene.Host.Step(); }

    /// <summary>
    /// A limit of 0 means no limit. Integers accept a minus only in front, so "-12a-3" becomes
    /// "-123". Names lose leading and doubled spaces and get one capital per word. The text arrives
    /// within one frame, so characters must be judged one by one against what was already accepted.
    /// </summary>
    [Theory]
    [InlineData(InputField.ContentType.Standard, 0, "Ab 1!", "Ab 1!")]
    [InlineData(InputField.ContentType.IntegerNumber, 0, "-12a-3", "-123")]
    [InlineData(InputField.ContentType.Alphanumeric, 0, "a_b c9", "abc9")]
    [InlineData(InputField.ContentType.Name, 0, "  jOHN  smith", "John Smith")]
    [InlineData(InputField.ContentType.Standard, 4, "abcdef", "abcd")]
    public void Typing_follows_the_content_type_and_the_limit(InputField.ContentType type, int limit, string typed, string expected)
    {
        field.contentType = type;
        field.characterLimit = limit;
        scene.Pointer.ClickAt("NameField");
        Type(typed);
        Assert.Equal(expected, field.text);
    }

    [Fact]
    public void Editing_shows_the_caret_hides_the_placeholder_and_return_ends_the_edit()
    {
        Assert.True(placeholder.enabled);
        scene.Pointer.ClickAt("NameField");
        Assert.True(field.isFocused);
        Type("Bob");
        Assert.False(placeholder.enabled);
        // The caret appears only in the label; field.text stays without it.
        Assert.Equal("Bob|", label.text);
        Press(KeyCode.Backspace);
        Assert.Equal("Bo", field.text);
        Press(KeyCode.Return);
        Assert.False(field.isFocused);
        Assert.Equal(["Bo"], ended);
        Assert.Equal("Bo", label.text);
        // Typed after the edit has ended, so it must be dropped.
        Type("x");
        Assert.Equal("Bo", field.text);
    }

    [Fact]
    public void Escape_restores_the_text_and_a_click_elsewhere_ends_the_edit()
    {
        field.text = "Ann";
        scene.Pointer.ClickAt("NameField");
        Type("ie");
        Press(KeyCode.Escape);
        Assert.Equal("Ann", field.text);

        scene.Pointer.ClickAt("NameField");
        // This point is well outside the 400 x 60 box, so the field loses focus.
        scene.Pointer.Click(new Vector2(900, 900));
        Assert.False(field.isFocused);
        // Escape also counts as ending the edit and reports the restored text; the click elsewhere
        // adds the second entry.
        Assert.Equal(["Ann", "Ann"], ended);
    }
}
