namespace BlockPuzzle.Engine;

public sealed partial class EngineContext
{
    private TweenManager? tweens;

    /// <summary>The tweens of this context; made (and stepped at the update phase) on first use.</summary>
    public TweenManager Tweens
    {
        get
        {
            if (tweens is null)
            {
                tweens = new TweenManager(this);
                AddSystem(tweens);
            }
            return tweens;
        }
    }
}
