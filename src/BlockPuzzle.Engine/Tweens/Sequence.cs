namespace BlockPuzzle.Engine;

/// <summary>
/// A timeline of tweens and callbacks, played as one tween. Tweens added to it belong to it: the
/// sequence steps them, and they take their start values when the timeline first reaches them.
/// Build it before it first steps; a tween can be added only before it has stepped on its own,
/// and endless loops inside a sequence play once. Incremental loops of a sequence play as restarts.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = new();
    private float duration;
    private float lastTweenStart;
    private double position = -1;
    private int lastPass = -1;

    internal Sequence(TweenManager manager) : base(manager) { }

    /// <inheritdoc/>
    public override float Duration => duration;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds a tween that starts with the tween added last.</summary>
    internal Sequence Join(Tween tween) => Insert(lastTweenStart, tween);

    /// <summary>Adds a tween that starts at a time of the timeline (in seconds).</summary>
    internal Sequence Insert(float atPosition, Tween tween)
    {
        Adopt(tween);
        var at = Math.Max(0f, atPosition);
        AddItem(new SequenceItem(at, tween, null));
        lastTweenStart = at;
        duration = Math.Max(duration, at + (float)tween.FullDuration);
        return this;
    }

    /// <summary>Adds a tween at the start, moving everything already there later by its length.</summary>
    internal Sequence Prepend(Tween tween)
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
    internal Sequence AppendInterval(float seconds)
    {
        EnsureBuilding();
        if (float.IsFinite(seconds) && seconds > 0f) duration += seconds;
        return this;
    }

    /// <summary>Adds a callback at the end of the timeline; it runs when the timeline passes it going forwards.</summary>
    internal Sequence AppendCallback(Action callback)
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

    private protected override void Startup() { }

    private protected override void RenderPass(int pass, double passPosition)
    {
        if (lastPass >= 0 && pass != lastPass)
        {
            // Finish the pass that was playing before showing the new one.
            MoveTo(IsBackwardPass(lastPass) ? 0 : duration);
            if (loopType != LoopType.Yoyo) Rewind();
        }
        lastPass = pass;
        MoveTo(IsBackwardPass(pass) ? duration - passPosition : passPosition);
    }

    private protected override void OnRestarted()
    {
        if (lastPass >= 0) Rewind();
        lastPass = -1;
    }

    private protected override void OnKilled()
    {
        for (var i = 0; i < items.Count; i++) items[i].Tween?.MarkKilled();
    }

    private static bool Reached(double time, float moment) => moment <= time + TimeTolerance;

    private bool IsBackwardPass(int pass) => loopType == LoopType.Yoyo && (pass & 1) == 1;

    /// <summary>Puts every started tween back at its start, the earliest last, so the timeline can play again.</summary>
    private void Rewind()
    {
        MoveTo(0);
        position = -1;
    }

    /// <summary>
    /// Shows the timeline at a time. Going forwards, tweens are shown in timeline order and the
    /// callbacks passed on the way run in between; going backwards, started tweens are shown in
    /// reverse order and callbacks do not run.
    /// </summary>
    private void MoveTo(double time)
    {
        var from = position;
        position = time;
        if (time >= from)
        {
            for (var i = 0; i < items.Count && !IsKilled; i++)
            {
                var item = items[i];
                if (!Reached(time, item.Start)) break;
                if (item.Tween is { } tween) tween.RenderNested(Math.Clamp(time - item.Start, 0, tween.FullDuration));
                else if (!Reached(from, item.Start)) InvokeCallback(item.Callback);
            }
            return;
        }
        for (var i = items.Count - 1; i >= 0 && !IsKilled; i--)
        {
            var item = items[i];
            if (item.Tween is { IsStarted: true } tween)
                tween.RenderNested(Math.Clamp(time - item.Start, 0, tween.FullDuration));
        }
    }
}
