/*
 * Follows a daily round from the calendar to its stored result: pressing a day, starting play,
 * winning, and finding the day finished at the next launch. A press sets the choice both on the
 * DailyMode screen and in the DailyModeConstants statics; play copies it to PlayContext, and
 * DailyRound.Complete settles it. The statics outlive the screen, which is why a reopened screen
 * can show the day again and why they are reset after each test. Today is 15 March 2024 and the
 * start date 20 February, so two months can be shown.
 */
using System.Numerics;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Headless;
using Project.Game;
using BlockPuzzle.Game.Scenes;

namespace BlockPuzzle.Game.Tests.Levels.Daily;

[Collection(DailyCollection.Name)]
public class DailyModeTests : IDisposable
{
    private static readonly DateTime Today = new(2024, 3, 15, 9, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Start = new(2024, 2, 20, 0, 0, 0, DateTimeKind.Utc);

    // The latest launch; each launch after the first starts on the data of the one before.
    private GameTestHost? daily;

    public void Dispose()
    {
        DailyRun.ResetSelection();
        daily?.Dispose();
    }

    [Fact]
    public void A_pressed_day_is_chosen_and_play_starts_its_map_as_a_daily_round()
    {
        daily = DailyRun.Launch(daily, Today, Start);
        Assert.Equal(-1, daily.Screen.LevelId);
        Assert.False(daily.Screen.playButton!.interactable);

        // Two presses in a row show that the later day replaces the earlier one.
        daily.Press(daily.Day(4));
        daily.Press(daily.Day(12));
        var twelfth = daily.Day(12);
        Assert.Equal(twelfth.MapId, daily.Screen.LevelId);
        Assert.Equal(twelfth.MapId, DailyModeConstants.selectedDailyLevelId);
        // The index counts through the whole record list, not the month: the first record of the
        // shown month plus the cell's position, blank cells included. March's block starts at 1
        // here, so its first cell is record 1.
        Assert.Equal(daily.Calendar.CurrentDailyDataIndex + daily.Calendar.lstDays.IndexOf(twelfth), DailyModeConstants.selectedDailyIndex);
        Assert.True(daily.Screen.selectionFrame!.activeSelf);
        Assert.Contains("LevelId " + twelfth.MapId, daily.Host.LogRecorder.Lines.Select(l => l.message));

        daily.PressPlay();
        Assert.Equal((twelfth.MapId, GameType.Daily), (PlayContext.LevelId, PlayContext.GameType));
        Assert.Equal(twelfth.MapId, daily.Store.SELECTED_LV_MAP);
        Assert.Equal(DailyMode.PlaySceneName, daily.ActiveScene);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(15)]
    public void The_selection_frame_sits_centred_on_the_chosen_day(int dayOfMonth)
    {
        daily = DailyRun.Launch(daily, Today, Start);
        daily.Press(daily.Day(dayOfMonth));
        // The frame and the day are measured after two more frames, and may differ by less than
        // one unit.
        daily.Step(2);

        var frame = (RectTransform)daily.Screen.selectionFrame!.transform;
        var cell = (RectTransform)daily.Day(dayOfMonth).objCell.transform;
        var frameCentre = ScriptedPointer.ScreenCenter(frame.gameObject);
        var cellCentre = ScriptedPointer.ScreenCenter(cell.gameObject);
        Assert.True(Vector2.Distance(frameCentre, cellCentre) < 1f, $"frame at {frameCentre}, day at {cellCentre}");
    }

    [Fact]
    public void A_blank_cell_clears_the_screen_choice_but_a_reopened_screen_has_the_day_again()
    {
        daily = DailyRun.Launch(daily, Today, Start);
        daily.Press(daily.Day(14));
        var chosen = daily.Screen.LevelId;

        // Cells outside the month can be pressed too, and pressing one drops the screen's choice.
        daily.Press(daily.Calendar.lstDays.First(d => !d.IsInMonth));
        Assert.Equal(-1, daily.Screen.LevelId);
        Assert.False(daily.Screen.selectionFrame!.activeSelf);
        // Calls the handler directly, past the disabled button, to show that it starts nothing
        // without a choice.
        daily.Screen.OnPlayPressed();
        daily.Step(2);
        Assert.Equal(DailyModeSceneBuilder.Name, daily.ActiveScene);

        // A blank cell clears only the screen's own choice; the new screen takes the day from the
        // statics.
        daily.Open();
        Assert.Equal(chosen, daily.Screen.LevelId);
        Assert.True(daily.Screen.selectionFrame!.activeSelf);
        daily.PressPlay();
        Assert.Equal(chosen, PlayContext.LevelId);
    }

    [Fact]
    public void Switching_months_keeps_the_chosen_day()
    {
        daily = DailyRun.Launch(daily, Today, Start);
        daily.Press(daily.Day(2));
        var (map, index) = (DailyModeConstants.selectedDailyLevelId, DailyModeConstants.selectedDailyIndex);
        // February has no cell for the chosen day, so the frame hides while the map and index stay
        // as they were.
        daily.SwitchMonth(forward: false);
        Assert.False(daily.Screen.selectionFrame!.activeSelf);
        Assert.Equal((map, map, index), (daily.Screen.LevelId, DailyModeConstants.selectedDailyLevelId, DailyModeConstants.selectedDailyIndex));
        daily.SwitchMonth(forward: true);
        Assert.True(daily.Screen.selectionFrame!.activeSelf);
    }

    [Fact]
    public void A_won_daily_round_is_stored_finished_at_once_and_leaves_the_level_progress_alone()
    {
        daily = DailyRun.Launch(daily, Today, Start);
        // The level progress equals the map number of 7 March on purpose. In level mode, finishing
        // the current level moves it on, so only the daily game type can keep it at 7.
        daily.Store.CURRENT_LEVEL = 7;
        daily.Press(daily.Day(7));
        var map = daily.Screen.LevelId;
        Assert.Equal(7, map);
        daily.PressPlay();

        // The play loop's end of a won round.
        var progress = DailyRound.Complete(PlayContext.LevelId, PlayContext.Difficulty, daily.Store.CURRENT_LEVEL, daily.Store.CURRENT_MODE);
        Assert.Equal(new LevelProgress(false, 7, 0, null), progress);
        Assert.Equal(-1, DailyModeConstants.selectedDailyLevelId);

        // Closed before the calendar is shown again: the next launch still has the day finished.
        DailyRun.ResetSelection();
        // No start date is passed, so the stored one stays in force. The finished day must come
        // from the stored data, since the selection was just reset.
        daily = DailyRun.Launch(daily, Today.AddDays(1), null);
        Assert.True(daily.Day(7).objMarker!.activeSelf);
        Assert.Equal(-1, daily.Screen.LevelId);
        Assert.Equal(7, daily.Store.CURRENT_LEVEL);
        Assert.Single(daily.Calendar.lstDays, d => d.IsCompleted);
    }

    [Fact]
    public void A_level_mode_round_still_moves_the_level_on()
    {
        daily = DailyRun.Launch(daily, Today, Start);
        // The same kind of call as for a daily round, with level 3 played and 3 current, now gives
        // 4 and a finish event named after the level and difficulty.
        PlayContext.GameType = GameType.Normal;
        var progress = DailyRound.Complete(3, LevelDifficulty.Easy, 3, 0);
        Assert.Equal(new LevelProgress(true, 4, 0, "FINISH_LEVEL_3_EASY"), progress);
        Assert.DoesNotContain(daily.Records, r => r.IsFinished.Value);
    }
}
