/*
 * Covers small components and model helpers, each with a few cases at the edges of its range.
 * Components are placed through a deferred build on a fresh host, while the model classes are
 * called directly. Where a component depends on stored settings or on the platform, the test
 * arranges those before placing it, since the value is taken over at start.
 */
using API.Model;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using Data;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Core;

public class SmallComponentTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The callback has run when BuildDeferred returns, so the component is set; its later frame
    /// work still needs host.Step.
    /// </summary>
    private T Place<T>(string name) where T : Component, new()
    {
        T? component = null;
        host.Context.BuildDeferred(() => component = new GameObject(host.Context, name).AddComponent<T>());
        return component!;
    }

    [Fact]
    public void The_first_scene_marker_outlives_scene_loads_and_later_copies_remove_themselves()
    {
        UserCurrentScene? first = null;
        UserCurrentScene? copy = null;
        host.Context.Scenes.AddToBuild("Menu", _ => first = Place<UserCurrentScene>("marker"));
        host.Context.Scenes.AddToBuild("Play", _ => copy = Place<UserCurrentScene>("marker"));
        host.Context.Scenes.LoadScene("Menu");
        host.Step();
        // These flags are set on the first marker only. Finding them after the load shows that the
        // surviving instance is the old one with its state, not a fresh copy.
        first!.CheckCurrentScene(true, false);
        first.pausePopup = true;
        host.Context.Scenes.LoadScene("Play");
        host.Step(2);
        Assert.True(copy == null);
        Assert.Same(first, UserCurrentScene.Instance);
        Assert.Equal((true, false, true), (first.menuScene, first.mainScene, first.pausePopup));
    }

    [Theory]
    [InlineData(1, "jan")]
    [InlineData(12, "dec")]
    public void Months_have_three_letter_names(int month, string expected) => Assert.Equal(expected, Helper.ModelHelper.ConvertMonthToString(month));

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    public void A_month_outside_the_year_is_refused(int month) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Helper.ModelHelper.ConvertMonthToString(month));

    /// <summary>
    /// A score of 300000 or more gives the start index back (300000 from 0 gives 0, 400000 from 5
    /// gives 5), and so do the starts 12 and 40. A low score can also end below its start: 500 from
    /// 3 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(24000, 0, 1)]
    [InlineData(299999, 0, 10)]
    [InlineData(300000, 0, 0)]
    [InlineData(500, 3, 2)]
    [InlineData(400000, 5, 5)]
    [InlineData(1, 12, 12)]
    [InlineData(1, 40, 40)]
    public void Rank_indices_follow_the_threshold_table(int score, int startIndex, int expected) =>
        Assert.Equal(expected, Place<ReferenceHelper>("ref").CheckNewRankIndex(score, startIndex));

    /// <summary>
    /// A leading separator gives an empty text, while a text without the separator comes back
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("abc:def", "abc")]
    [InlineData(":def", "")]
    [InlineData("abc", "abc")]
    [InlineData("", "")]
    public void Texts_split_before_the_first_separator_or_stay_whole(string text, string expected) =>
        Assert.Equal(expected, Place<ReferenceHelper>("ref").SplitStringCustom(text, ':'));

    [Fact]
    public void The_reference_holder_reads_the_reset_count_when_first_enabled_and_delays_calls()
    {
        // With nothing stored under reset_time the count is 0.
        var absent = Place<ReferenceHelper>("absent");
        Assert.Equal(0, absent.countResetGame);
        EngineObject.Destroy(absent.gameObject);
        host.Step();
        // Has to be stored before the next holder is placed, because the holder reads the count
        // when it is enabled.
        StoredSettings.Plain(host.Context).SetInt("reset_time", 4);
        var holder = Place<ReferenceHelper>("ref");
        Assert.Equal(4, holder.countResetGame);
        // Both calls must return the same object, so callers share one track.
        Assert.Same(holder.AmountTrack(), holder.AmountTrack());

        var calls = 0;
        // A delay of zero still waits for the next frame: the callback has not run when
        // StartCoroutine returns.
        holder.StartCoroutine(holder.DelayCallFunc(0f, () => calls++));
        Assert.Equal(0, calls);
        host.Step();
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Only spaces start a new word, so "ocean_blue" becomes "Ocean_blue". In Japanese an empty
    /// jpName stays empty and does not fall back to the other name.
    /// </summary>
    [Theory]
    [InlineData("snow mountain", "雪山", SystemLanguage.English, "Snow Mountain")]
    [InlineData("ocean_blue", "", SystemLanguage.French, "Ocean_blue")]
    [InlineData("snow mountain", "", SystemLanguage.Japanese, "")]
    public void Catalogue_names_are_capitalised_except_in_japanese(string name, string jpName, SystemLanguage language, string expected)
    {
        Assert.Equal(expected, new CustomizeData { name = name, jpName = jpName }.GetDisplayName(language));
        Assert.Equal(expected, new CustomizeCategory { name = name, jpName = jpName }.GetName(language));
    }

    [Fact]
    public void The_version_label_shows_the_version_the_platform_reports()
    {
        // Replaces the host's platform before the label component exists, so that the version
        // shown comes from this assembly.
        host.Context.Platform = DesktopPlatformServices.ForThisMachine(host.DataFolder, typeof(SmallComponentTests).Assembly, host.Context.Log);
        var label = new GameObject(host.Context, "label", ui: true).AddComponent<Text>();
        var version = Place<AppVersion>("version");
        version.text = label;
        host.Step();
        Assert.Equal(host.Context.Platform.ApplicationVersion, label.text);
    }

    [Fact]
    public void Month_scores_take_a_newer_year_or_a_larger_score_of_the_same_year()
    {
        // Twelve months of 400 points in 2025, so each update below is judged against a known
        // score and year.
        var month = new ScoreMonth { scores = Enumerable.Range(0, 12).Select(_ => new ScoreModel { score = 400, year = 2025 }).ToList() };
        // 300 is below 400 in the same year and is ignored; 900 in April is taken; in May the 10
        // wins because 2026 is newer; month 13 does not exist and changes nothing.
        month.UpdateMonthScore(3, 2025, 300);
        month.UpdateMonthScore(4, 2025, 900);
        month.UpdateMonthScore(5, 2026, 10);
        month.UpdateMonthScore(13, 2030, 5);
        // Months count from 1 and the list from 0, so skipping two entries starts at March.
        Assert.Equal([400, 900, 10], month.scores.Skip(2).Take(3).Select(s => s.score));
        Assert.Equal(900, month.GetBestScore());
        Assert.Equal(900, month.GetCurrentMonthScore(new DateTime(2025, 4, 2)));
        // April's entry is from 2025, so asking for April 2026 gives 0 and not last year's 900.
        Assert.Equal(0, month.GetCurrentMonthScore(new DateTime(2026, 4, 2)));
        Assert.Equal(0, new ScoreMonth().GetCurrentMonthScore(new DateTime(2026, 4, 2)));
    }
}
