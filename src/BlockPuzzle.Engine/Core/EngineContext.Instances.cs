namespace BlockPuzzle.Engine;

public sealed partial class EngineContext
{
    /// <summary>The registered single instances of this context, by type.</summary>
    public InstanceRegistry Instances { get; } = new();
}
