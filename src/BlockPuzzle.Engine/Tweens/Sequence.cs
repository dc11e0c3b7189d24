namespace BlockPuzzle.Engine;

/// <summary>
/// A timeline of tweens and callbacks, played as one tween. Tweens added to it belong to it: the
/// sequence steps them, and they take their start values when the timeline first reaches them.
/// Build it before it first steps; a tween can be added only before it has stepped on its own,
/// and endless loops inside a sequence play once. Incremental loops of a sequence play as restarts.
/// </summary>
public sealed partial class Sequence : Tween
{
    private readonly List<SequenceItem> items = new();
    private float duration;
    private float lastTweenStart;
    private double position = -1;
    private int lastPass = -1;

    internal Sequence(TweenManager manager) : base(manager) { }

    public override float Duration => duration;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds a tween that starts with the tween added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastTweenStart, tween);

    /// <summary>Adds a tween that starts at a time of the timeline (in seconds).</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        Adopt(tween);
        var at = Math.Max(0f, atPosition);
        AddItem(new SequenceItem(at, tween, null));
        lastTweenStart = at;
        duration = Math.Max(duration, at + (float)tween.FullDuration);
        return this;
    }

    /// <summary>Adds a tween at the start, moving everything already there later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        var length = (float)tween.FullDuration;
        for (var i = 0; i < items.Count; i++) items[i] = items[i] with { Start = items[i].Start + length };
        items.Insert(0, new SequenceItem(0f, tween, null));
        duration += length;
        lastTweenStart = 0f;
        return this;
    }

    /// <summary>Adds a pause at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureBuilding();
        if (float.IsFinite(seconds) && seconds > 0f) duration += seconds;
        return this;
    }

    /// <summary>Adds a callback at the end of the timeline; it runs when the timeline passes it going forwards.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureBuilding();
        AddItem(new SequenceItem(duration, null, callback));
        return this;
    }

    internal override bool IsTargetGone()
    {
        if (base.IsTargetGone()) return true;
        for (var i = 0; i < items.Count; i++)
            if (items[i].Tween is { } tween && tween.IsTargetGone()) return true;
        return false;
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureBuilding();
        if (ReferenceEquals(tween, this) || tween.owner is not null || tween.IsKilled || tween.HasStepped)
            throw new InvalidOperationException("Only a fresh tween that belongs to no sequence can join one.");
        if (!ReferenceEquals(tween.manager, manager))
            throw new InvalidOperationException("A sequence and its tweens must belong to the same engine context.");
        tween.owner = this;
        if (tween.loops < 0) tween.loops = 1;
    }

    private void EnsureBuilding()
    {
        if (HasStepped || IsKilled) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    // Keeps the timeline ordered by start time; entries at the same time stay in the order they were added.
    private void AddItem(SequenceItem item)
    {
        var index = items.Count;
        while (index > 0 && items[index - 1].Start > item.Start) index--;
        items.Insert(index, item);
    }
}
