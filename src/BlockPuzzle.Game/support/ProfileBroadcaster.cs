using System.Globalization;
using Project.Game;

/// <summary>Announces the stored profile's values on the game event bus, so every label that shows one of them follows.</summary>
public static class ProfileBroadcaster
{
    /// <summary>The text shown for last month's best when it cannot be known.</summary>
    public const string NotAvailable = "N/A";

    public static void PublishProfile()
    {
        var profile = DBController.Instance.USER_PROFILE;
        GameEventBus.Raise(GameEventId.CoinChange, Digits(profile.coin));
        GameEventBus.Raise(GameEventId.ChangeDisplayName, profile.display_name);
        GameEventBus.Raise(GameEventId.AvatarChange, Avatar(profile.avatar_id));
        GameEventBus.Raise(GameEventId.ChangeLevel, Digits(profile.level));
        GameEventBus.Raise(GameEventId.BestScoreChange, Digits(profile.score?.GetBestScore() ?? 0));
        GameEventBus.Raise(GameEventId.BestScoreCurrentChange, Digits(profile.score?.GetCurrentMonthScore() ?? 0));
        // Last month's best is known only to the web service: it follows when the service answers.
        var login = Login.LoginController.Instance;
        if (login.IsLogin)
        {
            var device = EngineContext.Current.Platform?.DeviceUniqueIdentifier ?? "";
            new GameApiClient().GetUserBestScoreLastMonth(login.GetToken(), device, (error, _, answer) =>
                GameEventBus.Raise(GameEventId.BestScoreLastChange, error is null && answer?.data is { } best ? Digits(best.best_score) : NotAvailable));
        }
        else
        {
            GameEventBus.Raise(GameEventId.BestScoreLastChange, NotAvailable);
        }
        GameEventBus.Raise(GameEventId.Free100GemPopup);
        GameEventBus.Raise(GameEventId.PropFreeChange, Digits(profile.free_prop_time));
    }

    private static string Digits(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);

    // A stored or downloaded index outside the pictures shows the first one rather than failing.
    private static Sprite? Avatar(int index)
    {
        var avatars = Data.GameData.Instance.AvatarData;
        if (avatars.Count == 0) return null;
        return avatars[index >= 0 && index < avatars.Count ? index : 0];
    }
}
