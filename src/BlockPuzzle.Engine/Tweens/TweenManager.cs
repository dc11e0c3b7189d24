namespace BlockPuzzle.Engine;

/// <summary>
/// Runs the tweens of one engine context. It steps at the update phase of the frame, after the
/// per-frame updates, delayed calls and routines: every tween in the order it was made, with the
/// frame's scaled delta or, for tweens set to unscaled time, the real delta. Tweens made during a
/// step wait for the next one. A tween whose target (a scene object or component) has been
/// destroyed is dropped at the next step without being written again.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    /// <summary>The seed shakes draw from unless <see cref="Reseed"/> is called.</summary>
    internal const int DefaultShakeSeed = 20240601;

    private readonly EngineContext context;
    private readonly List<Tween> tweens = new();

    internal TweenManager(EngineContext context)
    {
        this.context = context;
        Random = new Random(DefaultShakeSeed);
    }

    /// <summary>The ease of tweens that set none (and of <see cref="Ease.Unset"/>).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens the manager still holds and steps (not killed, not inside a sequence).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < tweens.Count; i++)
                if (IsOwnActive(tweens[i])) count++;
            return count;
        }
    }

    internal EngineLog Log => context.Log;

    /// <summary>The source of shake paths, seeded so that runs repeat.</summary>
    internal Random Random { get; private set; }

    /// <summary>Starts the shake paths afresh from a seed.</summary>
    internal void Reseed(int seed) => Random = new Random(seed);

    /// <summary>A new, empty sequence that plays from the next step.</summary>
    internal Sequence CreateSequence() => Add(new Sequence(this));

    /// <summary>Kills every tween whose target is exactly this object; returns how many.</summary>
    /// <param name="complete">Jump them to their ends and run their completion callbacks first.</param>
    /// <param name="target">The object the tweens belong to.</param>
    public int Kill(object? target, bool complete = false)
    {
        if (target is null) return 0;
        var count = 0;
        var snapshot = tweens.Count;
        for (var i = 0; i < snapshot; i++)
        {
            var tween = tweens[i];
            if (!IsOwnActive(tween) || !ReferenceEquals(tween.target, target)) continue;
            tween.Kill(complete);
            count++;
        }
        return count;
    }

    /// <summary>Kills every tween the manager holds; returns how many.</summary>
    internal int KillAll(bool complete = false)
    {
        var count = 0;
        var snapshot = tweens.Count;
        for (var i = 0; i < snapshot; i++)
        {
            if (!IsOwnActive(tweens[i])) continue;
            tweens[i].Kill(complete);
            count++;
        }
        return count;
    }

    /// <summary>Jumps every tween of exactly this target to its end and completes it; returns how many.</summary>
    internal int Complete(object? target)
    {
        if (target is null) return 0;
        var count = 0;
        var snapshot = tweens.Count;
        for (var i = 0; i < snapshot; i++)
        {
            var tween = tweens[i];
            if (!IsOwnActive(tween) || tween.IsComplete() || !ReferenceEquals(tween.target, target)) continue;
            tween.Complete();
            count++;
        }
        return count;
    }

    /// <summary>True while a tween of exactly this target is active and not complete (paused counts).</summary>
    public bool IsTweening(object? target)
    {
        if (target is null) return false;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (IsOwnActive(tween) && !tween.IsComplete() && ReferenceEquals(tween.target, target)) return true;
        }
        return false;
    }

    void IFrameSystem.Step(FramePhase phase)
    {
        if (phase == FramePhase.Update) Advance(context.Time.deltaTime, context.Time.unscaledDeltaTime);
    }

    /// <summary>One step of every tween held before the step began.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        var countToRun = tweens.Count;
        for (var i = 0; i < countToRun; i++)
        {
            var tween = tweens[i];
            if (!IsOwnActive(tween)) continue;
            if (tween.IsTargetGone())
            {
                tween.MarkKilled();
                continue;
            }
            if (tween.IsSteppable) tween.Advance(tween.unscaled ? unscaledDelta : scaledDelta);
        }
        RemoveFinished();
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    private static bool IsOwnActive(Tween tween) => !tween.IsKilled && tween.owner is null;

    // Keeps the order of the survivors (they step in creation order) without allocating.
    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!IsOwnActive(tween)) continue;
            tweens[kept++] = tween;
        }
        if (kept < tweens.Count) tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
