namespace Project.Game;

/// <summary>Gives the shown images under its object a drop shadow each time the tray has been dealt new shapes.</summary>
public class ButtonShadow : ScriptComponent
{
    public static readonly Vector2 ShadowDistance = new(3.6f, -3.6f);

    public GameObject? shadowRoot;

    private Action<object?>? listener;

    protected override void Start()
    {
        base.Start();
        shadowRoot = gameObject;
        listener = AddShadows;
        GameEventBus.AddListener(GameEventId.OnSpawnShape, listener);
    }

    protected override void OnDestroy()
    {
        if (listener is not null) GameEventBus.RemoveListener(GameEventId.OnSpawnShape, listener);
        base.OnDestroy();
    }

    public void AddShadows(object? payload)
    {
        if (shadowRoot is null) return;
        foreach (var image in shadowRoot.GetComponentsInChildren<Image>())
        {
            // One shadow an image: a refill after the first must not stack further copies behind it.
            var shadow = image.GetComponent<Shadow>() ?? image.gameObject.AddComponent<Shadow>();
            shadow.effectDistance = ShadowDistance;
        }
    }
}
