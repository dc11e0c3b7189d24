/*
 * Makes toggles exclusive by switching the others off when one goes on; toggles join and leave
 * through their own OnEnable, OnDisable and group setter, and Toggle.Set asks AnyOtherOn before it
 * lets one go off.
 */
namespace BlockPuzzle.Engine;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="allowSwitchOff"/>).</summary>
internal sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    internal bool allowSwitchOff { get; set; }

    internal void RegisterToggle(Toggle toggle)
    {
        // A toggle can register again from its group setter or OnEnable, so a second entry is
        // prevented here.
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>Switches every other toggle off.</summary>
    internal void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        // The given toggle must already read as on: while allowSwitchOff is false, Toggle.Set
        // refuses to turn off the last one on. Looping by index lets listeners change the list
        // meanwhile.
        for (var i = 0; i < toggles.Count; i++)
        {
            if (ReferenceEquals(toggles[i], toggle) || !toggles[i].isOn) continue;
            if (sendCallback) toggles[i].isOn = false;
            else toggles[i].SetIsOnWithoutNotify(false);
        }
    }

    internal bool AnyTogglesOn() => toggles.Exists(static t => t.isOn);

    internal bool AnyOtherOn(Toggle toggle) => toggles.Exists(t => !ReferenceEquals(t, toggle) && t.isOn);

    internal IEnumerable<Toggle> ActiveToggles() => toggles.Where(static t => t.isOn);

    internal void SetAllTogglesOff(bool sendCallback = true)
    {
        var keep = allowSwitchOff;
        // Lifted for the loop, since otherwise the last toggle on would refuse to go off.
        allowSwitchOff = true;
        foreach (var t in toggles.ToArray())
        {
            if (sendCallback) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        allowSwitchOff = keep;
    }
}
