/*
 * Checks that sound and vibration read the same on the settings switches, the menu buttons and the
 * round's options. Each value is held twice, as a flag on DBController and as a field in the
 * GAME_SETTING record, and the tests compare both with what the controls show. Mute is the reverse
 * of sound, so a muted game shows its sound switch off.
 */
using API.Model;
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Tests.Scenes;
using BlockPuzzle.Game.Tests.Ui.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Settings;

/// <summary>
/// Sound and vibration are each one setting, whichever control shows or changes it: a control the
/// player did not touch changes nothing stored, and every control shows the stored value now.
/// </summary>
[Collection("screens")]
public class SettingSwitchesTests
{
    [Fact]
    public void Opening_and_closing_the_settings_changes_nothing_stored()
    {
        using var flow = GameTestHost.Flow();
        flow.Start("Main Menu");
        var db = DBController.Instance;
        // The buttons' flags and the record disagree, as an older run could leave them.
        db.VIBRATION = true;
        // Changed through the audio controller, yet checked below as db.MUTE, so the two have to
        // agree.
        AudioController.Instance.Mute = true;
        (db.GAME_SETTING.vibration, db.GAME_SETTING.sound) = (false, true);
        // Both pairs now differ: the vibration flag is on and its record off, while the game is
        // muted and its record says sound is on.
        db.Save(StoredKeys.GAME_SETTING, db.GAME_SETTING);

        flow.Click("SettingButton", 1f);
        var hub = GlobalCanvasManager.Instance.setting!;
        // The switches follow the flags, not the record.
        Assert.True(hub.vibration!.IsOn);
        Assert.False(hub.sound!.IsOn);
        hub.Close();
        flow.Host.StepSeconds(0.5f);

        Assert.True(db.VIBRATION);
        Assert.True(db.MUTE);
        var stored = db.LoadDataByKey<GameSettingModel>(StoredKeys.GAME_SETTING)!;
        // The record keeps its differing values: showing the switches must not write them back.
        Assert.Equal((false, true), (stored.vibration, stored.sound));
    }

    [Theory]
    [InlineData("Vibration Switch", "VibrationButton")]
    [InlineData("Sound Switch", "SoundButton")]
    public void A_switch_flipped_in_the_settings_shows_at_once_on_the_menu(string settingsSwitch, string menuButton)
    {
        using var flow = GameTestHost.Flow();
        // Gives each picture a texture of its own, so the on and off icons can be told apart.
        flow.Context.AssetLoader = new NumberedTextures();
        flow.Start("Main Menu");
        flow.Click("SettingButton", 1f);

        flow.Click(settingsSwitch, 0.5f);

        // If the button is not found, the default leaves on and off both null, and the NotSame
        // check below fails instead of passing by accident.
        var (icon, on, off) = menuButton == "SoundButton"
            ? flow.Context.Scenes.FindObjectOfType<SoundButton>() is { } sound ? (sound.image, sound.on, sound.off) : default
            : flow.Context.Scenes.FindObjectOfType<VibrationButton>() is { } vibration ? (vibration.image, vibration.on, vibration.off) : default;
        Assert.NotSame(on, off);
        Assert.Same(off, icon!.sprite);
    }

    [Fact]
    public void The_rounds_vibration_button_stores_what_it_shows()
    {
        using var flow = GameTestHost.Flow();
        flow.Context.AssetLoader = new NumberedTextures();
        flow.Start("Main Menu");
        // A fresh run starts with vibration on, so the single press below must turn it off.
        Assert.True(DBController.Instance.VIBRATION);
        flow.Start(GameTestHost.PlayScene);
        flow.Host.StepSeconds(0.5f);
        flow.Click("OptionsButton", 1f);

        flow.Click("Vibration", 0.3f);

        var db = DBController.Instance;
        Assert.False(db.VIBRATION);
        Assert.False(db.LoadDataByKey<GameSettingModel>(StoredKeys.GAME_SETTING)!.vibration);
        // Back to the menu, where a different control must show the value the round stored.
        flow.Start("Main Menu");
        flow.Host.StepSeconds(0.2f);
        var menu = flow.Context.Scenes.FindObjectOfType<VibrationButton>()!;
        Assert.Same(menu.off, menu.image!.sprite);
    }
}
