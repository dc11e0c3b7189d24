namespace API.Model;

/// <summary>When the subscription's daily reward was last given, kept under "DAILY_REWARD_SUBCRIPTION".</summary>
[Serializable]
public class SubscribeInApp
{
    /// <summary>Milliseconds since the Unix epoch.</summary>
    public long rewardTime;
}
