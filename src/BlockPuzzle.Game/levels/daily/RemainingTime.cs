using System.Globalization;

/// <summary>
/// A label counting the whole days, hours and minutes left in the current month, in UTC,
/// rewritten once a minute of game time.
/// </summary>
public class RemainingTime : ScriptComponent
{
    public const float RefreshSeconds = 60f;

    public int currentYear;
    public int currentMonth;

    /// <summary>Scene value: the label.</summary>
    public Text? RemainDateTimeText;

    /// <summary>The unit texts written after the days, hours and minutes.</summary>
    public string dayLabel = "";
    public string hourLabel = "";
    public string minuteLabel = "";

    /// <summary>Seconds until the next rewrite; 0 at first, so the first frame writes the label.</summary>
    public float refreshTimer;

    protected override void Awake()
    {
        var now = Context.Clock.UtcNow;
        currentYear = now.Year;
        currentMonth = now.Month;
        refreshTimer = 0f;
    }

    /// <summary>The unit texts come from the theme once, so a later change of theme leaves this label as it is.</summary>
    protected override void Start()
    {
        base.Start();
        var theme = Theme.ThemeController.Instance;
        dayLabel = theme.GetReferrence<string>(ThemeReferenceId.T104) ?? "";
        hourLabel = theme.GetReferrence<string>(ThemeReferenceId.T105) ?? "";
        minuteLabel = theme.GetReferrence<string>(ThemeReferenceId.T106) ?? "";
    }

    protected override void Update()
    {
        refreshTimer -= Time.deltaTime;
        if (refreshTimer > 0f) return;
        refreshTimer = RefreshSeconds;
        var now = Context.Clock.UtcNow;
        currentYear = now.Year;
        currentMonth = now.Month;
        var end = new CalendarMonth(currentYear, currentMonth).Next().FirstDay;
        if (RemainDateTimeText is not null) RemainDateTimeText.text = Format(end - Context.Clock.UtcNow, dayLabel, hourLabel, minuteLabel);
    }

    /// <summary>Whole days, hours and minutes with their units, seconds cut off, e.g. 3d:4h:5m.</summary>
    public static string Format(TimeSpan left, string day, string hour, string minute) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}:{2}{3}:{4}{5}", left.Days, day, left.Hours, hour, left.Minutes, minute);
}
