using System.Diagnostics;
using API;
using API.Model;
using BlockPuzzle.Engine.Json;
using BlockPuzzle.Server.Tests;

namespace BlockPuzzle.Game.Tests.Commerce.Coins;

/// <summary>The profile's coin count sent to the game's web service, running for real on loopback.</summary>
public sealed class CoinServiceTests
{
    private static async Task<int> ServiceCoins(ServiceHost service, string token) =>
        (await service.Client.ProfileAsync(token)).Json.GetProperty("data").GetProperty("coin").GetInt32();

    [Fact]
    public async Task A_signed_in_players_new_coin_count_reaches_the_service_with_the_stored_token()
    {
        var service = await SharedHosts.Get(ServiceHost.Sqlite);
        var token = await service.SignInAsync("coin-" + Guid.NewGuid().ToString("N"));
        using var run = GameTestHost.WithStoreOnFiles();
        run.Store.AUTH_USER = Json.ToJson(new AuthUser { accessToken = token });
        APIRequest.Of(run.Context).Configure(service.Client.BaseAddress);
        var login = Login.LoginController.Instance;
        Assert.True(login.IsLogin);

        login.UpdateCoins(170);

        // The call is not awaited by the game; the service shows it once it has landed.
        var clock = Stopwatch.StartNew();
        while (await ServiceCoins(service, token) != 170 && clock.Elapsed < TimeSpan.FromSeconds(10)) await Task.Delay(50);
        Assert.Equal(170, await ServiceCoins(service, token));
        Assert.Equal(0, run.Context.Log.WarningCount);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("a-token", true)]
    public void Only_a_signed_in_player_sends_the_count(string? token, bool sends)
    {
        using var run = GameTestHost.WithStoreOnFiles();
        run.Store.AUTH_USER = Json.ToJson(new AuthUser { accessToken = token });
        // An address nothing listens on: a call that went out is counted until its failure comes back.
        var layer = APIRequest.Of(run.Context);
        layer.Configure(new Uri("http://127.0.0.1:9/"));
        var login = Login.LoginController.Instance;
        Assert.Equal(sends, login.IsLogin);

        login.UpdateCoins(170);

        Assert.Equal(sends ? 1 : 0, layer.InFlight);
        var clock = Stopwatch.StartNew();
        while (layer.InFlight > 0 && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(25);
            run.Context.RunFrame(1 / 60f);
        }
        Assert.Equal(0, layer.InFlight);
        // The layer itself writes nothing: its callers decide what a failure means.
        Assert.Equal(0, run.Context.Log.WarningCount);
    }
}
