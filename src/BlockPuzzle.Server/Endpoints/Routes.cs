/*
 * Binds the game's HTTP paths to the methods of GameService through one table. Map turns each row
 * into an endpoint whose handler resolves the service, reads and checks the JSON body, awaits the
 * row's method and writes its result with status 200. An exception on the way, such as a
 * ServiceError, leaves the handler before the write.
 */
using BlockPuzzle.Server.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace BlockPuzzle.Server.Endpoints;

/// <summary>The paths the game calls. GET calls carry a JSON body, as POST calls do.</summary>
public static class Routes
{
    /// <summary>
    /// Each row holds a selector, not a bound method, since no GameService exists when the table is
    /// built; the handler applies it to the resolved service. Paths carry no leading slash because
    /// Map adds it.
    /// </summary>
    private static readonly (string Method, string Path, Func<GameService, Func<HttpContext, RequestBody, Task<object>>> Call)[] Table =
    [
        ("POST", "users/social/loginGG", s => s.LoginGoogle),
        ("GET", "users/getProfile", s => s.GetProfile),
        ("GET", "users/disconnect", s => s.Disconnect),
        ("POST", "users/updateUserProfile", s => s.UpdateUserProfile),
        ("POST", "users/updateCoin", s => s.UpdateCoin),
        ("POST", "users/plusCoins", s => s.PlusCoins),
        ("POST", "users/minusCoins", s => s.MinusCoins),
        ("POST", "users/updateExp", s => s.UpdateExp),
        ("POST", "users/updateLevel", s => s.UpdateLevel),
        ("POST", "users/updateProp", s => s.UpdateProp),
        ("POST", "users/minusUserProp", s => s.MinusUserProp),
        ("POST", "users/changeAvatar", s => s.ChangeAvatar),
        ("POST", "users/changeDisplayname", s => s.ChangeDisplayname),
        ("POST", "leaderboard/updateBestScore", s => s.UpdateBestScore),
        ("GET", "leaderboard/getLeaderboardAllTime", s => s.GetLeaderboardAllTime),
        ("GET", "leaderboard/getLeaderboardCurrentMonth", s => s.GetLeaderboardCurrentMonth),
        ("GET", "leaderboard/getUserRankAllTime", s => s.GetUserRankAllTime),
        ("GET", "leaderboard/getUserRankCurrentMonth", s => s.GetUserRankCurrentMonth),
        ("GET", "leaderboard/getUserBestScoreCurrentMonth", s => s.GetUserBestScoreCurrentMonth),
        ("GET", "leaderboard/getUserBestScoreLastMonth", s => s.GetUserBestScoreLastMonth),
    ];

    public static void Map(IEndpointRouteBuilder app, int maxBodyBytes)
    {
        foreach (var (method, path, call) in Table)
        {
            app.MapMethods("/" + path, [method], async context =>
            {
                var service = context.RequestServices.GetRequiredService<GameService>();
                // Reading comes before the service method, so a wrong content type, an oversized
                // body or broken JSON is refused without calling it, on GET paths too.
                var body = await RequestBody.ReadAsync(context, maxBodyBytes);
                var answer = await call(service)(context, body);
                await ServiceJson.WriteAsync(context, StatusCodes.Status200OK, answer);
            });
        }
    }
}
