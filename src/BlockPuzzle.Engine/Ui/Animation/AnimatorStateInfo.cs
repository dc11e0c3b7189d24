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

    public float normalizedTime { get; }
    public float length { get; }
    public bool loop { get; }

    public bool IsName(string name) => stateName == name;

    public override string ToString() => $"{stateName ?? "none"} at {normalizedTime:0.###}";
}
