/*
 * Checks the choice of the seasonal theme and of the background. ThemeSeason.Of is tested by
 * calendar day; LookAndLanguage.Ensure is run twice under a manual clock to show that the first
 * theme stays; and OnSceneLoaded is called directly while a listener records what it sends.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Tests.ui.customize;
using Data;
using Project.Game;
using Theme;

namespace BlockPuzzle.Game.Tests.ui.theme;

public class ThemeSeasonTests
{
    /// <summary>
    /// Most rows stand on either side of a change, such as 17 and 18 October. NEWYEAR spans the
    /// turn of the year: 27 December and 6 January both belong to it, and 7 January does not.
    /// </summary>
    [Theory]
    [InlineData("2025-01-06", ThemeType.NEWYEAR)]
    [InlineData("2025-01-07", ThemeType.THIRTYFOUR)]
    [InlineData("2025-10-17", ThemeType.THIRTYFOUR)]
    [InlineData("2025-10-18", ThemeType.HALLOWEEN)]
    [InlineData("2025-10-31", ThemeType.HALLOWEEN)]
    [InlineData("2025-11-01", ThemeType.THIRTYFOUR)]
    [InlineData("2025-12-01", ThemeType.NOEL)]
    [InlineData("2025-12-26", ThemeType.NOEL)]
    [InlineData("2025-12-27", ThemeType.NEWYEAR)]
    [InlineData("2024-02-29", ThemeType.THIRTYFOUR)]
    public void Each_day_has_its_seasons_theme(string day, ThemeType expected) =>
        Assert.Equal(expected, ThemeSeason.Of(DateTime.Parse(day, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void The_run_takes_the_theme_of_the_local_day_it_starts_on_and_keeps_it()
    {
        using var run = new localization.LanguageHost();
        // 23:30 UTC on 17 October is already the 18th two hours east: the player's own day decides.
        var clock = new ManualClock(new DateTime(2025, 10, 17, 23, 30, 0, DateTimeKind.Utc), TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2"));
        run.Context.Clock = clock;

        LookAndLanguage.Ensure(run.Context);
        var controller = ThemeController.Instance;
        // The local date is now 17 November, well past Halloween, so a second Ensure that chose
        // the theme again would show.
        clock.Advance(TimeSpan.FromDays(30));
        LookAndLanguage.Ensure(run.Context);

        Assert.Equal(ThemeType.HALLOWEEN, controller.themeType);
        Assert.StartsWith("Spooky", controller.GetReferrence<string>(ThemeElementId.T123));
    }

    /// <summary>
    /// Items 4 and 0 are in the list of backgrounds, 6 and -1 are outside it and send nothing. A
    /// background chosen in this run wins over stored item 4.
    /// </summary>
    public static TheoryData<bool, int, string?> SceneLoads => new()
    {
        { true, 4, "chosen this run" },
        { false, 4, "bg alpine snow" },
        { false, 0, "bg dawn ridges" },
        { false, 6, null },
        { false, -1, null },
    };

    [Theory]
    [MemberData(nameof(SceneLoads))]
    public void A_scene_load_sends_the_run_s_background_else_the_stored_item_s_when_it_is_in_the_list(bool chosenThisRun, int storedItem, string? expected)
    {
        using var screen = new CustomizeFixture();
        screen.Store.CUSTOMIZE.itemId = storedItem;
        if (chosenThisRun) GameData.Instance.CurrentBg = CustomizeFixture.Sprite("chosen this run");
        var controller = new GameObject(screen.Context, "Theme").AddComponent<ThemeController>();
        // A value that is no sprite is recorded as null, so it cannot pass for the case where
        // nothing is sent, which expects an empty list.
        var sent = new List<string?>();
        EventDispatcher.AddListener(ThemeElementId.BG, value => sent.Add((value as Sprite)?.name));

        controller.OnSceneLoaded(screen.Context.Scenes.GetActiveScene(), LoadSceneMode.Single);

        Assert.Equal(expected is null ? [] : [expected], sent);
    }
}
