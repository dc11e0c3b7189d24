using BlockPuzzle.Game.Tests.Gameplay.Round;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Screens;

/// <summary>
/// The round's options panel covers the whole round: while it is open, the round's own buttons
/// beneath its dim take no presses.
/// </summary>
[Collection("screens")]
public class RoundOptionsCoverTests
{
    [Fact]
    public void The_pause_and_sound_buttons_take_no_press_while_the_options_are_open()
    {
        using var round = new RoundDriver();
        var mute = DBController.Instance.MUTE;
        round.Host.Pointer.ClickAt("OptionsButton");
        round.Host.StepSeconds(0.6f);

        round.Host.Pointer.ClickAt("PauseButton");
        round.Host.StepSeconds(0.5f);
        round.Host.Pointer.ClickAt("SoundButton");
        round.Host.StepSeconds(0.5f);

        Assert.False(ScreenController.Instance.settingScreen!.IsShown);
        Assert.Equal(mute, DBController.Instance.MUTE);
    }
}
