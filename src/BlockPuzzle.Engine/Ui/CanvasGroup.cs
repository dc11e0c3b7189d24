namespace BlockPuzzle.Engine;

/// <summary>
/// Applies to a whole subtree: its alpha multiplies the alpha of every graphic below, and it can
/// make the subtree non-interactable or let the pointer pass through it.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alphaValue = 1f;

    /// <summary>The opacity of everything under the group, 0..1, times the groups above it.</summary>
    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Mathf.Clamp01(value);
    }

    internal bool interactable { get; set; } = true;
    internal bool blocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh instead of combining with the groups above.</summary>
    internal bool ignoreParentGroups { get; set; }

    /// <summary>True when every group from this object up to a group that ignores its parents lets selectables work.</summary>
    internal static bool AllowsInteraction(Transform from)
    {
        for (var t = from; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            var stop = false;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { enabled: true } group || group.IsDestroyed) continue;
                if (!group.interactable) return false;
                stop |= group.ignoreParentGroups;
            }
            if (stop) return true;
        }
        return true;
    }
}
