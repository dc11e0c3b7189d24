namespace Project.Game;

/// <summary>A label that shows the coin balance announced on the game event bus, and stops listening with its object.</summary>
public class CoinLabel : ScriptComponent
{
    public Text? label;
    private Action<object?>? listener;

    /// <summary>Makes the listener that writes an announced balance into the label; kept so it can be removed.</summary>
    public static Action<object?> Listener(Text label) => payload => { if (payload is string text && label) label.text = text; };

    protected override void Awake()
    {
        base.Awake();
        listener = Listener(Wired(label));
        GameEventBus.AddListener(GameEventId.CoinChange, listener);
    }

    protected override void OnDestroy()
    {
        if (listener is not null) GameEventBus.RemoveListener(GameEventId.CoinChange, listener);
        base.OnDestroy();
    }
}
