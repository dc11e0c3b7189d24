using BlockPuzzle.Engine.Storage;

namespace Orv.UnitTest;

/// <summary>
/// The stored one-launch flag of developer mode: 1 under <see cref="Key"/> asks for developer
/// mode at the next launch; any other value, or none, means a normal launch.
/// </summary>
public sealed class DeveloperModeFlag
{
    public const string Key = "8071960548316092";

    private readonly IKeyValueStore store;
    public bool value;

    public DeveloperModeFlag(IKeyValueStore store)
    {
        this.store = store;
        Init();
    }

    /// <summary>Writes 0 on a device that has never stored the flag, then reads it.</summary>
    public void Init()
    {
        if (!store.HasKey(Key)) store.SetInt(Key, 0);
        Load();
    }

    public void Load() => value = store.GetInt(Key) == 1;

    public bool IsEnabled() => value;

    public void SetEnabled(bool enabled)
    {
        value = enabled;
        store.SetInt(Key, enabled ? 1 : 0);
    }
}
