using System.Diagnostics;
using System.Globalization;
using BlockPuzzle.Bench.Server;
using BlockPuzzle.Server.Storage;
using Npgsql;

// The web service under load from outside: this program seeds a database, starts the shipped service on it as a
// process of its own and loads it over loopback HTTP, as many clients would. Beside it, in the same run and
// interleaved with it, a bare ASP.NET Core endpoint (this program again, started with --floor) takes the same load:
// the floor that HTTP on this machine costs before the service does any work.
//
// Usage: [--players 100000,1000000] [--spread cap,skew] [--seconds 10] [--databases sqlite,postgres] [--only rank|page|score]
// (--only puts one kind of request in place of the mix).
// PostgreSQL runs when BLOCKPUZZLE_BENCH_POSTGRES (or BLOCKPUZZLE_TEST_POSTGRES) holds a connection string of a role
// that may create schemas.

if (args.Length > 0 && args[0] == "--floor")
{
    await Floor.RunAsync(args[1..]);
    return;
}

var options = Options.Parse(args);
var postgres = Environment.GetEnvironmentVariable("BLOCKPUZZLE_BENCH_POSTGRES") is { Length: > 0 } bench ? bench
    : Environment.GetEnvironmentVariable("BLOCKPUZZLE_TEST_POSTGRES") is { Length: > 0 } test ? test : null;
var databases = options.Databases.Where(d => d != "postgres" || postgres is not null).ToList();

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, {Environment.ProcessorCount} cores, load average {Machine.LoadAverage()}; " +
    $"{Load.Clients} clients, {options.Seconds} s of mixed load a round, two rounds of the service and of the floor interleaved."));
Console.WriteLine();
Console.WriteLine("| database | scores | players | seed s | rank p50 / p99 ms | page p50 / p99 ms | page 5,000 ms | mix req/s | mix rank p99 ms | mix p50 / p99 ms | service CPU µs/req | floor req/s | floor CPU µs/req | load |");
Console.WriteLine("| --- | --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
await using var floor = await Child.StartAsync(Floor.Program(), ["--floor"], Floor.Path);
foreach (var database in databases)
{
    foreach (var spread in options.Spreads)
    {
        foreach (var players in options.Players)
        {
            Console.WriteLine(await Run(database, spread, players));
        }
    }
}

async Task<string> Run(string database, Spread spread, int players)
{
    var sqliteFile = Path.Combine(Path.GetTempPath(), $"blockpuzzle-bench-{Guid.NewGuid():N}.db");
    var schema = "bench" + Guid.NewGuid().ToString("N")[..12];
    var settings = new List<string> { "--Limits:WritesPerMinute=100000000", "--Logging:LogLevel:Default=Warning" };
    Database db;
    if (database == "postgres")
    {
        await Sql(postgres!, $"CREATE SCHEMA {schema}");
        var builder = new NpgsqlConnectionStringBuilder(postgres) { SearchPath = schema };
        // A service beside its database talks to it in the clear unless told otherwise, as over a local socket.
        if (!builder.ContainsKey("SSL Mode")) builder.SslMode = SslMode.Disable;
        var connection = builder.ToString();
        settings.Add($"--Database:Postgres={connection}");
        db = new PostgresDatabase(connection, 4);
    }
    else
    {
        settings.Add($"--Database:SqliteFile={sqliteFile}");
        db = new SqliteDatabase(sqliteFile);
    }
    var seeding = Stopwatch.StartNew();
    await db.MigrateAsync(TimeProvider.System);
    var month = Period.Month(DateTimeOffset.UtcNow);
    var signedIn = Math.Min(Load.SignedIn, players);
    await Seeder.SeedAsync(db, players, signedIn, month, spread);
    await db.DisposeAsync();
    var seeded = seeding.Elapsed.TotalSeconds;

    var loadBefore = Machine.LoadAverage();
    await using var service = await Child.StartAsync(Child.Service(), settings, "leaderboard/getLeaderboardAllTime");
    using var load = new Load(service.Address, signedIn, spread, options.Only);
    await load.MixAsync(TimeSpan.FromSeconds(2));
    await load.FloorAsync(floor.Address, TimeSpan.FromSeconds(1));
    var rank = await load.SequentialAsync(Kind.Rank, 2000);
    var page = await load.SequentialAsync(Kind.Page, 2000);
    var deep = await load.SequentialAsync(Kind.DeepPage, 200);
    var mixes = new List<Mix>();
    var floors = new List<Mix>();
    for (var round = 0; round < 2; round++)
    {
        mixes.Add(await load.MeasureAsync(service, TimeSpan.FromSeconds(options.Seconds), floorAddress: null));
        floors.Add(await load.MeasureAsync(floor, TimeSpan.FromSeconds(options.Seconds), floor.Address));
    }
    var loadAfter = Machine.LoadAverage();

    await service.DisposeAsync();
    if (database == "postgres") await Sql(postgres!, $"DROP SCHEMA {schema} CASCADE");
    else foreach (var path in new[] { sqliteFile, sqliteFile + "-wal", sqliteFile + "-shm" }) File.Delete(path);

    var mix = Mix.Combine(mixes);
    var bare = Mix.Combine(floors);
    return string.Create(CultureInfo.InvariantCulture,
        $"| {(database == "postgres" ? "PostgreSQL" : "SQLite")} | {spread.ToString().ToLowerInvariant()} | {players:N0} | {seeded:F0} " +
        $"| {rank.P50:F2} / {rank.P99:F2} | {page.P50:F2} / {page.P99:F2} | {deep.P50:F2} " +
        $"| {mix.PerSecond:N0} | {mix.RankP99:F2} | {mix.P50:F2} / {mix.P99:F2} | {mix.CpuPerRequest:F0} " +
        $"| {bare.PerSecond:N0} | {bare.CpuPerRequest:F0} | {loadBefore.Split(' ')[0]} to {loadAfter.Split(' ')[0]} |");
}

static async Task Sql(string connection, string sql)
{
    await using var open = new NpgsqlConnection(connection);
    await open.OpenAsync();
    await using var command = new NpgsqlCommand(sql, open);
    await command.ExecuteNonQueryAsync();
}

internal sealed record Options(int[] Players, Spread[] Spreads, int Seconds, string[] Databases, Kind? Only = null)
{
    public static Options Parse(string[] args)
    {
        var options = new Options([100_000, 1_000_000], [Spread.Cap, Spread.Skew], 10, ["sqlite", "postgres"]);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1].Split(',');
            options = args[i] switch
            {
                "--players" => options with { Players = value.Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray() },
                "--spread" => options with { Spreads = value.Select(v => Enum.Parse<Spread>(v, ignoreCase: true)).ToArray() },
                "--seconds" => options with { Seconds = int.Parse(value[0], CultureInfo.InvariantCulture) },
                "--databases" => options with { Databases = value },
                "--only" => options with { Only = Enum.Parse<Kind>(value[0], ignoreCase: true) },
                _ => throw new ArgumentException($"Unknown option {args[i]}."),
            };
        }
        return options;
    }
}

internal static class Machine
{
    public static string LoadAverage() => string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
}
