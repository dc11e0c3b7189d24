/*
 * Checks the components that copy a value raised on the game event bus into a text or an image.
 * Each test builds the element, raises CoinChange or AvatarChange with some value and reads what
 * the element shows; a value of the wrong type must leave it as it was. The last two tests also
 * destroy the elements, step the host and ask the bus whether the id still has listeners.
 */
using BlockPuzzle.Engine;
using Data;
using Utilities;
using static BlockPuzzle.Game.Tests.Ui.Theme.ThemeRun;

namespace BlockPuzzle.Game.Tests.Ui.Theme;

public class EventAutoChangeTests
{
    private static TextEventAutoChange Label(GameTestHost run, string prefix, string suffix, bool hidden = false)
    {
        var go = new GameObject(run.Context, "coins", ui: true);
        go.AddComponent<Text>().text = "layout";
        // The object is off while the component is added, so the id and the fixed texts are filled
        // in before it first becomes active.
        go.SetActive(false);
        var label = go.AddComponent<TextEventAutoChange>();
        (label.id, label.specialWordPrev, label.specialWordNext) = (GameEventId.CoinChange, prefix, suffix);
        go.SetActive(true);
        // Hidden after its creation, as a closed panel's label is.
        if (hidden) go.SetActive(false);
        return label;
    }

    /// <summary>
    /// Null counts as an empty text, so "Lv. " and "!" join to "Lv. !". A sprite or the number 17
    /// is not a string and leaves "layout" in place, without the fixed texts around it.
    /// </summary>
    public static TheoryData<string, string, object?, string> Announcements => new()
    {
        { "", "", "1250", "1250" },
        { "x", " coins", "40", "x40 coins" },
        { "Lv. ", "!", null, "Lv. !" },
        { "x", "", NewSprite("wrong kind"), "layout" },
        { "", "", 17, "layout" },
    };

    [Theory]
    [MemberData(nameof(Announcements))]
    public void A_label_shows_each_announced_text_between_its_fixed_texts(string prefix, string suffix, object? value, string expected)
    {
        using var run = ThemeRun.New();
        var label = Label(run, prefix, suffix);

        GameEventBus.Raise(GameEventId.CoinChange, value);

        Assert.Equal(expected, label.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_hidden_label_still_follows_and_a_destroyed_one_leaves_no_listener()
    {
        using var run = ThemeRun.New();
        var hidden = Label(run, "", "", hidden: true);
        var shown = Label(run, "", "");

        GameEventBus.Raise(GameEventId.CoinChange, "7");
        Assert.Equal("7", hidden.GetComponent<Text>()!.text);

        EngineObject.Destroy(hidden.gameObject);
        // The step lets the engine carry out the destruction before the next raise, which must
        // then reach the remaining label.
        run.Host.Step();
        GameEventBus.Raise(GameEventId.CoinChange, "8");
        Assert.Equal("8", shown.GetComponent<Text>()!.text);
        EngineObject.Destroy(shown.gameObject);
        run.Host.Step();
        Assert.False(GameEventBus.HasListeners(GameEventId.CoinChange));
    }

    [Fact]
    public void An_avatar_image_listens_once_however_often_registered_and_none_clears_it()
    {
        using var run = ThemeRun.New();
        var image = run.Add<Image>("avatar");
        var avatar = image.gameObject.AddComponent<SpriteEventAutoChange>();
        avatar.selfImg = image;
        avatar.RegisterAgain();
        avatar.RegisterAgain();
        var face = NewSprite("face");

        GameEventBus.Raise(GameEventId.AvatarChange, face);
        Assert.Same(face, image.sprite);
        GameEventBus.Raise(GameEventId.AvatarChange, "not a sprite");
        Assert.Same(face, image.sprite);
        // Null is a value of its own here and empties the image, unlike the string before it,
        // which is ignored.
        GameEventBus.Raise(GameEventId.AvatarChange, null);
        Assert.Null(image.sprite);

        // A listener left behind by the repeated registration would keep the id on the bus.
        EngineObject.Destroy(avatar.gameObject);
        run.Host.Step();
        Assert.False(GameEventBus.HasListeners(GameEventId.AvatarChange));
    }
}
