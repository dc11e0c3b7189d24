namespace API.Model;

/// <summary>The stored band lock: the highest score band reached while the lock is set.</summary>
[Serializable]
public class GameLimitBreak
{
    public bool isBreak;
    public LimitIndexEntity limitEntity = new();
}
