/*
 * Sends requests from 64 concurrent clients to the service or to the bare endpoint, and turns the
 * time of each into rates and percentiles. The warm-ups and MeasureAsync go through RunAsync,
 * which repeats one call per client until a deadline; SequentialAsync sends its requests one after
 * another. Both end in Send, which builds, times and checks a single request. A caller warms up
 * first, since those times are discarded, then measures in rounds and pools them with Mix.Combine.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;

namespace BlockPuzzle.Bench.Server;

internal enum Kind { Rank, Page, DeepPage, Score, Floor }

/// <summary>The figures of one stretch of load: how many requests in how long, their times, the target's CPU.</summary>
internal sealed record Mix(int Requests, double Seconds, List<double> Times, List<double> RankTimes, double CpuMicroseconds)
{
    public double PerSecond => Requests / Seconds;
    public double CpuPerRequest => CpuMicroseconds / Requests;
    public double P50 => Percentile(Times, 0.50);
    public double P99 => Percentile(Times, 0.99);
    public double RankP99 => Percentile(RankTimes, 0.99);

    /// <summary>
    /// Pools the raw figures instead of averaging each round's results: 1,000 requests in 10 s and
    /// 3,000 in 10 s give 4,000 / 20 = 200 a second, and percentiles come from all times together.
    /// </summary>
    public static Mix Combine(IReadOnlyList<Mix> rounds) =>
        new(rounds.Sum(r => r.Requests), rounds.Sum(r => r.Seconds), rounds.SelectMany(r => r.Times).ToList(),
            rounds.SelectMany(r => r.RankTimes).ToList(), rounds.Sum(r => r.CpuMicroseconds));

    /// <summary>
    /// Takes the time at index count × share, rounded down, of the sorted copy: four times at 0.50
    /// give index 2, the third smallest. The cap matters when share is 1. No times give NaN, as
    /// RankP99 does for a run without rank lookups.
    /// </summary>
    public static double Percentile(List<double> times, double share)
    {
        if (times.Count == 0) return double.NaN;
        var sorted = times.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
    }
}

/// <summary>
/// Many clients at once over loopback HTTP, sending what the game sends: 40 % rank lookups of signed-in players,
/// 40 % board pages (1 to 50 of 20, either board) and 20 % score updates drawn from the board's own spread; or only
/// one kind of them, to see what each costs.
/// </summary>
internal sealed class Load(Uri service, int signedIn, Spread spread, Kind? only = null) : IDisposable
{
    public const int Clients = 64;
    public const int SignedIn = 20_000;

    private readonly HttpClient http = new(new SocketsHttpHandler { MaxConnectionsPerServer = Clients, PooledConnectionLifetime = TimeSpan.FromHours(1) });

    public Task MixAsync(TimeSpan warmUp) => RunAsync(Mixed, warmUp);

    public Task FloorAsync(Uri floor, TimeSpan warmUp) => RunAsync(random => Send(floor, Kind.Floor, random), warmUp);

    /// <summary>
    /// One request in flight at a time, so these times hold no waiting behind other clients. The
    /// fixed seed repeats the same draws on each call.
    /// </summary>
    public async Task<(double P50, double P99)> SequentialAsync(Kind kind, int count)
    {
        var random = new Random(7);
        var times = new List<double>(count);
        for (var i = 0; i < count; i++) times.Add((await Send(service, kind, random)).Ms);
        return (Mix.Percentile(times, 0.50), Mix.Percentile(times, 0.99));
    }

    /// <summary>The mix against the service, or the same number of clients against the floor when it is given.</summary>
    public async Task<Mix> MeasureAsync(Child target, TimeSpan duration, Uri? floorAddress)
    {
        var cpu = target.Cpu;
        var started = Stopwatch.GetTimestamp();
        var results = await RunAsync(floorAddress is null ? Mixed : random => Send(floorAddress, Kind.Floor, random), duration);
        // Measured, not taken from duration, because requests begun before the deadline still
        // finish after it.
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        // CPU the target used between the two readings, whatever it spent it on.
        var used = (target.Cpu - cpu).TotalMicroseconds;
        var all = results.SelectMany(r => r).ToList();
        return new Mix(all.Count, seconds, all.Select(r => r.Ms).ToList(), all.Where(r => r.Kind == Kind.Rank).Select(r => r.Ms).ToList(), used);
    }

    /// <summary>
    /// The switch binds tighter than ??, so nothing is drawn here when only is set. Otherwise 0 and
    /// 1 give a score, 2 to 5 a page, 6 to 9 a rank.
    /// </summary>
    private Task<(Kind Kind, double Ms)> Mixed(Random random) =>
        Send(service, only ?? random.Next(10) switch { < 2 => Kind.Score, < 6 => Kind.Page, _ => Kind.Rank }, random);

    private static async Task<List<(Kind Kind, double Ms)>[]> RunAsync(Func<Random, Task<(Kind, double)>> call, TimeSpan duration)
    {
        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        return await Task.WhenAll(Enumerable.Range(0, Clients).Select(async client =>
        {
            // Each client has its own generator and list, so nothing is shared between threads,
            // and its seed restarts the same sequence every round.
            var random = new Random(100 + client);
            var times = new List<(Kind, double)>();
            while (Stopwatch.GetTimestamp() < end) times.Add(await call(random));
            return times;
        }));
    }

    private async Task<(Kind Kind, double Ms)> Send(Uri address, Kind kind, Random random)
    {
        // Players run from 1 to signedIn, the ones Seeder gave tokens; deep pages run from 4,990
        // to 5,009.
        var (method, path, body, token) = kind switch
        {
            Kind.Rank => ("GET", "leaderboard/getUserRankAllTime", """{"device_id":"bench"}""", Seeder.Token(1 + random.Next(signedIn))),
            Kind.Page => ("GET", random.Next(2) == 0 ? "leaderboard/getLeaderboardAllTime" : "leaderboard/getLeaderboardCurrentMonth",
                $$"""{"page":{{1 + random.Next(50)}},"page_size":20}""", null),
            Kind.DeepPage => ("GET", "leaderboard/getLeaderboardAllTime", $$"""{"page":{{4_990 + random.Next(20)}},"page_size":20}""", null),
            Kind.Score => ("POST", "leaderboard/updateBestScore", $$"""{"best_score":{{Seeder.Score(spread, random)}},"device_id":"bench"}""",
                Seeder.Token(1 + random.Next(signedIn))),
            _ => ("GET", Floor.Path, """{"device_id":"bench"}""", "floor-token"),
        };
        using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(address, path));
        if (token is not null) request.Headers.TryAddWithoutValidation("Authorization", token);
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) { Headers = { ContentType = new MediaTypeHeaderValue("application/json") } };
        // Started once the request is built and stopped once the whole body is read, so building
        // it is not timed.
        var start = Stopwatch.GetTimestamp();
        using var response = await http.SendAsync(request);
        var answer = await response.Content.ReadAsByteArrayAsync();
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // A failed answer ends the run through RunAsync's WhenAll, so its time never enters the
        // figures.
        if (!response.IsSuccessStatusCode)
        {
            throw new InvalidOperationException($"{path}: {(int)response.StatusCode} {Encoding.UTF8.GetString(answer)}");
        }
        return (kind, ms);
    }

    public void Dispose() => http.Dispose();
}
