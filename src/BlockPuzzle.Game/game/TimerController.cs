using System.Globalization;

namespace Project.Game;

/// <summary>
/// The free-coin countdowns of the reward screens: a main one of five minutes whose end makes the
/// free coins claimable, and an extra one of two minutes. One instance runs through every scene and
/// steps both each frame on the game's clock. The main countdown's end is stored, so a restart
/// goes on where the last run left off; a clock set back never makes it longer than five minutes.
/// </summary>
public class TimerController : Singleton<TimerController>
{
    public static readonly TimeSpan MainLength = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan ExtraLength = TimeSpan.FromMinutes(2);

    /// <summary>Stored end of the main countdown, in UTC ticks; at or before now when the free coins wait to be claimed.</summary>
    public const string MainEndKey = "FREE_COIN_COUNT_DOWN_END";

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

    private DateTime Now => Context.Clock.UtcNow;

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
        ResumeMain();
    }

    private bool resumed;

    /// <summary>
    /// Goes on with the stored countdown; a first run starts one. Done once: a screen built in the
    /// same frame as the timer reads the countdown before the timer wakes, so it asks for it here.
    /// </summary>
    internal void ResumeMain()
    {
        if (resumed) return;
        resumed = true;
        var store = StoredSettings.Plain(Context);
        if (!store.HasKey(MainEndKey))
        {
            StartMain();
            return;
        }
        var end = new DateTime(Math.Clamp(store.GetLong(MainEndKey), DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
        // A clock set back since the end was stored must not stretch the wait beyond one countdown.
        if (end - Now > MainLength) end = Now + MainLength;
        timeToFinishMain = end;
        timeStartMain = end - MainLength;
        stillCountDown = end > Now;
    }

    private void StartMain()
    {
        stillCountDown = true;
        timeStartMain = Now;
        timeToFinishMain = timeStartMain + MainLength;
        StoreMainEnd(timeToFinishMain);
    }

    private void StoreMainEnd(DateTime end)
    {
        var store = StoredSettings.Plain(Context);
        store.SetLong(MainEndKey, end.Ticks);
        store.Save();
    }

    protected override void Update()
    {
        base.Update();
        CountDownTime();
    }

    public void ResetCountDown()
    {
        stillCountDownExtra = false;
        StartMain();
        endCountDown?.Invoke(false);
    }

    public void ResetCountDownExtra()
    {
        stillCountDown = false;
        // The main countdown is over: a restart finds the free coins claimable.
        StoreMainEnd(Now);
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
                Show(TimeSpan.Zero);
                endCountDown?.Invoke(true);
            }
            else
            {
                Show(remainingMain);
            }
        }
        if (!stillCountDownExtra) return;
        remainingExtra = timetoFinishExtra - Now;
        if (remainingExtra > TimeSpan.Zero) return;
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
    public static string CustomTimeSpanToString(TimeSpan span)
    {
        Span<char> shown = stackalloc char[ShownLength];
        return new string(shown[..Write(span, shown)]);
    }

    // "-59:-59" at the longest: each component lies within a minute either side of zero.
    private const int ShownLength = 7;

    // Written digit by digit: a number format would allocate on every call, and the countdown
    // is shown every frame.
    private static int Write(TimeSpan span, Span<char> to)
    {
        var at = WriteTwoDigits(span.Minutes, to);
        to[at++] = ':';
        return at + WriteTwoDigits(span.Seconds, to[at..]);
    }

    private static int WriteTwoDigits(int value, Span<char> to)
    {
        var at = 0;
        if (value < 0) to[at++] = '-';
        value = Math.Abs(value);
        to[at++] = (char)('0' + value / 10);
        to[at++] = (char)('0' + value % 10);
        return at;
    }

    // Every text a countdown from its full length down to zero shows, made once, so the changing
    // second costs nothing either.
    private static readonly string[] ShownSeconds = MakeShownSeconds();

    private static string[] MakeShownSeconds()
    {
        var texts = new string[(int)MainLength.TotalSeconds + 1];
        for (var second = 0; second < texts.Length; second++) texts[second] = CustomTimeSpanToString(TimeSpan.FromSeconds(second));
        return texts;
    }

    // The countdown steps every frame but its text changes once a second: a new string is made
    // only when the shown one differs and is not one of the texts made beforehand.
    private void Show(TimeSpan span)
    {
        if (timeText is null) return;
        if (span >= TimeSpan.Zero && span.TotalSeconds < ShownSeconds.Length)
        {
            timeText.text = ShownSeconds[span.Minutes * 60 + span.Seconds];
            return;
        }
        Span<char> shown = stackalloc char[ShownLength];
        var length = Write(span, shown);
        if (timeText.text.AsSpan().SequenceEqual(shown[..length])) return;
        timeText.text = new string(shown[..length]);
    }

    /// <summary>Shows the countdown in the object's text element; an object without one leaves the display as it was.</summary>
    public void SetTimeText(GameObject? display)
    {
        if (display is null) return;
        if (display.GetComponentInChildren<Text>() is not { } text) return;
        timeText = text;
        Context.Log.Info("setup time: " + text.text);
    }
}
