namespace Project.Game;

/// <summary>A single-instance holder of a list of objects set where the scene is assembled.</summary>
public class PoolManager : Singleton<PoolManager>
{
    public List<GameObject> poolList = new();
}
