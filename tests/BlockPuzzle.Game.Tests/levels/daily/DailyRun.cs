using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Scenes;
using BlockPuzzle.Game.Tests.Core;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Levels.Daily;

/// <summary>Launches of the game on the daily screen, each a run of its own on the same data with its own clock, as on different days.</summary>
public static class DailyRun
{
    /// <summary>
    /// Starts the game at that moment on the data of the run before (a new data folder for the first),
    /// with the store's first-run set-up if it is new, and opens the daily screen.
    /// </summary>
    public static GameTestHost Launch(GameTestHost? before, DateTime utcNow, DateTime? startDate = null, Action<DailyDataList>? prepare = null)
    {
        // The choice lives with a context: before the first one there is nothing to reset.
        if (before is null && EngineContext.HasCurrent) ResetSelection();
        var options = new GameOptions { Clock = new ManualClock(utcNow), Random = new SeededRandom(7) };
        var run = before?.Restart(options) ?? new GameTestHost(options, TestStorage.Files);
        var store = run.PlaceStore();
        if (startDate is { } start) store.START_DATE = StoredDate.Format(start);
        if (prepare is not null)
        {
            prepare(store.DAILY_DATA);
            store.DAILY_DATA = store.DAILY_DATA;
        }
        return run.Open();
    }

    public static void ResetSelection()
    {
        DailyModeConstants.selectedDailyLevelId = -1;
        DailyModeConstants.selectedDailyIndex = 0;
        PlayContext.GameType = GameType.Normal;
        PlayContext.LevelId = 1;
        PlayContext.Difficulty = LevelDifficulty.Easy;
    }

    extension(GameTestHost run)
    {
        public RealTimeCalendar Calendar => run.Context.Scenes.FindObjectOfType<RealTimeCalendar>()!;
        public DailyMode Screen => run.Context.Scenes.FindObjectOfType<DailyMode>()!;
        public List<DailyData> Records => run.Store.DAILY_DATA.lstDailyDatas;

        /// <summary>Opens the daily screen (again) in the running game.</summary>
        public GameTestHost Open()
        {
            run.Context.MakeCurrent();
            run.Context.Scenes.LoadScene(DailyModeSceneBuilder.Name);
            run.Host.Step(2);
            return run;
        }

        public RealTimeCalendar.CalendarDay Day(int day) => run.Calendar.lstDays.First(d => d.IsInMonth && d.DayIndex == day - 1);

        public void Press(RealTimeCalendar.CalendarDay cell)
        {
            cell.objCell.GetComponent<Button>()!.Press();
            run.Step();
        }

        /// <summary>Presses play and waits out the fade into the play scene.</summary>
        public void PressPlay()
        {
            run.Screen.playButton!.Press();
            run.Host.StepUntil(() => run.ActiveScene == DailyMode.PlaySceneName, maxFrames: 60);
        }

        public void SwitchMonth(bool forward)
        {
            (forward ? run.Calendar.btnNextMonth : run.Calendar.btnPrevMonth)!.Press();
            run.Step();
        }

        /// <summary>The days of the shown month that can be pressed.</summary>
        public int[] OpenDays() => run.Calendar.lstDays.Where(d => d.IsInMonth && d.selCell!.interactable).Select(d => d.DayIndex + 1).ToArray();
    }
}

/// <summary>The daily tests share the selection statics and the round's choice with other screens, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DailyCollection
{
    public const string Name = "daily statics";
}
