using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Scenes;
using BlockPuzzle.Game.Tests.Core;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Levels.Daily;

/// <summary>Runs of the daily screen on one data folder, each with its own clock, as launches of the game on different days.</summary>
public sealed class DailyHost : IDisposable
{
    private readonly string folder = GameTestHost.NewDataFolder();
    private readonly List<GameTestHost> launches = new();

    // The choice lives with a context: before the first one there is nothing to reset.
    public DailyHost()
    {
        if (EngineContext.HasCurrent) ResetSelection();
    }

    public GameTestHost Current => launches[^1];
    public EngineContext Context => Current.Context;
    public ManualClock Clock => (ManualClock)Context.Clock;
    public DBController Store => DBController.Instance;
    public RealTimeCalendar Calendar => Context.Scenes.FindObjectOfType<RealTimeCalendar>()!;
    public DailyMode Screen => Context.Scenes.FindObjectOfType<DailyMode>()!;
    public string ActiveScene => Context.Scenes.GetActiveScene().name;

    /// <summary>Starts the game on the data folder at that moment, with the store's first-run set-up if it is new.</summary>
    public DailyHost Launch(DateTime utcNow, DateTime? startDate = null, Action<DailyDataList>? prepare = null)
    {
        var host = GameTestHost.OnFiles(folder, utcNow);
        launches.Add(host);
        host.PlaceStore();
        if (startDate is { } start) Store.START_DATE = StoredDate.Format(start);
        if (prepare is not null)
        {
            prepare(Store.DAILY_DATA);
            Store.DAILY_DATA = Store.DAILY_DATA;
        }
        return Open();
    }

    /// <summary>Opens the daily screen (again) in the running game.</summary>
    public DailyHost Open()
    {
        Context.MakeCurrent();
        Context.Scenes.LoadScene(DailyModeSceneBuilder.Name);
        Current.Host.Step(2);
        return this;
    }

    public void Step(int frames = 1) => Current.Host.Step(frames);

    public RealTimeCalendar.CalendarDay Day(int day) => Calendar.lstDays.First(d => d.IsInMonth && d.DayIndex == day - 1);

    public void Press(RealTimeCalendar.CalendarDay cell)
    {
        cell.objCell.GetComponent<Button>()!.Press();
        Step();
    }

    /// <summary>Presses play and waits out the fade into the play scene.</summary>
    public void PressPlay()
    {
        Screen.playButton!.Press();
        Current.Host.StepUntil(() => ActiveScene == DailyMode.PlaySceneName, maxFrames: 60);
    }

    public void SwitchMonth(bool forward)
    {
        (forward ? Calendar.btnNextMonth : Calendar.btnPrevMonth)!.Press();
        Step();
    }

    /// <summary>The days of the shown month that can be pressed.</summary>
    public int[] OpenDays() => Calendar.lstDays.Where(d => d.IsInMonth && d.selCell!.interactable).Select(d => d.DayIndex + 1).ToArray();

    public List<DailyData> Records => Store.DAILY_DATA.lstDailyDatas;

    public static void ResetSelection()
    {
        DailyModeConstants.selectedDailyLevelId = -1;
        DailyModeConstants.selectedDailyIndex = 0;
        PlayContext.GameType = GameType.Normal;
        PlayContext.LevelId = 1;
        PlayContext.Difficulty = LevelDifficulty.Easy;
    }

    public void Dispose()
    {
        ResetSelection();
        foreach (var launch in launches) launch.Dispose();
        GameTestHost.DeleteFolder(folder);
    }
}

/// <summary>The daily tests share the selection statics and the round's choice with other screens, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DailyCollection
{
    public const string Name = "daily statics";
}
