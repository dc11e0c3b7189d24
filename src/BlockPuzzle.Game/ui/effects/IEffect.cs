/// <summary>
/// Base of the effect components: a small motion of one property of the effect's own object.
/// Screens drive every kind through the same chain: set the ease, set the duration, play with a
/// value, then store the completion action on the effect that play returned.
/// </summary>
public abstract class IEffect : ScriptComponent
{
    public bool loop;
    public Ease effectEase = Ease.Unset;
    public float effectDuration;
    public Action? completeAction;

    /// <summary>Starts the kind's own motion.</summary>
    public abstract void Play();

    /// <summary>Starts a motion described by the value; the base ignores it.</summary>
    public virtual IEffect Play(object? value) => this;

    /// <summary>Stops the kind's own motion.</summary>
    public abstract void Stop();

    public virtual IEffect SetEase(Ease ease)
    {
        effectEase = ease;
        return this;
    }

    public virtual IEffect SetDuration(float seconds)
    {
        effectDuration = seconds;
        return this;
    }

    public void Config(bool loop) => this.loop = loop;

    /// <summary>Stores the action to run once when the current motion ends, replacing any stored before.</summary>
    public void OnComplete(Action? action) => completeAction = action;

    /// <summary>Kills every motion of the object's placement and forgets the stored action.</summary>
    public void DoKill()
    {
        transform.DOKill();
        completeAction = null;
    }

    /// <summary>Runs the stored action once and forgets it.</summary>
    protected void OnEffectComplete()
    {
        // A motion can outlive a removed effect component; its owner's action must not run then.
        if (!this) return;
        var action = completeAction;
        // Forget it first, so an action that plays the next step and stores its own keeps it.
        completeAction = null;
        action?.Invoke();
    }
}
