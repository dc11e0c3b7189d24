using System.Globalization;
using Project.Game;

/// <summary>
/// The count of free booster uses in the player's profile, refreshed whenever the profile's counts
/// are broadcast. The listener is added once however often the label is enabled, and removed with it.
/// </summary>
public class PropTime : ScriptComponent
{
    public Text? propTime;

    private Action<object?>? listener;

    protected override void OnEnable()
    {
        if (listener is not null) return;
        listener = OnPropFreeChange;
        GameEventBus.AddListener(GameEventId.PropFreeChange, listener);
    }

    protected override void OnDestroy()
    {
        if (listener is null) return;
        GameEventBus.RemoveListener(GameEventId.PropFreeChange, listener);
        listener = null;
    }

    public void Init()
    {
        if (propTime is not null)
            propTime.text = DBController.Instance.USER_PROFILE.free_prop_time.ToString(CultureInfo.InvariantCulture);
    }

    public void Appear()
    {
        Init();
        propTime?.gameObject.SetActive(true);
    }

    public void Disappear() => propTime?.gameObject.SetActive(false);

    /// <summary>The profile's count at this moment is shown, whatever the event carries.</summary>
    public void OnPropFreeChange(object? _)
    {
        Init();
        RotateShapeController.Instance.ImagePropStatus();
    }
}
