namespace BlockPuzzle.Engine;

/// <summary>
/// A sound loaded by an audio backend: short effects are held in memory, music is streamed.
/// <see cref="NativeId"/> is the backend's own handle.
/// </summary>
public sealed class AudioClip
{
    /// <summary>A sound of the given length in seconds; a streamed one is read while it plays.</summary>
    public AudioClip(string name, float length, bool streamed = false, int nativeId = 0)
    {
        this.name = name;
        this.length = length;
        IsStreamed = streamed;
        NativeId = nativeId;
    }

    /// <summary>The name it was loaded under.</summary>
    public string name { get; }

    /// <summary>Length in seconds.</summary>
    public float length { get; }

    /// <summary>True for music read from its file while it plays.</summary>
    internal bool IsStreamed { get; }

    /// <summary>The audio backend's handle for the sound.</summary>
    public int NativeId { get; }

    /// <inheritdoc/>
    public override string ToString() => $"AudioClip {name} {length:0.###}s";
}
