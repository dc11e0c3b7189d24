/*
 * Drives the leaderboard, score and coin calls of a running service over HTTP and compares the
 * answers with results worked out in the test itself. Each test starts its own ServiceHost, signs
 * players in for tokens or seeds their sessions, then sends writes and reads through host.Client.
 * The service's time comes from the host's ManualClock, so months, tie order and the refill of the
 * write limit depend on where a test puts the clock before a call. Two tests name their own SQLite
 * file, because it is opened more than once.
 */
namespace BlockPuzzle.Server.Tests;

/// <summary>Boards, ranks and best scores, checked against a plain model of the boards.</summary>
public sealed class LeaderboardTests
{
    private static readonly DateTimeOffset June = new(2026, 6, 10, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Sends three rounds of scores for 120 players while keeping the expected bests in a list. The
    /// fixed seed draws the same scores on each database, so a failure can be repeated.
    /// </summary>
    [Theory, MemberData(nameof(ServiceHost.Databases), MemberType = typeof(ServiceHost))]
    public async Task Ranks_and_pages_match_a_plain_sort_of_every_best_score(string database)
    {
        await using var host = await ServiceHost.StartAsync(database, start: June);
        var random = new Random(14);
        // Best starts at -1 so that even a first score of 0 counts as an improvement. Order grows
        // with each improvement, so among equal bests the lower Order got there first.
        var players = new List<(string Token, long Id, int Best, long Order)>();
        long order = 0;
        // Scores straddle the edges of the count ranges and tie often; some updates don't beat the best.
        const int w = BlockPuzzle.Server.Storage.BoardStore.BucketWidth;
        const int b = BlockPuzzle.Server.Storage.BoardStore.BlockWidth;
        // Values at and next to multiples of the two widths, where a score counted in the
        // neighbouring range would shift ranks. About a third of the draws come from these 14
        // values, which also makes ties likely.
        int[] edges = [0, 1, w - 1, w, w + 1, 2 * w - 1, 2 * w, 5000, b - 1, b, b + w, 3 * b - 1, 9_999_999, 10_000_000];
        for (var i = 0; i < 120; i++)
        {
            var token = await host.SignInAsync(AccountCallTests.NewSubject(), $"P{i}");
            var id = (await host.Client.ProfileAsync(token)).Json.GetProperty("data").GetProperty("user_id").GetInt64();
            players.Add((token, id, -1, 0));
        }
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < players.Count; i++)
            {
                var score = random.Next(3) switch
                {
                    0 => edges[random.Next(edges.Length)],
                    1 => random.Next(0, 4000),
                    _ => random.Next(0, 10_000_001),
                };
                // A separate time for each score gives tied players a clear order. The 360 steps
                // of one millisecond stay within June, so the month's board and the all-time board
                // hold the same bests.
                host.Clock.Advance(TimeSpan.FromMilliseconds(1));
                var answer = await host.Client.SendAsync("POST", "leaderboard/updateBestScore", $$"""{"best_score":{{score}},"device_id":"d"}""", players[i].Token);
                Assert.Equal(200, answer.Status);
                // Strictly greater: repeating one's own best must not move a player behind others
                // with that score. A lower score is still answered with 200.
                if (score > players[i].Best) players[i] = players[i] with { Best = score, Order = ++order };
            }
        }

        var sorted = players.OrderByDescending(p => p.Best).ThenBy(p => p.Order).ToList();
        foreach (var player in players)
        {
            // Ties share a rank and the next rank is skipped: bests 900, 900 and 500 rank 1, 1 and
            // 3.
            var expected = 1 + players.Count(p => p.Best > player.Best);
            foreach (var path in new[] { "leaderboard/getUserRankAllTime", "leaderboard/getUserRankCurrentMonth" })
            {
                var data = (await host.Client.SendAsync("GET", path, """{"device_id":"d"}""", player.Token)).Json.GetProperty("data");
                Assert.Equal(["rank", "user_id", "best_score", "display_name", "avatar_id", "month", "year"], Answer.Keys(data));
                Assert.True(expected == data.GetProperty("rank").GetInt64(), $"{path}: score {player.Best} ranked {data.GetProperty("rank")}, expected {expected}");
                Assert.Equal(player.Best, data.GetProperty("best_score").GetInt32());
            }
        }

        const int pageSize = 7;
        var listed = new List<(long Rank, long Id, int Score)>();
        // Reads on until a page comes back empty. With 120 players and 7 a page, (120 + 6) / 7
        // gives 18 pages, the last with one row; page 19 is empty but must still report the same
        // total and pages.
        for (var page = 1; ; page++)
        {
            var answer = await host.Client.SendAsync("GET", "leaderboard/getLeaderboardAllTime", $$"""{"page":{{page}},"page_size":{{pageSize}}}""");
            Assert.Equal(["success", "message", "data", "total", "pages", "current_page"], Answer.Keys(answer.Json));
            Assert.Equal(players.Count, answer.Json.GetProperty("total").GetInt32());
            Assert.Equal((players.Count + pageSize - 1) / pageSize, answer.Json.GetProperty("pages").GetInt32());
            Assert.Equal(page, answer.Json.GetProperty("current_page").GetInt32());
            var rows = answer.Json.GetProperty("data").EnumerateArray().ToList();
            if (rows.Count == 0) break;
            listed.AddRange(rows.Select(r => (r.GetProperty("rank").GetInt64(), r.GetProperty("user_id").GetInt64(), r.GetProperty("best_score").GetInt32())));
        }
        // Compares order as well as content: tied players must be listed by who reached the score
        // first, which their shared rank can't show.
        Assert.Equal(sorted.Select(p => (1L + players.Count(q => q.Best > p.Best), p.Id, p.Best)), listed);
    }

    [Theory, MemberData(nameof(ServiceHost.Databases), MemberType = typeof(ServiceHost))]
    public async Task A_new_month_starts_an_empty_board_and_keeps_last_months_best(string database)
    {
        await using var host = await ServiceHost.StartAsync(database, start: June);
        var ann = await host.SignInAsync(AccountCallTests.NewSubject(), "Ann");
        var bob = await host.SignInAsync(AccountCallTests.NewSubject(), "Bob");
        await Score(host, ann, 900);
        await Score(host, bob, 400);

        // One second into July in UTC: June's scores must be gone from the current month before
        // anyone has scored in July.
        host.Clock.Set(new DateTimeOffset(2026, 7, 1, 0, 0, 1, TimeSpan.Zero));
        var empty = await host.Client.SendAsync("GET", "leaderboard/getLeaderboardCurrentMonth", """{"page":1,"page_size":20}""");
        Assert.Equal(0, empty.Json.GetProperty("total").GetInt32());
        Assert.Empty(empty.Json.GetProperty("data").EnumerateArray());
        Assert.Equal(404, (await Get(host, "leaderboard/getUserBestScoreCurrentMonth", ann)).Status);
        Assert.Equal(404, (await Get(host, "leaderboard/getUserRankCurrentMonth", ann)).Status);
        var last = (await Get(host, "leaderboard/getUserBestScoreLastMonth", ann)).Json.GetProperty("data");
        Assert.Equal(["id", "user_id", "best_score", "month", "year"], Answer.Keys(last));
        Assert.Equal((900, 6, 2026), (last.GetProperty("best_score").GetInt32(), last.GetProperty("month").GetInt32(), last.GetProperty("year").GetInt32()));

        // July: Bob leads the month with less than Ann's June, and the all-time board still says June for Ann.
        await Score(host, bob, 500);
        // 300 is below Ann's 900 but is her first score in July, so it sets her July best and must
        // leave the all-time entry, with its month 6, alone.
        await Score(host, ann, 300);
        var month = (await host.Client.SendAsync("GET", "leaderboard/getLeaderboardCurrentMonth", """{"page":1,"page_size":20}""")).Json.GetProperty("data");
        Assert.Equal([("Bob", 500, 7), ("Ann", 300, 7)], month.EnumerateArray().Select(r => (r.GetProperty("display_name").GetString(), r.GetProperty("best_score").GetInt32(), r.GetProperty("month").GetInt32())));
        var allTime = (await Get(host, "leaderboard/getUserRankAllTime", ann)).Json.GetProperty("data");
        Assert.Equal((1, 900, 6), (allTime.GetProperty("rank").GetInt32(), allTime.GetProperty("best_score").GetInt32(), allTime.GetProperty("month").GetInt32()));
        Assert.Equal(2, (await Get(host, "leaderboard/getUserRankCurrentMonth", ann)).Json.GetProperty("data").GetProperty("rank").GetInt32());

        // January's last month is December of the year before.
        host.Clock.Set(new DateTimeOffset(2027, 1, 5, 0, 0, 0, TimeSpan.Zero));
        // Ann last scored in July, so the 404 shows that last month means December itself, not the
        // latest month she played in.
        Assert.Equal(404, (await Get(host, "leaderboard/getUserBestScoreLastMonth", ann)).Status);
        // The clock goes back to fill December. Score moves it on by one second, to 23:59:01,
        // which is still in the old year.
        host.Clock.Set(new DateTimeOffset(2026, 12, 31, 23, 59, 0, TimeSpan.Zero));
        await Score(host, ann, 50);
        host.Clock.Set(new DateTimeOffset(2027, 1, 1, 0, 0, 30, TimeSpan.Zero));
        var december = (await Get(host, "leaderboard/getUserBestScoreLastMonth", ann)).Json.GetProperty("data");
        Assert.Equal((50, 12, 2026), (december.GetProperty("best_score").GetInt32(), december.GetProperty("month").GetInt32(), december.GetProperty("year").GetInt32()));
    }

    /// <summary>
    /// Coin and score writes draw on the same allowance: five coin writes use it up, and the sixth
    /// write, a score, is refused.
    /// </summary>
    [Theory, MemberData(nameof(ServiceHost.Databases), MemberType = typeof(ServiceHost))]
    public async Task Writes_past_the_rate_limit_are_refused_until_the_next_minute(string database)
    {
        await using var host = await ServiceHost.StartAsync(database, new Dictionary<string, string?> { ["Limits:WritesPerMinute"] = "5" }, June);
        var token = await host.SignInAsync(AccountCallTests.NewSubject());
        // A minute's wait refills whatever signing in may have used. The clock then stands still,
        // so nothing comes back during the loop.
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        for (var coin = 1; coin <= 5; coin++)
        {
            Assert.Equal(200, (await host.Client.SendAsync("POST", "users/updateCoin", $$"""{"coin":{{coin}},"device_id":"d"}""", token)).Status);
        }
        var refused = await host.Client.SendAsync("POST", "leaderboard/updateBestScore", """{"best_score":999,"device_id":"d"}""", token);
        Assert.Equal(429, refused.Status);
        Assert.Equal(0, refused.Success);
        // The refused score must not have reached the board, so the account still has no rank.
        Assert.Equal(404, (await Get(host, "leaderboard/getUserRankAllTime", token)).Status);
        // Reading is not limited.
        Assert.Equal(5, (await host.Client.ProfileAsync(token)).Json.GetProperty("data").GetProperty("coin").GetInt32());

        host.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(200, (await host.Client.SendAsync("POST", "leaderboard/updateBestScore", """{"best_score":999,"device_id":"d"}""", token)).Status);
    }

    [Theory, MemberData(nameof(ServiceHost.Databases), MemberType = typeof(ServiceHost))]
    public async Task Writes_refill_steadily_whatever_the_calendar_minute_and_sign_ins_are_not_counted(string database)
    {
        // Twelve a minute: one write comes back every five seconds. The test starts a second before a minute ends.
        var start = new DateTimeOffset(2026, 6, 15, 12, 0, 59, TimeSpan.Zero);
        await using var host = await ServiceHost.StartAsync(database, new Dictionary<string, string?> { ["Limits:WritesPerMinute"] = "12" }, start);
        var subject = AccountCallTests.NewSubject();
        var token = await host.SignInAsync(subject);
        // Sends writes without moving the clock and returns how many were taken. It reads token at
        // each call, so after the second sign-in it uses the new one.
        async Task<int> WritesTaken(int tries)
        {
            var taken = 0;
            for (var i = 0; i < tries; i++)
            {
                var answer = await host.Client.SendAsync("POST", "users/updateCoin", $$"""{"coin":{{i}},"device_id":"d"}""", token);
                Assert.True(answer.Status is 200 or 429, answer.Body);
                if (answer.Status == 200) taken++;
            }
            return taken;
        }

        // The sign-in took nothing from the writes, and signing in again with all of them spent still works.
        Assert.Equal(12, await WritesTaken(15));
        // SignInAsync checks for 200 itself, so a sign-in refused for lack of writes would fail
        // here.
        token = await host.SignInAsync(subject);
        // A new calendar minute brings nothing back: only the time gone by does.
        host.Clock.Set(start.AddSeconds(2));
        // Two seconds earn only 2 / 5 = 0.4 of a write.
        Assert.Equal(0, await WritesTaken(3));
        host.Clock.Set(start.AddSeconds(10.5));
        // 10.5 seconds since the start earn 2.1 writes, so two of the four tries pass. Counted
        // from the refused tries at two seconds it would be 8.5 / 5 = 1.7, only one write: a
        // refusal must not throw away the part already earned.
        Assert.Equal(2, await WritesTaken(4));
        // After a quiet minute the account has its twelve again, and no more.
        host.Clock.Set(start.AddMinutes(5));
        // The time since the last tries is worth more than 57 writes, yet the allowance stops at
        // twelve.
        Assert.Equal(12, await WritesTaken(15));
    }

    [Fact]
    public async Task Everything_survives_a_restart_of_the_service()
    {
        // ServiceHost deletes only files it named itself. Passing one in keeps it for the second
        // host, and leaves the deleting to the test.
        var file = Path.Combine(Path.GetTempPath(), "blockpuzzle-server-tests", Guid.NewGuid().ToString("N") + ".db");
        string token;
        await using (var first = await ServiceHost.StartAsync(ServiceHost.Sqlite, start: June, sqliteFile: file))
        {
            token = await first.SignInAsync(AccountCallTests.NewSubject());
            await first.Client.SendAsync("POST", "users/updateCoin", """{"coin":321,"device_id":"d"}""", token);
            await Score(first, token, 777);
        }
        await using (var second = await ServiceHost.StartAsync(ServiceHost.Sqlite, start: June, sqliteFile: file))
        {
            Assert.Equal(321, (await second.Client.ProfileAsync(token)).Json.GetProperty("data").GetProperty("coin").GetInt32());
            Assert.Equal(777, (await Get(second, "leaderboard/getUserRankAllTime", token)).Json.GetProperty("data").GetProperty("best_score").GetInt32());
        }
        foreach (var path in new[] { file, file + "-wal", file + "-shm" }) File.Delete(path);
    }

    /// <summary>
    /// Boards written by an older schema: the first kept counts per score and per range of 1,024, the second per
    /// range of 256 and no blocks, the third kept its counts in tables with row ids. Brought up to date at start-up,
    /// they rank and page as before.
    /// </summary>
    [Theory]
    [InlineData(1, 1024, new[] { 10, 300, 300, 700, 1030, 1500, 2100, 4000 })]
    [InlineData(2, 256, new[] { 10, 300, 300, 65_535, 65_536, 70_000, 70_000, 131_072, 5_000_000, 9_999_999, 10_000_000 })]
    [InlineData(3, 256, new[] { 0, 255, 256, 65_535, 65_536, 70_000, 70_000, 131_072, 5_000_000, 5_000_000, 10_000_000 })]
    public async Task Boards_written_by_an_older_schema_rank_the_same_after_the_upgrade(int step, int rangeWidth, int[] scores)
    {
        var file = Path.Combine(Path.GetTempPath(), "blockpuzzle-server-tests", Guid.NewGuid().ToString("N") + ".db");
        var old = new BlockPuzzle.Server.Storage.SqliteDatabase(file);
        // Stops at the given step, so the rows below go into tables of that older shape.
        await old.MigrateAsync(new ManualClock(June), upTo: step);
        await old.WriteAsync(async (connection, transaction) =>
        {
            for (var i = 0; i < scores.Length; i++)
            {
                // Fills the tables by hand: each score, plus a count per score and per range.
                // Integer division picks the range, so with a width of 1,024 a score of 1500 goes
                // to bucket 1, and ON CONFLICT adds to a count that exists. Blocks are written
                // only from step 3 on: 65,535 falls in block 0 and 65,536 in block 1. achieved_at
                // is the id, which gives ties an order, and the stored hash makes old-token-0 and
                // the rest usable without a sign-in.
                await Dapper.SqlMapper.ExecuteAsync(connection, """
                    INSERT INTO accounts (id, provider, subject, display_name, created_at) VALUES (@id, 'google', @subject, @name, 0);
                    INSERT INTO sessions (token_hash, account_id, device_id, created_at) VALUES (@hash, @id, 'd', @now);
                    INSERT INTO scores (account_id, period, best_score, month, year, achieved_at) VALUES (@id, 0, @score, 5, 2026, @id);
                    INSERT INTO score_counts (period, best_score, n) VALUES (0, @score, 1) ON CONFLICT (period, best_score) DO UPDATE SET n = score_counts.n + 1;
                    INSERT INTO score_buckets (period, bucket, n) VALUES (0, @score / @rangeWidth, 1) ON CONFLICT (period, bucket) DO UPDATE SET n = score_buckets.n + 1;
                    """ + (step < 3 ? "" : """
                    INSERT INTO score_blocks (period, block, n) VALUES (0, @score / 65536, 1) ON CONFLICT (period, block) DO UPDATE SET n = score_blocks.n + 1;
                    """),
                    new { id = i + 1, subject = $"old{i}", name = $"Old{i}", hash = BlockPuzzle.Server.Storage.Tokens.Hash($"old-token-{i}"), now = June.ToUnixTimeSeconds(), score = scores[i], rangeWidth },
                    transaction);
            }
            return 0;
        });
        // Closes the old database before the host opens the same file and runs the remaining
        // steps.
        await old.DisposeAsync();

        await using var host = await ServiceHost.StartAsync(ServiceHost.Sqlite, start: June, sqliteFile: file);
        var expected = scores.Select(s => 1 + scores.Count(t => t > s)).ToList();
        for (var i = 0; i < scores.Length; i++)
        {
            var rank = (await Get(host, "leaderboard/getUserRankAllTime", $"old-token-{i}")).Json.GetProperty("data").GetProperty("rank").GetInt32();
            Assert.Equal(expected[i], rank);
        }
        var page = await host.Client.SendAsync("GET", "leaderboard/getLeaderboardAllTime", """{"page":3,"page_size":3}""");
        Assert.Equal(scores.Length, page.Json.GetProperty("total").GetInt32());
        // Page 3 holds the 7th to 9th best; a tie across the page break keeps its rank.
        Assert.Equal(expected.OrderBy(r => r).Skip(6).Take(3), page.Json.GetProperty("data").EnumerateArray().Select(r => r.GetProperty("rank").GetInt32()));
        // Worked out by hand: 4000, 2100, 1500, 1030, 700, 300, 300, 10 rank 1, 2, 3, 4, 5, 6, 6,
        // 8. The second 300 opens page 3 and 10 ends it, so the page has two rows.
        if (step == 1) Assert.Equal([6, 8], page.Json.GetProperty("data").EnumerateArray().Select(r => r.GetProperty("rank").GetInt32()));
        foreach (var path in new[] { file, file + "-wal", file + "-shm" }) File.Delete(path);
    }

    /// <summary>
    /// Moves the clock on a second before sending, so successive scores differ in time; a test that
    /// sets the clock near a month's end must allow for it. A refused write fails here, not in a
    /// later check.
    /// </summary>
    private static async Task Score(ServiceHost host, string token, int score)
    {
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        var answer = await host.Client.SendAsync("POST", "leaderboard/updateBestScore", $$"""{"best_score":{{score}},"device_id":"d"}""", token);
        Assert.Equal(200, answer.Status);
    }

    /// <summary>
    /// Leaves the status unchecked, since some callers expect 404.
    /// </summary>
    private static Task<Answer> Get(ServiceHost host, string path, string token) =>
        host.Client.SendAsync("GET", path, """{"device_id":"d"}""", token);
}
