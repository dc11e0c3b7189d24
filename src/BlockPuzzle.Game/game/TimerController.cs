using System.Globalization;

namespace Project.Game;

/// <summary>
/// The free-coin countdowns of the reward screens: a main one of five minutes whose end makes the
/// free coins claimable, and an extra one of two minutes. One instance runs through every scene;
/// each run of the game starts the main countdown afresh. A scene element steps it and hands it
/// its display.
/// </summary>
public class TimerController : Singleton<TimerController>
{
    public static readonly TimeSpan MainLength = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan ExtraLength = TimeSpan.FromMinutes(2);

    public DateTime timeStartMain;
    public DateTime timeToFinishMain;
    public DateTime timeStartExtra;
    public DateTime timetoFinishExtra;
    public Text? timeText;
    public bool stillCountDown;

    /// <summary>Told true when the main countdown ends, false when it restarts.</summary>
    public Action<bool>? endCountDown;
    public bool stillCountDownExtra;

    /// <summary>Told true when the extra countdown ends.</summary>
    public Action<bool>? endCountDownExtra;
    public TimeSpan remainingMain;
    public TimeSpan remainingExtra;

    private DateTime Now => Context.Clock.Now;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        var registered = Context.Instances.Get<TimerController>();
        if (IsAlive(registered) && !ReferenceEquals(registered, this))
        {
            Destroy(gameObject);
            return;
        }
        Context.Instances.Set(this);
        stillCountDown = true;
        timeStartMain = Now;
        timeToFinishMain = timeStartMain + MainLength;
    }

    public void ResetCountDown()
    {
        stillCountDownExtra = false;
        stillCountDown = true;
        timeStartMain = Now;
        timeToFinishMain = timeStartMain + MainLength;
        endCountDown?.Invoke(false);
    }

    public void ResetCountDownExtra()
    {
        stillCountDown = false;
        stillCountDownExtra = true;
        timeStartExtra = Now;
        timetoFinishExtra = timeStartExtra + ExtraLength;
    }

    /// <summary>One step of both countdowns against the wall clock.</summary>
    public void CountDownTime()
    {
        if (stillCountDown)
        {
            remainingMain = timeToFinishMain - Now;
            if (remainingMain <= TimeSpan.Zero)
            {
                stillCountDown = false;
                if (timeText is not null) timeText.text = CustomTimeSpanToString(TimeSpan.Zero);
                endCountDown?.Invoke(true);
            }
            else if (timeText is not null)
            {
                timeText.text = CustomTimeSpanToString(remainingMain);
            }
        }
        if (!stillCountDownExtra) return;
        remainingExtra = timetoFinishExtra - Now;
        if (remainingExtra > TimeSpan.Zero)
        {
            Context.Log.Error("time extra: " + remainingExtra.ToString());
            return;
        }
        stillCountDownExtra = false;
        endCountDownExtra?.Invoke(true);
    }

    public void CheckInvoke()
    {
        if (stillCountDown) return;
        if (timeText is not null)
        {
            timeText.text = CustomTimeSpanToString(TimeSpan.Zero);
            Context.Log.Info("Check Invoke: " + timeText.text);
        }
        endCountDown?.Invoke(true);
    }

    /// <summary>The span's minutes and seconds components as "mm:ss"; hours are not shown.</summary>
    public static string CustomTimeSpanToString(TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", span.Minutes, span.Seconds);

    /// <summary>Shows the countdown in the object's text element; an object without one leaves the display as it was.</summary>
    public void SetTimeText(GameObject? display)
    {
        if (display is null) return;
        if (display.GetComponentInChildren<Text>() is not { } text) return;
        timeText = text;
        Context.Log.Info("setup time: " + text.text);
    }
}
