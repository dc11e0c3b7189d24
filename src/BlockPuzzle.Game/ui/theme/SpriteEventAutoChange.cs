namespace Utilities;

/// <summary>Shows on its image the sprite carried by one game event, from its creation to its destruction.</summary>
public class SpriteEventAutoChange : ScriptComponent
{
    public GameEventId id;
    public Image? selfImg;

    private Action<object?>? listener;

    protected override void Awake() => Register();

    protected override void OnDestroy()
    {
        if (listener is not null) GameEventBus.RemoveListener(id, listener);
        listener = null;
    }

    private void Register()
    {
        if (listener is not null) return;
        listener = OnSpriteChanged;
        GameEventBus.AddListener(id, listener);
    }

    public void RegisterAgain() => Register();

    private void OnSpriteChanged(object? value)
    {
        if (value is not (null or Sprite) || selfImg is null) return;
        selfImg.sprite = value as Sprite;
    }
}
