/*
 * Checks how leaderboard entries turn into what a row, a score bar and a tab show. Rows and bars
 * are built by hand from labels and named sprites, filled through their own methods and read back
 * directly. The tab test replaces the page request with one that answers at once with too many
 * entries, then counts the rows added. The host and sprites are fields, created in the constructor
 * and released in Dispose.
 */
using System.Numerics;
using BlockPuzzle.Engine;
using API.Model;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>One row of a board filled from an entry, the score bar of a single entry, and a tab given more rows than it asked for.</summary>
public sealed class BoardRowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no host or sprite is shared
    /// between cases.
    /// </summary>
    private readonly GameTestHost host = new();
    private readonly Sprite badge1, badge2, badge3, top, plain, own, stand;

    public BoardRowTests()
    {
        host.Context.MakeCurrent();
        var texture = new Texture("rows", 1, 1);
        // The sprite's name is what the rank cases compare, so these names must match the strings
        // in their data.
        Sprite Make(string name) => new(texture, new Rect(0, 0, 1, 1), name: name);
        (badge1, badge2, badge3, top, plain, own, stand) = (Make("1"), Make("2"), Make("3"), Make("top"), Make("plain"), Make("own"), Make("stand-in"));
    }

    public void Dispose() => host.Dispose();

    private LeaderBoardItem Row()
    {
        var go = new GameObject(host.Context, "Row", ui: true);
        var row = go.AddComponent<LeaderBoardItem>();
        Text Label(string name) => new GameObject(host.Context, name, ui: true).AddComponent<Text>();
        Image Picture(string name) => new GameObject(host.Context, name, ui: true).AddComponent<Image>();
        (row.Rank1Sprite, row.Rank2Sprite, row.Rank3Sprite, row.topBgSprite, row.nonTopBgSprite, row.fallbackAvatar) = (badge1, badge2, badge3, top, plain, stand);
        (row.RankText, row.UserName, row.Score) = (Label("Rank"), Label("Name"), Label("Score"));
        (row.RankImage, row.AvatarImage, row.BackgroundSprite) = (Picture("Badge"), Picture("Avatar"), Picture("Background"));
        // The background starts as "own", so a case that expects "own" shows that Init left it
        // alone.
        row.BackgroundSprite.sprite = own;
        return row;
    }

    /// <summary>
    /// Ranks 1 to 3 give a badge, others a number with "#". Only -1 means unranked and reads "##";
    /// 0 and -7 are printed as they are, on the plain background. An own row keeps its background
    /// at whatever rank, as does an unranked one.
    /// </summary>
    [Theory]
    [InlineData(1, false, "1", null, "top")]
    [InlineData(3, true, "3", null, "own")]
    [InlineData(4, false, null, "#4", "plain")]
    [InlineData(0, false, null, "#0", "plain")]
    [InlineData(-1, false, null, "##", "own")]
    [InlineData(-1, true, null, "##", "own")]
    [InlineData(-7, false, null, "#-7", "plain")]
    [InlineData(12345, true, null, "#12345", "own")]
    public void A_rank_shows_as_a_badge_or_a_number_over_the_right_background(int rank, bool isOwnRow, string? badge, string? text, string background)
    {
        var row = Row();

        row.Init(new ResUserRankData { rank = rank, best_score = 12345, display_name = "", avatar_id = 0 }, isOwnRow);

        // Badge and number exclude each other: exactly one of the two objects is active in every
        // case.
        Assert.Equal(badge is not null, row.RankImage!.gameObject.activeSelf);
        Assert.Equal(text is not null, row.RankText!.gameObject.activeSelf);
        if (badge is not null) Assert.Equal(badge, row.RankImage.sprite!.name);
        else Assert.Equal(text, row.RankText.text);
        Assert.Equal(background, row.BackgroundSprite!.sprite!.name);
        Assert.Equal("12345", row.Score!.text);
        Assert.Equal("", row.UserName!.text);
    }

    [Fact]
    public void A_refilled_row_takes_its_new_form_and_an_unranked_entry_keeps_the_background()
    {
        var row = Row();
        // Markup in a name must arrive in the label unchanged, and a negative score keeps its
        // sign.
        row.Init(new ResUserRankData { rank = 2, display_name = "<b>Ann</b>", best_score = -3 }, false);
        Assert.Equal(("<b>Ann</b>", "-3"), (row.UserName!.text, row.Score!.text));

        // The same row is filled again with rank -1: the badge goes, but the top background set by
        // rank 2 stays. A missing name becomes empty text and the avatar number -4 gives the
        // fallback picture.
        row.Init(new ResUserRankData { rank = -1, display_name = null, avatar_id = -4 }, false);

        Assert.False(row.RankImage!.gameObject.activeSelf);
        Assert.Equal("##", row.RankText!.text);
        Assert.Same(top, row.BackgroundSprite!.sprite);
        Assert.Equal("", row.UserName.text);
        Assert.Same(stand, row.AvatarImage!.sprite);
    }

    private SetScoreLeaderBoard Bar()
    {
        var go = new GameObject(host.Context, "Bar", ui: true);
        var bar = go.AddComponent<SetScoreLeaderBoard>();
        (bar.barBackground, bar.topImage, bar.userAvatar) = (Add<Image>(go, "Background"), Add<Image>(go, "Badge"), Add<Image>(go, "Avatar"));
        (bar.userRank, bar.userName, bar.userScore) = (Add<Text>(go, "Rank"), Add<Text>(go, "Name"), Add<Text>(go, "Score"));
        // Gives the bar a background of its own to begin with, so that a later change to another
        // sprite can be seen.
        bar.barBackground.sprite = own;
        return bar;
    }

    /// <summary>
    /// Reads which form the bar is in: (true, false) is the top-three form with a badge, (false,
    /// true) the one with a number.
    /// </summary>
    private static (bool Badge, bool Rank) Form(SetScoreLeaderBoard bar) => (bar.topImage!.gameObject.activeSelf, bar.userRank!.gameObject.activeSelf);

    [Theory]
    [InlineData(12345, 0, "12345", "0")]
    [InlineData(1000000, -3, "1000000", "-3")]
    [InlineData(int.MaxValue, int.MinValue, "2147483647", "-2147483648")]
    public void The_bar_shows_plain_digits_whatever_the_players_language(int score, int rank, string scoreText, string rankText)
    {
        // The culture belongs to the thread and would outlast the test, so it is put back in the
        // finally block even when a check fails.
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        // Swedish writes a minus as U+2212; the bar writes the plain one.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("sv-SE");
        try
        {
            var bar = Bar();
            bar.SetDataUser(rank, stand, "", score);
            Assert.Equal((rankText, scoreText, ""), (bar.userRank!.text, bar.userScore!.text, bar.userName!.text));

            // The first argument goes to the rank label and the last to the score label. Passing
            // the values swapped sends both extremes, such as 2147483647 and -2147483648, through
            // both labels.
            bar.SetDataPlayer(score, stand, "x", rank);
            Assert.Equal((scoreText, rankText), (bar.userRank.text, bar.userScore.text));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void The_bar_keeps_its_form_until_told_and_keeps_a_hidden_badges_picture()
    {
        var bar = Bar();
        bar.SetDataUserOnTop3(badge1, plain, "<i>Ann</i>", 900);
        Assert.Equal((true, false), Form(bar));
        Assert.Same(badge1, bar.topImage!.sprite);
        Assert.Equal(("<i>Ann</i>", "900"), (bar.userName!.text, bar.userScore!.text));

        // New values in the top-three form: the rank goes into the hidden number, the badge stays.
        bar.SetDataPlayer(7, stand, "Bo", 800);
        Assert.Equal((true, false), Form(bar));
        Assert.Same(badge1, bar.topImage.sprite);
        Assert.Equal(("7", "Bo", "800"), (bar.userRank!.text, bar.userName.text, bar.userScore.text));
        Assert.Same(stand, bar.userAvatar!.sprite);

        // SetDataUser switches to the number form. The badge object is hidden but its sprite stays
        // badge1, until the next top-three call replaces it.
        bar.SetDataUser(5, plain, "Cy", 700);
        Assert.Equal((false, true), Form(bar));
        Assert.Same(badge1, bar.topImage.sprite);
        Assert.Equal("5", bar.userRank.text);

        bar.SetDataUserOnTop3(badge2, plain, "Di", 600);
        Assert.Equal((true, false), Form(bar));
        Assert.Same(badge2, bar.topImage.sprite);
    }

    [Fact]
    public void A_new_background_or_hiding_the_bar_changes_nothing_else_on_it()
    {
        var bar = Bar();
        bar.SetDataUserOnTop3(badge3, stand, "Ann", 4520);

        // Replacing the background and switching the bar off and on must leave the form, pictures
        // and texts from the call above as they were.
        bar.SetBackground(top);
        bar.StatusGameObject(false);
        Assert.False(bar.gameObject.activeSelf);
        bar.StatusGameObject(true);

        Assert.True(bar.gameObject.activeSelf);
        Assert.Same(top, bar.barBackground!.sprite);
        Assert.Equal((true, false), Form(bar));
        Assert.Equal((badge3, stand), (bar.topImage!.sprite, bar.userAvatar!.sprite));
        Assert.Equal(("Ann", "4520"), (bar.userName!.text, bar.userScore!.text));
    }

    /// <summary>A tab whose page call answers with more entries than it asked for.</summary>
    private sealed class OversizedTab : LeaderboardTab
    {
        /// <summary>
        /// Answers before the request returns, with 500 entries whatever size was asked for, so any
        /// limit has to come from the tab itself.
        /// </summary>
        protected override void RequestPage(int page, int size, Action<string?, ResBase?, ResLeaderboard?> done) =>
            done(null, null, new ResLeaderboard { pages = 1, data = Enumerable.Range(1, 500).Select(r => new ResUserRankData { rank = r }).ToList() });

        /// <summary>
        /// Fails the rank request with an error, which keeps the own rank out of this test.
        /// </summary>
        protected override void RequestRank(string token, string deviceId, Action<string?, ResBase?, ResUserRank?> done) =>
            done("offline", null, null);
    }

    [Fact]
    public void A_page_never_adds_more_rows_than_were_asked_for()
    {
        var tab = new GameObject(host.Context, "Tab", ui: true).AddComponent<OversizedTab>();
        var content = (RectTransform)new GameObject(host.Context, "Rows", ui: true).transform;
        content.SetParent(tab.transform, false);
        tab.scroll = tab.gameObject.AddComponent<ScrollRect>();
        tab.scroll.content = content;
        // The tab makes its rows from this template, so it must give each row all the labels and
        // pictures that filling it writes to.
        tab.itemPrefab = host.Context.Templates.Register("TestRow", go =>
        {
            var row = go.AddComponent<LeaderBoardItem>();
            (row.RankText, row.UserName, row.Score) = (Add<Text>(go, "Rank"), Add<Text>(go, "Name"), Add<Text>(go, "Score"));
            (row.RankImage, row.AvatarImage, row.BackgroundSprite) = (Add<Image>(go, "Badge"), Add<Image>(go, "Avatar"), Add<Image>(go, "Back"));
        });
        // Runs one frame on the new objects before data is loaded into the tab.
        host.Step();

        tab.InitData();
        host.StepSeconds(0.5f);

        // Of the 500 entries only pageSize become rows, and loadedCount follows the rows added,
        // not the entries received. Loading must also have ended.
        Assert.Equal(tab.pageSize, content.childCount);
        Assert.Equal(tab.pageSize, tab.loadedCount);
        Assert.False(tab.isLoading);
    }

    private static T Add<T>(GameObject parent, string name) where T : Component, new()
    {
        var child = new GameObject(parent.Context, name, ui: true);
        // The false argument keeps the child's local placement instead of adjusting it to hold its
        // place in the world.
        child.transform.SetParent(parent.transform, false);
        return child.AddComponent<T>();
    }
}
