using System.Numerics;
using BlockPuzzle.Engine;
using API.Model;
using Project.Game;
using static BlockPuzzle.Game.Tests.Online.BoardScreenRun;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>The leaderboard screen against the real web service on loopback, with seeded players.</summary>
[Collection("screens")]
public sealed class BoardScreenTests(BoardService boards) : IClassFixture<BoardService>
{
    private Uri Address => boards.Service.Client.BaseAddress;

    [Fact]
    public void A_signed_in_player_sees_this_months_board_with_badges_and_their_own_rank()
    {
        using var run = BoardScreenRun.New(Address, boards.MyToken);
        run.Open();
        var tab = run.Monthly;
        run.Until(() => Settled(tab) && OwnRowShown(tab), "the monthly board");

        var rows = ShownRows(tab);
        Assert.Equal(BoardService.MonthlyPlayers, rows.Count);
        Assert.Equal(["June 1", "Me", "June 2", "June 3", "June 4", "June 5"], rows.Select(r => r.UserName!.text));
        Assert.Equal([9000, 8850, 900, 800, 700, 600], rows.Select(r => int.Parse(r.Score!.text, System.Globalization.CultureInfo.InvariantCulture)));
        for (var i = 0; i < 3; i++)
        {
            Assert.True(rows[i].RankImage!.gameObject.activeSelf);
            Assert.False(rows[i].RankText!.gameObject.activeSelf);
            Assert.Same(rows[i].topBgSprite, rows[i].BackgroundSprite!.sprite);
        }
        Assert.Same(rows[0].Rank1Sprite, rows[0].RankImage!.sprite);
        Assert.Same(rows[2].Rank3Sprite, rows[2].RankImage!.sprite);
        Assert.Equal("#4", Shown(rows[3].RankText));
        Assert.Same(rows[3].nonTopBgSprite, rows[3].BackgroundSprite!.sprite);

        // The own entry: a score bar in its top-three form.
        var mine = tab.myItem!;
        Assert.Equal((BoardService.MyMonthlyRank, "Me", "8850"), (mine.user!.rank, mine.UserName!.text, mine.Score!.text));
        Assert.Same(mine.Rank2Sprite, mine.RankImage!.sprite);
        Assert.Equal((true, false), (mine.RankImage.gameObject.activeSelf, mine.RankText!.gameObject.activeSelf));
        // The own row keeps its own background whatever its rank.
        Assert.NotSame(mine.topBgSprite, mine.BackgroundSprite!.sprite);
        // The header: the month of the player's best of all time, from the service.
        Assert.Equal("June Best", run.Hub.BestOfMonthTextUI!.text);
        Assert.Equal("8850", run.Hub.BestScoreOfMonth!.text);
        Assert.Equal(0f, run.AllTime.transform.localScale.X);
        // A tab never shown has no entry for its own bar yet: the bar stays hidden.
        Assert.False(run.AllTime.myItem!.gameObject.activeSelf);
    }

    [Fact]
    public void The_all_time_board_pages_to_its_end_and_a_reopened_board_starts_again_on_the_same_rows()
    {
        using var run = BoardScreenRun.New(Address, boards.MyToken);
        run.Open();
        run.Hub.OnTabClick(1);
        var tab = run.AllTime;
        run.Until(() => Settled(tab) && ShownRows(tab).Count == 20, "the first page");
        Assert.Equal(3, tab.totalPages);

        foreach (var expected in new[] { 40, BoardService.AllTimePlayers })
        {
            // Pulled past the end of the list, as a drag or the wheel does.
            tab.scroll!.verticalNormalizedPosition = -0.05f;
            run.Until(() => Settled(tab) && ShownRows(tab).Count == expected, expected + " rows");
        }
        tab.scroll!.verticalNormalizedPosition = -0.05f;
        run.Host.StepSeconds(0.5f);
        Assert.False(tab.loadingObj!.activeSelf);
        Assert.Equal(BoardService.AllTimePlayers, tab.scroll.content!.childCount);

        var rows = ShownRows(tab);
        Assert.Equal(Enumerable.Range(1, BoardService.AllTimePlayers), rows.Select(r => r.user!.rank));
        Assert.Equal(BoardService.Names, rows.Take(BoardService.Names.Length).Select(r => r.UserName!.text));
        var avatars = Data.GameData.Instance.AvatarData;
        Assert.Same(avatars[3], rows[3].AvatarImage!.sprite);
        // An avatar id the game has no picture for shows the stand-in.
        Assert.Equal(200, rows[7].user!.avatar_id);
        Assert.Same(rows[7].fallbackAvatar, rows[7].AvatarImage!.sprite);
        Assert.NotNull(rows[7].fallbackAvatar);
        run.Until(() => OwnRowShown(tab), "the own row");
        Assert.Equal("#" + BoardService.MyAllTimeRank, Shown(tab.myItem!.RankText));
        Assert.False(tab.myItem.RankImage!.gameObject.activeSelf);

        run.Hub.Close();
        run.Host.StepSeconds(1f);
        Assert.False(run.Hub.gameObject.activeSelf);
        run.Open();
        run.Hub.OnTabClick(1);
        run.Until(() => Settled(tab) && ShownRows(tab).Count == 20, "the first page again");
        Assert.Equal(BoardService.AllTimePlayers, tab.scroll.content.childCount);
        Assert.Equal(Enumerable.Range(1, 20), ShownRows(tab).Select(r => r.user!.rank));
        Assert.All(Enumerable.Range(0, 20), i => Assert.True(tab.scroll.content.GetChild(i).gameObject.activeSelf));
    }

    [Fact]
    public void A_page_asked_for_twice_or_answered_after_a_close_fills_its_rows_once()
    {
        using var run = BoardScreenRun.New(Address, boards.MyToken);
        run.Open();
        var tab = run.Monthly;
        // Chosen again while its first page is on its way.
        run.Hub.OnTabClick(0);
        run.Hub.OnTabClick(1);
        run.Hub.OnTabClick(0);
        run.Until(() => Settled(tab), "the monthly board");
        run.Host.StepSeconds(0.5f);
        Assert.Equal(BoardService.MonthlyPlayers, tab.scroll!.content!.childCount);

        // Closed and opened again while the first page of the new opening is on its way: the answer
        // asked for before the close belongs to a list that is gone.
        run.Hub.Close();
        run.Host.StepSeconds(1f);
        GlobalCanvasManager.Instance.OpenLeaderboard();
        run.Host.StepSeconds(run.Hub.effectDuration + 0.05f);
        run.Hub.Close();
        GlobalCanvasManager.Instance.OpenLeaderboard();
        run.Host.StepSeconds(run.Hub.effectDuration + 0.05f);
        run.Until(() => Settled(tab), "the monthly board again");
        run.Host.StepSeconds(0.5f);
        Assert.Equal(BoardService.MonthlyPlayers, tab.scroll.content.childCount);
        Assert.Equal(BoardService.MonthlyPlayers, ShownRows(tab).Count);
        Assert.Equal(BoardService.MonthlyPlayers, tab.loadedCount);
    }

    [Fact]
    public void A_guest_sees_the_local_best_on_both_tabs_and_is_invited_to_sign_in()
    {
        using var run = BoardScreenRun.New(Address, token: null, beforeOpen: store =>
        {
            var record = ScoreMonth.Fresh(2026);
            record.UpdateMonthScore(6, 2026, 321);
            record.UpdateMonthScore(4, 2026, 900);
            record.UpdateMonthScore(7, 2025, 900);
            store.USER_PROFILE.score = record;
            store.USER_PROFILE.display_name = "Gäst";
            store.USER_PROFILE.avatar_id = 2;
        });
        run.Open();
        run.Until(() => Settled(run.Monthly) && OwnRowShown(run.Monthly), "the monthly board");

        foreach (var tab in new[] { run.Monthly, run.AllTime })
        {
            run.Hub.OnTabClick(run.Hub.tabs.IndexOf(tab));
            run.Until(() => OwnRowShown(tab), "the own row");
            var mine = tab.myItem!;
            Assert.Equal((-1, -1, "##", "Gäst", "321"), (mine.user!.rank, mine.user.user_id, Shown(mine.RankText), mine.UserName!.text, mine.Score!.text));
            Assert.False(mine.RankImage!.gameObject.activeSelf);
            Assert.Same(Data.GameData.Instance.AvatarData[2], mine.AvatarImage!.sprite);
        }
        // The header: the earliest month of the highest local score.
        Assert.Equal("April Best", run.Hub.BestOfMonthTextUI!.text);
        Assert.Equal("900", run.Hub.BestScoreOfMonth!.text);
        run.Until(() => ShownRows(run.AllTime).Count == 20, "the all-time board");

        var notice = GlobalCanvasManager.Instance.notificationHub!;
        run.Host.StepSeconds(2.1f - 0.05f);
        Assert.True(notice.gameObject.activeSelf);
        Assert.Equal(LeaderBoardHub.InviteText, notice.bodyTxt!.text);
    }

    [Fact]
    public void Without_an_answer_the_screen_shows_the_local_best_stops_loading_and_still_closes()
    {
        // An address nothing listens on.
        using var run = BoardScreenRun.New(new Uri("http://127.0.0.1:9/"), "a-token", store =>
        {
            var record = ScoreMonth.Fresh(2026);
            record.UpdateMonthScore(6, 2026, 450);
            store.USER_PROFILE.score = record;
        });
        // The board's own handling of the silence is under test: the no-connection screen would stop its closing motion.
        run.Context.Scenes.FindObjectOfType<NetworkChecker>(includeInactive: true)!.forceNotCheck = true;
        var closed = 0;
        GameEventBus.AddListener(GameEventId.RunAnotherTutorial, _ => closed++);
        run.Open();
        var tab = run.Monthly;
        Assert.True(tab.loadingObj!.activeSelf);
        run.Until(() => OwnRowShown(tab) && !tab.loadingObj.activeSelf, "the local own row");

        Assert.Empty(ShownRows(tab));
        Assert.Equal(("##", "450"), (Shown(tab.myItem!.RankText), tab.myItem.Score!.text));
        run.Until(() => run.Hub.BestScoreOfMonth!.text == "450", "the local header");
        Assert.Equal("June Best", run.Hub.BestOfMonthTextUI!.text);
        // Nothing more is asked for at the end of an empty list.
        tab.OnScrollRectChange(new Vector2(0f, -0.1f));
        Assert.False(tab.loadingObj.activeSelf);

        run.Hub.Close();
        run.Host.StepSeconds(1f);
        Assert.False(run.Hub.gameObject.activeSelf);
        Assert.Equal(1, closed);
        // The next showing asks again: the ring comes up when the opening motion ends. It is watched frame by
        // frame, since the refusal can come back within a few frames of the call.
        GlobalCanvasManager.Instance.OpenLeaderboard();
        var asked = false;
        for (var frame = 0; frame < 120 && !asked; frame++)
        {
            run.Host.Step();
            asked = tab.loadingObj.activeSelf;
        }
        Assert.True(asked, "the reopened board asked for its first page again");
    }
}
