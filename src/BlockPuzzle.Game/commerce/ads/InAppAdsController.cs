namespace Project.Game;

/// <summary>Holds the rewarded-advert placement in progress and a multiplier for the whole run.</summary>
public class InAppAdsController : ScriptComponent
{
    public RewardAdsType CurrentRewardAdsType = RewardAdsType.GameOver;
    public int X2 = 1;

    /// <summary>The registered instance of the running game; also assignable directly.</summary>
    public static InAppAdsController? Instance
    {
        get => EngineContext.Current.Instances.Get<InAppAdsController>() is { } held && held ? held : null;
        set
        {
            if (value is null) EngineContext.Current.Instances.Clear<InAppAdsController>();
            else EngineContext.Current.Instances.Set(value);
        }
    }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }
}
