namespace BlockPuzzle.Engine;

/// <summary>The state an animator plays and how far into it (normalised: 1 = one pass of its clip).</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? stateName;

    internal AnimatorStateInfo(string? stateName, float normalizedTime, float length, bool loop)
    {
        this.stateName = stateName;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
    }

    /// <summary>How far into the state, in plays of its clip (1 is one whole play).</summary>
    public float normalizedTime { get; }
    /// <summary>The clip's length in seconds.</summary>
    public float length { get; }
    /// <summary>Whether the clip repeats.</summary>
    public bool loop { get; }

    /// <summary>Whether the state has the name.</summary>
    public bool IsName(string name) => stateName == name;

    /// <inheritdoc/>
    public override string ToString() => $"{stateName ?? "none"} at {normalizedTime:0.###}";
}
