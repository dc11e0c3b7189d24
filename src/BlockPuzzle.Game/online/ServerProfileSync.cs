using API.Model;
using Data;
using Login;

/// <summary>
/// Keeps the signed-in player's profile in step with the web service: sending the device's profile,
/// and fetching the service's to merge it in, keeping the larger of each counter and the service's
/// name and avatar. Both end at once for a guest.
/// </summary>
public sealed class ServerProfileSync : IProfileSync
{
    public System.Collections.IEnumerator TransferUserProfileToServer()
    {
        var login = LoginController.Instance;
        if (!login.IsLogin) yield break;
        var client = new GameApiClient();
        var profile = DBController.Instance.USER_PROFILE;
        var sent = new CallbackWaiter<string?, ResBase?, bool>(done => client.UpdateUserProfile(login.GetToken(), profile.coin, profile.exp, profile.level,
            1, profile.free_prop_time, profile.score?.GetCurrentMonthScore() ?? 0, profile.avatar_id, profile.display_name ?? "", DeviceId,
            (error, failure) => done(error, failure, true)));
        yield return sent;
    }

    public System.Collections.IEnumerator TransferUserProfileFromServer()
    {
        if (!LoginController.Instance.IsLogin) yield break;
        var fetch = FetchUserProfile();
        while (fetch.MoveNext()) yield return fetch.Current;
    }

    private static System.Collections.IEnumerator FetchUserProfile()
    {
        var client = new GameApiClient();
        var token = LoginController.Instance.GetToken();
        var profileAnswer = new CallbackWaiter<string?, ResBase?, ResUserProfile?>(done => client.GetProfile(token, DeviceId, (a, b, c) => done(a, b, c)));
        yield return profileAnswer;
        // Signed in on another device: nothing here is the player's any more.
        if (profileAnswer.Second is { success: -1 }) yield break;

        var bestAnswer = new CallbackWaiter<string?, ResBase?, ResGetBestScore?>(done => client.GetUserBestScoreCurrentMonth(token, DeviceId, (a, b, c) => done(a, b, c)));
        yield return bestAnswer;

        var store = DBController.Instance;
        var log = EngineContext.Current.Log;
        var profile = store.USER_PROFILE;
        if (profileAnswer.First is null && profileAnswer.Third?.data is { } server)
        {
            Merge(profile, server, AvatarCount());
            // The merged count is the balance: every coin figure follows it.
            if (profile.coin != store.COIN) Project.Game.CoinManager.Instance.Coin = profile.coin;
        }
        if (bestAnswer.First is null && bestAnswer.Third?.data is { } best)
        {
            log.Info($"user best score result 3 {best.best_score}");
            profile.score ??= new ScoreMonth();
            if (profile.score.GetCurrentMonthScore() < best.best_score && best.month is >= 1 and <= 12)
                profile.score.UpdateMonthScore(best.month, best.year, best.best_score);
        }
        var scores = profile.score?.scores ?? [];
        for (var i = 0; i < scores.Count; i++) log.Info($"loginComplete month: {i + 1} {scores[i].score}");
        store.Save(StoredKeys.USER_PROFILE, profile);
    }

    /// <summary>
    /// The service's avatar and name replace the device's; coins, experience, level and free uses
    /// keep the larger. An avatar the game has no picture for, or an empty name, is not taken.
    /// </summary>
    public static void Merge(UserProfile profile, ResUserProfileData server, int avatarCount)
    {
        if (server.avatar_id >= 0 && (avatarCount == 0 || server.avatar_id < avatarCount)) profile.avatar_id = server.avatar_id;
        if (profile.coin < server.coin) profile.coin = server.coin;
        if (!string.IsNullOrWhiteSpace(server.display_name)) profile.display_name = server.display_name;
        if (profile.exp < server.exp) profile.exp = server.exp;
        if (server.prop_data is { Count: > 0 } props && props[0] is { } first && profile.free_prop_time < first.number) profile.free_prop_time = first.number;
        if (profile.level < server.level) profile.level = server.level;
    }

    private static int AvatarCount() => EngineContext.Current.Instances.Get<GameData>() is { } data && EngineObject.IsAlive(data) ? data.AvatarData.Count : 0;

    private static string DeviceId => EngineContext.Current.Platform?.DeviceUniqueIdentifier ?? "";
}
