using System.Globalization;

namespace Project.Game;

/// <summary>Announces the coin balance when the menu starts, so every coin label of the menu shows it.</summary>
public class MenuUserInterface : ScriptComponent
{
    /// <summary>Scene value: a score label the component leaves as the scene set it.</summary>
    public Text? currentScore;

    protected override void Start()
    {
        base.Start();
        SubscribeChangeLevel();
        BroadcastCoins();
    }

    // Held while the menu lives, so its end can drop every level listener it leaves behind.
    private static void SubscribeChangeLevel() => GameEventBus.AddListener(GameEventId.ChangeLevel, OnChangeLevel);

    private void BroadcastCoins()
    {
        var coins = DBController.Instance is { } db && IsAlive(db) ? db.COIN : 0;
        GameEventBus.Raise(GameEventId.CoinChange, coins.ToString(CultureInfo.InvariantCulture));
    }

    private static void OnChangeLevel(object? payload) { }

    protected override void OnDestroy()
    {
        if (GameEventBus.HasListeners(GameEventId.ChangeLevel)) GameEventBus.RemoveAllListeners(GameEventId.ChangeLevel);
        base.OnDestroy();
    }
}
