/*
 * Checks which picture a mode button shows, given the device language, a switch for Russian and
 * the difficulty reached. Each test starts a host speaking one language. The button tests then
 * build a button with named sprites through the Button helper, call CheckLocalization and
 * CheckUnlockMode on it, and compare the shown sprite with the helper's dictionary, keyed by
 * language and lock state.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Tests.Ui.Localization;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Levels.Map;

/// <summary>The mode buttons' locked and open looks in the display language.</summary>
[Collection("screens")]
public class ModeButtonSpriteTests
{
    /// <summary>
    /// Russian needs both conditions: a Russian device with the switch off shows English, and so
    /// does a Japanese device with it on.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Russian, true, SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Russian, false, SystemLanguage.English)]
    [InlineData(SystemLanguage.English, true, SystemLanguage.English)]
    [InlineData(SystemLanguage.Japanese, true, SystemLanguage.English)]
    public void Pictures_are_Russian_only_on_a_Russian_device_with_the_switch_on(SystemLanguage device, bool switchOn, SystemLanguage shown)
    {
        using var run = GameTestHost.Speaking(device);
        Assert.Equal(shown, LocalizationHandler.DisplayLanguage(run.Context, () => switchOn));
    }

    /// <summary>
    /// A button is locked while its index is above the difficulty reached: 4 against 3 is locked, 1
    /// against 3 is open. French has no pictures of its own here and falls back to English.
    /// </summary>
    [Theory]
    // device, button index, difficulty reached -> language and look shown
    [InlineData(SystemLanguage.Russian, 1, 3, SystemLanguage.Russian, false)]
    [InlineData(SystemLanguage.Russian, 4, 3, SystemLanguage.Russian, true)]
    [InlineData(SystemLanguage.French, 1, 3, SystemLanguage.English, false)]
    [InlineData(SystemLanguage.English, 5, 0, SystemLanguage.English, true)]
    public void A_button_shows_the_look_of_its_lock_state_in_the_display_language(SystemLanguage device, int index, int reached, SystemLanguage language, bool locked)
    {
        using var run = GameTestHost.Speaking(device);
        var (button, art) = Button(run, index, withLocked: true);

        button.CheckLocalization();
        button.CheckUnlockMode(reached);

        Assert.Same(art[(language, locked)], button.image!.sprite);
        Assert.Equal(!locked, button.button!.interactable);
    }

    [Fact]
    public void Without_locked_pictures_a_locked_button_shows_none_and_its_open_look_once_open()
    {
        using var run = GameTestHost.Speaking(SystemLanguage.English);
        var (button, art) = Button(run, 2, withLocked: false);

        button.CheckLocalization();
        // Index 2 with 1 reached is locked, and with no locked table the sprite must be null, not
        // the open picture. Reaching exactly 2 then opens it.
        button.CheckUnlockMode(1);
        Assert.Null(button.image!.sprite);

        button.CheckUnlockMode(2);
        Assert.Same(art[(SystemLanguage.English, false)], button.image!.sprite);
    }

    private static (ModeButton, Dictionary<(SystemLanguage, bool), Sprite>) Button(GameTestHost run, int index, bool withLocked)
    {
        var texture = new Texture("modes", 10, 10);
        var art = new Dictionary<(SystemLanguage, bool), Sprite>();
        SpriteLocalizationData Table(bool locked) => new()
        {
            spriteCollection = new[] { SystemLanguage.English, SystemLanguage.Russian }.Select(language =>
            {
                var sprite = new Sprite(texture, new Rect(0, 0, 10, 10), name: $"{language}-{locked}");
                // Filled as a side effect of the Select, so the ToArray below matters: without it
                // the query would stay lazy and the dictionary empty when the tests look a sprite
                // up.
                art[(language, locked)] = sprite;
                return new LocalizationSprite { language = language, sprite = sprite };
            }).ToArray(),
        };
        var go = new GameObject(run.Context, "Mode", ui: true);
        var label = new GameObject(run.Context, "Progress", ui: true);
        label.transform.SetParent(go.transform, false);
        var button = go.AddComponent<ModeButton>();
        (button.index, button.button, button.image, button.text) = (index, go.AddComponent<Button>(), go.AddComponent<Image>(), label.AddComponent<Text>());
        button.unlockedSpriteData = Table(false);
        if (withLocked) button.lockedSpriteData = Table(true);
        return (button, art);
    }
}
