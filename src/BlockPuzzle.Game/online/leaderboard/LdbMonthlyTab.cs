/*
 * Supplies LeaderboardTab with the current month's two web requests, one for a page of the board
 * and one for the signed-in player's rank.
 */
using API.Model;

/// <summary>This month's board and the player's place on it.</summary>
public class LdbMonthlyTab : LeaderboardTab
{
    protected override void RequestPage(int page, int size, Action<string?, ResBase?, ResLeaderboard?> done) =>
        new GameApiClient(this).GetLeaderboardCurrentMonth(page, size, done);

    protected override void RequestRank(string token, string deviceId, Action<string?, ResBase?, ResUserRank?> done) =>
        new GameApiClient(this).GetUserRankCurrentMonth(token, deviceId, done);
}
