using API.Model;

/// <summary>The board of every time and the player's place on it.</summary>
public class LdbAllTimeTab : LeaderboardTab
{
    protected override void RequestPage(int page, int size, Action<string?, ResBase?, ResLeaderboard?> done) =>
        new GameApiClient(this).GetLeaderboardAllTime(page, size, done);

    protected override void RequestRank(string token, string deviceId, Action<string?, ResBase?, ResUserRank?> done) =>
        new GameApiClient(this).GetUserRankAllTime(token, deviceId, done);
}
