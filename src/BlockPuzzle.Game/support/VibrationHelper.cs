/// <summary>
/// One short vibration when the machine can vibrate and the player left vibration on.
/// Desktops have no vibration motor, so by default nothing happens; a host or test that has one
/// hands it over with <see cref="UseDevice"/>.
/// </summary>
public static class VibrationHelper
{
    public static void Vibrate()
    {
        var device = ContextState.Of<Motor>().vibrate;
        if (device is null) return;
        var store = DBController.Instance;
        if (store is not null && EngineObject.IsAlive(store) && store.VIBRATION) device();
    }

    /// <summary>The machine's vibration, or null for none.</summary>
    public static void UseDevice(Action? vibrate) => ContextState.Of<Motor>().vibrate = vibrate;

    private sealed class Motor
    {
        public Action? vibrate;
    }
}
