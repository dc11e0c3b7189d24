/*
 * Plays a score into a round signed in against a running service, then asks that service for the
 * player's rank this month until the score shows up there.
 */
using API;
using API.Model;
using BlockPuzzle.Engine.Json;
using BlockPuzzle.Game.Tests.Gameplay.Round;
using BlockPuzzle.Server.Tests;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>A round's new best of the month reaches the boards of the real web service.</summary>
public sealed class BestScoreSubmitTests
{
    [Fact]
    public async Task A_signed_in_players_new_month_best_reaches_this_months_board()
    {
        var service = await SharedHosts.Get(ServiceHost.Sqlite);
        // A fresh name for each run keeps scores from earlier sign-ins out of the result.
        var token = await service.SignInAsync("submit-" + Guid.NewGuid().ToString("N"));
        using var driver = new RoundDriver(
            beforeStart: store => store.AUTH_USER = Json.ToJson(new AuthUser { accessToken = token }),
            options: new GameOptions { ServiceAddress = service.Client.BaseAddress });

        ScoreController.Instance.AddScore(777);

        // The game sends the score while its frames are stepped, so each pass steps once and asks
        // again. Any status but 200 counts as not there yet, for up to ten seconds.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Answer answer;
        do
        {
            driver.Host.Step();
            answer = await service.Client.SendAsync("GET", "leaderboard/getUserRankCurrentMonth", """{"device_id":"d"}""", token);
        } while (answer.Status != 200 && clock.Elapsed < TimeSpan.FromSeconds(10));
        Assert.Equal(777, answer.Json.GetProperty("data").GetProperty("best_score").GetInt32());
    }
}
