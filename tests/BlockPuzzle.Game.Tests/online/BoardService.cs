using BlockPuzzle.Server.Tests;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>
/// The real web service on loopback with seeded boards: 45 players who scored in May 2026 (the
/// all-time board with this month's, three pages of 20) and 6 who scored this month, June 2026, among them "me",
/// whose token the tests sign in with. Names come in several scripts; one avatar id has no picture.
/// </summary>
public sealed class BoardService : IAsyncLifetime
{
    public static readonly DateTimeOffset Now = new(2026, 6, 15, 12, 0, 0, TimeSpan.Zero);

    public static readonly string[] Names = ["Sakura さくら", "Анна", "Jürgen", "민준", "Zoë", "Çağla", "Łukasz", "Ölvir"];

    /// <summary>The May score of the i-th seeded player (from 0): 20,000 down in steps of 400.</summary>
    public static int MayScore(int i) => 20_000 - 400 * i;

    public ServiceHost Service { get; private set; } = null!;

    /// <summary>The signed-in player's token: 2nd this month with 8,850, 30th of all time.</summary>
    public string MyToken { get; private set; } = "";

    public const int AllTimePlayers = 51, MonthlyPlayers = 6, MyMonthlyRank = 2, MyAllTimeRank = 30;

    public async Task InitializeAsync()
    {
        Service = await ServiceHost.StartAsync(ServiceHost.Sqlite, start: Now.AddMonths(-1));
        for (var i = 0; i < 45; i++)
        {
            var token = await Service.SignInAsync("may-" + i, i < Names.Length ? Names[i] : "Player " + (i + 1));
            await Score(token, MayScore(i));
            if (i < 8) await Post(token, "users/changeAvatar", $$"""{"avatar_id":{{(i == 7 ? 200 : i)}},"device_id":"d"}""");
        }
        Service.Clock.Set(Now);
        MyToken = await Service.SignInAsync("me", "Me");
        await Score(MyToken, 8_850);
        for (var i = 0; i < 5; i++) await Score(await Service.SignInAsync("june-" + i, "June " + (i + 1)), i == 0 ? 9_000 : 1_000 - 100 * i);
    }

    private async Task Score(string token, int score)
    {
        Service.Clock.Advance(TimeSpan.FromMilliseconds(1));
        await Post(token, "leaderboard/updateBestScore", $$"""{"best_score":{{score}},"device_id":"d"}""");
    }

    private async Task Post(string token, string path, string body)
    {
        var answer = await Service.Client.SendAsync("POST", path, body, token);
        Assert.Equal(200, answer.Status);
    }

    public async Task DisposeAsync() => await Service.DisposeAsync();
}
