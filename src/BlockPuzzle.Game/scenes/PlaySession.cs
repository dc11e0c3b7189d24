using Orv.Analytic.RemoteConfig;
using Project.Game;

namespace BlockPuzzle.Game.Scenes;

/// <summary>
/// What the play scene keeps between its rounds while the program runs: the player's round records,
/// the coin balance and the remote round values. One object, kept across scene loads.
/// </summary>
public sealed class PlaySession : MonoBehaviour
{
    /// <summary>The balance a new player starts with.</summary>
    public const int StartingCoins = 100;

    public IRoundRecords Records { get; set; } = new MemoryRoundRecords();
    public GameAnalyticRemoteConfig RemoteConfig { get; set; } = new();
    public int Coins { get; set; } = StartingCoins;

    public static PlaySession Find(EngineContext context)
    {
        if (context.Scenes.FindObjectOfType<PlaySession>() is { } existing) return existing;
        var go = new GameObject(context, "PlaySession");
        DontDestroyOnLoad(go);
        return go.AddComponent<PlaySession>();
    }
}
