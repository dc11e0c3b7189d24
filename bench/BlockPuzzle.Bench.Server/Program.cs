using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using BlockPuzzle.Bench.Server;
using BlockPuzzle.Server;
using BlockPuzzle.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Npgsql;

// The web service under load on loopback: seeds N players with scores, then measures rank lookups and board pages
// one at a time (latency) and a mix of score updates, pages and rank lookups from many clients at once (throughput).
// Usage: [sizes, e.g. 10000,100000,1000000] [seconds of mixed load]. PostgreSQL runs too when
// BLOCKPUZZLE_TEST_POSTGRES holds a connection string.

var sizes = args.Length > 0 ? args[0].Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray() : [10_000, 100_000, 1_000_000];
var mixSeconds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10;
const int SignedIn = 20_000;
const int Clients = 64;
var postgres = Environment.GetEnvironmentVariable("BLOCKPUZZLE_TEST_POSTGRES") is { Length: > 0 } pg ? pg : null;

Console.WriteLine($"{Environment.ProcessorCount} cores; {Clients} concurrent clients, {mixSeconds} s of mixed load per run.");
Console.WriteLine();
Console.WriteLine("| database | players | seed s | rank p50 ms | rank p99 ms | page p50 ms | page p99 ms | mix req/s | mix p50 ms | mix p99 ms | CPU µs/req |");
Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
foreach (var database in postgres is null ? ["SQLite"] : new[] { "SQLite", "PostgreSQL" })
{
    foreach (var size in sizes)
    {
        Console.WriteLine(await Run(database, size));
    }
}

async Task<string> Run(string database, int players)
{
    var settings = new Dictionary<string, string?> { ["Limits:WritesPerMinute"] = "100000" };
    var sqliteFile = Path.Combine(Path.GetTempPath(), $"blockpuzzle-bench-{Guid.NewGuid():N}.db");
    var schema = "bench" + Guid.NewGuid().ToString("N")[..12];
    if (database == "PostgreSQL")
    {
        await Sql(postgres!, $"CREATE SCHEMA {schema}");
        settings["Database:Postgres"] = new NpgsqlConnectionStringBuilder(postgres) { SearchPath = schema }.ToString();
    }
    else
    {
        settings["Database:SqliteFile"] = sqliteFile;
    }
    var app = ServiceApp.Build(["--urls", "http://127.0.0.1:0"], builder =>
    {
        builder.Configuration.AddInMemoryCollection(settings);
        builder.Logging.ClearProviders();
    });
    var db = app.Services.GetRequiredService<Database>();
    await db.MigrateAsync(TimeProvider.System);
    var month = Period.Month(DateTimeOffset.UtcNow);
    var seeding = Stopwatch.StartNew();
    await Seeder.SeedAsync(db, players, Math.Min(SignedIn, players), month);
    var seeded = seeding.Elapsed.TotalSeconds;
    await app.StartAsync();
    var handler = new SocketsHttpHandler { MaxConnectionsPerServer = Clients, PooledConnectionLifetime = TimeSpan.FromMinutes(10) };
    using var http = new HttpClient(handler) { BaseAddress = new Uri(app.Urls.Single() + "/") };
    var tokens = Math.Min(SignedIn, players);

    Task<double> Rank(Random random) => Send(http, "GET", "leaderboard/getUserRankAllTime", """{"device_id":"bench"}""", Seeder.Token(1 + random.Next(tokens)));
    Task<double> Page(Random random) => Send(http, "GET", random.Next(2) == 0 ? "leaderboard/getLeaderboardAllTime" : "leaderboard/getLeaderboardCurrentMonth",
        $$"""{"page":{{1 + random.Next(50)}},"page_size":20}""", null);
    Task<double> Score(Random random) => Send(http, "POST", "leaderboard/updateBestScore",
        $$"""{"best_score":{{random.Next(60_000)}},"device_id":"bench"}""", Seeder.Token(1 + random.Next(tokens)));

    var warm = new Random(1);
    for (var i = 0; i < 300; i++) { await Rank(warm); await Page(warm); await Score(warm); }
    var rank = await Sequential(2000, Rank);
    var page = await Sequential(2000, Page);
    var mix = await Mixed(mixSeconds, random => random.Next(10) switch { < 2 => Score(random), < 6 => Page(random), _ => Rank(random) });

    await app.StopAsync();
    await app.DisposeAsync();
    if (database == "PostgreSQL") await Sql(postgres!, $"DROP SCHEMA {schema} CASCADE");
    else foreach (var path in new[] { sqliteFile, sqliteFile + "-wal", sqliteFile + "-shm" }) File.Delete(path);

    return string.Create(CultureInfo.InvariantCulture,
        $"| {database} | {players:N0} | {seeded:F1} | {rank.P50:F2} | {rank.P99:F2} | {page.P50:F2} | {page.P99:F2} | {mix.PerSecond:N0} | {mix.Latency.P50:F2} | {mix.Latency.P99:F2} | {mix.CpuPerRequest:F0} |");
}

static async Task<(double P50, double P99)> Sequential(int count, Func<Random, Task<double>> call)
{
    var random = new Random(7);
    var times = new List<double>(count);
    for (var i = 0; i < count; i++) times.Add(await call(random));
    return Percentiles(times);
}

// CPU per request counts this process (the load and the service, and SQLite inside it), not a PostgreSQL server.
static async Task<(double PerSecond, (double P50, double P99) Latency, double CpuPerRequest)> Mixed(int seconds, Func<Random, Task<double>> call)
{
    var cpu = Process.GetCurrentProcess().TotalProcessorTime;
    var end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
    var started = Stopwatch.GetTimestamp();
    var all = await Task.WhenAll(Enumerable.Range(0, Clients).Select(async client =>
    {
        var random = new Random(100 + client);
        var times = new List<double>();
        while (Stopwatch.GetTimestamp() < end) times.Add(await call(random));
        return times;
    }));
    var elapsed = Stopwatch.GetElapsedTime(started).TotalSeconds;
    var times = all.SelectMany(t => t).ToList();
    var cpuUsed = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMicroseconds;
    return (times.Count / elapsed, Percentiles(times), cpuUsed / times.Count);
}

static async Task<double> Send(HttpClient http, string method, string path, string body, string? token)
{
    using var request = new HttpRequestMessage(new HttpMethod(method), path);
    if (token is not null) request.Headers.TryAddWithoutValidation("Authorization", token);
    var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
    content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
    request.Content = content;
    var start = Stopwatch.GetTimestamp();
    using var response = await http.SendAsync(request);
    await response.Content.ReadAsByteArrayAsync();
    var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    if (!response.IsSuccessStatusCode) throw new InvalidOperationException($"{path}: {(int)response.StatusCode} {await response.Content.ReadAsStringAsync()}");
    return ms;
}

static (double P50, double P99) Percentiles(List<double> times)
{
    times.Sort();
    return (times[times.Count / 2], times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))]);
}

static async Task Sql(string connection, string sql)
{
    await using var open = new NpgsqlConnection(connection);
    await open.OpenAsync();
    await using var command = new NpgsqlCommand(sql, open);
    await command.ExecuteNonQueryAsync();
}
