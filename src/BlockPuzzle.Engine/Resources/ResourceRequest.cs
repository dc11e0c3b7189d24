namespace BlockPuzzle.Engine;

/// <summary>A resource load that completes on a later frame; <see cref="asset"/> is set when it is done (null if missing).</summary>
public sealed class ResourceRequest : AsyncOperation
{
    /// <summary>The resource loaded, once the request is done (null when there was none).</summary>
    public object? asset { get; internal set; }
}
