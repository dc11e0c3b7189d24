/*
 * Drives one or two running copies of the service with overlapping requests and checks that
 * scores, ranks, coins, write limits and one-time ID tokens still come out exact. Where several
 * copies are needed, they are pointed at one database made for that test, which is removed in a
 * finally block. A player signed in on one copy uses the same token on the other, so state has to
 * pass through the shared database. The last test only builds the service, to check that certain
 * listening addresses are refused.
 */
namespace BlockPuzzle.Server.Tests;

/// <summary>Many writers at once, and several copies of the service on one database.</summary>
public sealed class ConcurrencyTests
{
    [Theory, MemberData(nameof(ServiceHost.Databases), MemberType = typeof(ServiceHost))]
    public async Task Score_updates_sent_all_at_once_all_land_and_the_ranks_stay_exact(string database)
    {
        await using var host = await ServiceHost.StartAsync(database);
        var tokens = await Task.WhenAll(Enumerable.Range(0, 30).Select(i => host.SignInAsync(AccountCallTests.NewSubject(), $"P{i}")));
        // The seed is fixed, so the scores drawn are repeatable although the order in which
        // requests arrive is not.
        var random = new Random(3);
        // Scores climb by whole ranges, so every update moves a player from one count range to another.
        const int w = BlockPuzzle.Server.Storage.BoardStore.BucketWidth;
        // Step 2 draws from 2w to 3w-1, so a player's four scores fall in four different ranges
        // and step 4 is the highest. ToList matters: the list is read again to work out the
        // expected results, and a lazy query would draw new random scores then.
        var sent = tokens.SelectMany(t => Enumerable.Range(1, 4).Select(step => (Token: t, Score: step * w + random.Next(w)))).ToList();

        // All 120 requests are started before any is awaited, so a player's own four can land in
        // any order. A lower score that arrives late must not replace a higher one.
        var answers = await Task.WhenAll(sent.Select(s =>
            host.Client.SendAsync("POST", "leaderboard/updateBestScore", $$"""{"best_score":{{s.Score}},"device_id":"d"}""", s.Token)));

        Assert.All(answers, a => Assert.True(a.Status == 200, a.Body));
        var best = sent.GroupBy(s => s.Token).ToDictionary(g => g.Key, g => g.Max(s => s.Score));
        foreach (var (token, score) in best)
        {
            var data = (await host.Client.SendAsync("GET", "leaderboard/getUserRankAllTime", """{"device_id":"d"}""", token)).Json.GetProperty("data");
            Assert.Equal(score, data.GetProperty("best_score").GetInt32());
            // The expected rank is one more than the number of players with a strictly higher
            // score, so ties share a rank: 900, 700, 700 would rank 1, 2, 2.
            Assert.Equal(1 + best.Values.Count(v => v > score), data.GetProperty("rank").GetInt64());
        }
        var page = await host.Client.SendAsync("GET", "leaderboard/getLeaderboardAllTime", """{"page":1,"page_size":100}""");
        // The total counts players, not updates: 30 rather than 120.
        Assert.Equal(best.Count, page.Json.GetProperty("total").GetInt32());
    }

    /// <summary>
    /// Far more requests at once than a copy holds database connections: they wait their turn and every one is
    /// answered (a write past the account's cap with 429), no connection beyond the pool is opened, and the next
    /// write after the burst lands.
    /// </summary>
    [Theory, MemberData(nameof(CopiesOnEachDatabase))]
    public async Task A_burst_far_past_the_connection_pool_waits_for_connections_and_every_request_is_answered(string database, int copies)
    {
        var shared = database == ServiceHost.Postgres ? await ServiceHost.CreateSchemaAsync() : null;
        var file = database == ServiceHost.Sqlite ? Path.Combine(Path.GetTempPath(), "blockpuzzle-server-tests", Guid.NewGuid().ToString("N") + ".db") : null;
        // Hosts are added one by one, so the finally block can dispose those already running if a
        // later start throws.
        var hosts = new List<ServiceHost>();
        try
        {
            for (var i = 0; i < copies; i++) hosts.Add(await ServiceHost.StartAsync(database, sqliteFile: file, postgresSchema: shared));
            // Requests go round the copies in turn. The modulo also keeps Copy(1) valid when there
            // is only one copy.
            ServiceHost Copy(int i) => hosts[i % copies];
            var busy = await hosts[0].SignInAsync(AccountCallTests.NewSubject(), "Busy");
            var calm = await hosts[0].SignInAsync(AccountCallTests.NewSubject(), "Calm");
            Assert.Equal(200, (await hosts[0].Client.SendAsync("POST", "leaderboard/updateBestScore", """{"best_score":90,"device_id":"d"}""", busy)).Status);

            var reads = await Task.WhenAll(Enumerable.Range(0, 150).Select(i =>
                Copy(i).Client.SendAsync("GET", "leaderboard/getLeaderboardAllTime", """{"page":1,"page_size":20}""")));
            // These writes all go to one account, so the copies contend for the same player as
            // well as for connections.
            var writes = await Task.WhenAll(Enumerable.Range(0, 150).Select(i =>
                Copy(i).Client.SendAsync("POST", "users/plusCoins", """{"amount":3,"device_id":"d"}""", busy)));

            Assert.All(reads, a => Assert.True(a.Status == 200, a.Body));
            Assert.All(writes, a => Assert.True(a.Status is 200 or 429, $"{a.Status} {a.Body}"));
            var landed = writes.Count(a => a.Status == 200);
            Assert.InRange(landed, 1, 150);
            // Each accepted write adds 3 and a refused one must add nothing: 50 accepted means
            // exactly 150 coins. A lost update or a 429 that still wrote would break the equality.
            Assert.Equal(3 * landed, (await hosts[0].Client.ProfileAsync(busy)).Json.GetProperty("data").GetProperty("coin").GetInt32());
            // A second account is used because the busy one may have spent its write allowance,
            // and a 429 there would say nothing about the connections.
            Assert.Equal(200, (await Copy(1).Client.SendAsync("POST", "users/plusCoins", """{"amount":5,"device_id":"d"}""", calm)).Status);
            if (shared is not null)
            {
                // Each copy has its own pool, so the ceiling grows with the number of copies. The
                // count is taken while the hosts are still running.
                Assert.InRange(await ServiceHost.PostgresConnectionsAsync(shared), 1, copies * ServiceHost.PostgresPoolSize);
            }
        }
        finally
        {
            // Hosts go first because they use the schema or file being removed. The -wal and -shm
            // files are the ones SQLite keeps beside a database in write-ahead mode; File.Delete
            // does nothing when one is absent.
            foreach (var host in hosts) await host.DisposeAsync();
            if (shared is not null) await ServiceHost.DropSchemaAsync(shared);
            if (file is not null) foreach (var path in new[] { file, file + "-wal", file + "-shm" }) File.Delete(path);
        }
    }

    public static TheoryData<string, int> CopiesOnEachDatabase
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (var database in ServiceHost.Databases) { data.Add(database, 1); data.Add(database, 2); }
            return data;
        }
    }

    [PostgresFact]
    public async Task Two_copies_of_the_service_start_together_on_one_database_and_serve_the_same_players()
    {
        var schema = await ServiceHost.CreateSchemaAsync();
        try
        {
            // Both starts run at the same time on a newly created schema, so neither copy can
            // count on the other having prepared it.
            var started = await Task.WhenAll(
                ServiceHost.StartAsync(ServiceHost.Postgres, postgresSchema: schema),
                ServiceHost.StartAsync(ServiceHost.Postgres, postgresSchema: schema));
            await using var first = started[0];
            await using var second = started[1];

            var token = await first.SignInAsync(AccountCallTests.NewSubject());
            // Coins are written on the second copy and read on the first, while the score goes the
            // other way, so neither copy can answer from memory of its own.
            Assert.Equal(200, (await second.Client.SendAsync("POST", "users/updateCoin", """{"coin":40,"device_id":"d"}""", token)).Status);
            Assert.Equal(200, (await first.Client.SendAsync("POST", "leaderboard/updateBestScore", """{"best_score":70,"device_id":"d"}""", token)).Status);
            Assert.Equal(40, (await first.Client.ProfileAsync(token)).Json.GetProperty("data").GetProperty("coin").GetInt32());
            var rank = await second.Client.SendAsync("GET", "leaderboard/getUserRankAllTime", """{"device_id":"d"}""", token);
            Assert.Equal(70, rank.Json.GetProperty("data").GetProperty("best_score").GetInt32());
        }
        finally
        {
            await ServiceHost.DropSchemaAsync(schema);
        }
    }

    [PostgresFact]
    public async Task Two_copies_meter_one_write_bucket_per_account_and_take_each_ID_token_once_between_them()
    {
        var schema = await ServiceHost.CreateSchemaAsync();
        try
        {
            var limit = new Dictionary<string, string?> { ["Limits:WritesPerMinute"] = "4" };
            // The first copy must be up before the second, which needs its issuer address. Both
            // are declared inside the try, so they are disposed before the schema is dropped.
            await using var first = await ServiceHost.StartAsync(ServiceHost.Postgres, limit, postgresSchema: schema);
            // Both copies trust the same provider, as copies behind one address do.
            await using var second = await ServiceHost.StartAsync(ServiceHost.Postgres,
                new Dictionary<string, string?>(limit) { ["SignIn:Authority"] = first.Provider.Issuer }, postgresSchema: schema);
            var subject = AccountCallTests.NewSubject();
            var idToken = first.Provider.Mint(subject);
            var signIn = ServiceHost.LoginBody(subject, "Ann", "d", idToken);
            var login = await first.Client.SendAsync("POST", "users/social/loginGG", signIn);
            var token = login.Json.GetProperty("data").GetProperty("token").GetString()!;

            var statuses = new List<int>();
            // Requests are sent one after another, three to each copy, which fixes the order of
            // the statuses. With a separate allowance of 4 per copy, all six would pass.
            foreach (var copy in new[] { first, second, first, second, first, second })
            {
                statuses.Add((await copy.Client.SendAsync("POST", "users/plusCoins", """{"amount":1,"device_id":"d"}""", token)).Status);
            }
            Assert.Equal([200, 200, 200, 200, 429, 429], statuses);
            // The ID token was already spent on the first copy, so the second must refuse it. A
            // new token for the same subject is then accepted, which shows that the refusal
            // concerned the token and not the account, and that the used-up write allowance does
            // not block signing in.
            Assert.Equal(401, (await second.Client.SendAsync("POST", "users/social/loginGG", signIn)).Status);
            var fresh = ServiceHost.LoginBody(subject, "Ann", "d", first.Provider.Mint(subject));
            Assert.Equal(200, (await second.Client.SendAsync("POST", "users/social/loginGG", fresh)).Status);
        }
        finally
        {
            await ServiceHost.DropSchemaAsync(schema);
        }
    }

    /// <summary>
    /// The cases are all interfaces, a wildcard host, and a list whose first address is loopback
    /// but whose second is not: a single outside address is enough for Build to throw.
    /// </summary>
    [Theory]
    [InlineData("http://0.0.0.0:0")]
    [InlineData("http://*:0")]
    [InlineData("http://127.0.0.1:0;http://192.0.2.7:0")]
    public void The_development_provider_refuses_to_start_where_other_machines_could_reach_it(string urls)
    {
        var error = Assert.Throws<StartRefused>(() => ServiceApp.Build(["--urls", urls, "--DevSignIn:Enabled=true"]));
        Assert.Contains("this machine only", error.Message);
    }
}
