/*
 * Completes one line in a started round and counts the calls to a fake motor, expecting one buzz
 * when both the motor and the stored setting are there and none when either is missing.
 */
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

public class ClearVibrationTests
{
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]   // the player switched vibration off
    [InlineData(true, false, 0)]   // no vibration motor, as on a desktop
    public void Clearing_lines_vibrates_once_only_with_a_motor_and_the_setting_on(bool setting, bool motor, int expected)
    {
        using var driver = new RoundDriver(beforeStart: store => store.VIBRATION = setting);
        var buzzes = 0;
        VibrationHelper.UseDevice(motor ? () => buzzes++ : null);

        driver.Round.BreakAllCompletedLines([0], [], 1);

        Assert.Equal(expected, buzzes);
    }
}
