namespace API.Model;

/// <summary>The player's profile, kept under "USER_PROFILE" and shared by every screen that shows or changes it.</summary>
[Serializable]
public class UserProfile
{
    public string? display_name;

    /// <summary>Index into the avatar pictures.</summary>
    public int avatar_id;
    public int coin;
    public int level;
    public ScoreMonth? score;
    public string? user_id;
    public int exp;

    /// <summary>Free booster uses left.</summary>
    public int free_prop_time;
    public int rewardEndScreen;
}
