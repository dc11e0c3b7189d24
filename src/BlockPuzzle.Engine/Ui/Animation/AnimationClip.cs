namespace BlockPuzzle.Engine;

/// <summary>
/// An animation written in code: a length in seconds and a function that sets the object's
/// properties for a point of the clip (0 at the start, 1 at the end).
/// </summary>
public sealed class AnimationClip
{
    private readonly Action<GameObject, float> apply;

    /// <summary>A clip of the length in seconds that poses an object for a time into it; it repeats when looping.</summary>
    public AnimationClip(string name, float length, Action<GameObject, float> apply, bool loop = false)
    {
        this.name = name;
        this.length = Math.Max(0f, length);
        this.apply = apply;
        isLooping = loop;
    }

    internal string name { get; }
    internal float length { get; }
    internal bool isLooping { get; }

    /// <summary>Applies the clip at a normalised time: wrapped when looping, else held at the ends.</summary>
    internal void SampleAnimation(GameObject target, float normalizedTime)
    {
        var t = isLooping ? normalizedTime - MathF.Floor(normalizedTime) : Mathf.Clamp01(normalizedTime);
        apply(target, t);
    }
}
