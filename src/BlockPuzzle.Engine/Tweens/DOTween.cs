namespace BlockPuzzle.Engine;

/// <summary>
/// Tweens of the current engine context: generic value tweens, sequences and control by target.
/// Tweens made here have no target unless one is set with <c>SetTarget</c>.
/// </summary>
public static class DOTween
{
    private static TweenManager Manager => EngineContext.Current.Tweens;

    /// <summary>Tweens a number, read with the getter and written with the setter, to the end value over the seconds.</summary>
    public static Tweener To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        TweenExtensions.DOFloat(null, getter, setter, endValue, duration);

    /// <summary>Tweens a whole number, read with the getter and written with the setter, to the end value over the seconds.</summary>
    public static Tweener To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        TweenExtensions.DOInt(null, getter, setter, endValue, duration);

    /// <summary>Tweens a two-dimensional value, read with the getter and written with the setter, to the end value over the seconds.</summary>
    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        TweenExtensions.DOVector2(null, getter, setter, endValue, duration);

    /// <summary>Tweens a three-dimensional value, read with the getter and written with the setter, to the end value over the seconds.</summary>
    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        TweenExtensions.DOVector3(null, getter, setter, endValue, duration);

    /// <summary>Tweens a colour, read with the getter and written with the setter, to the end value over the seconds.</summary>
    public static Tweener To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        TweenExtensions.DOColor(null, getter, setter, endValue, duration);

    /// <summary>A new, empty sequence that plays from the next step.</summary>
    public static Sequence Sequence() => Manager.CreateSequence();

    /// <summary>Kills every tween registered against exactly this object; returns how many.</summary>
    /// <param name="complete">Jump them to their ends and run their completion callbacks first.</param>
    /// <param name="target">The object the tweens belong to.</param>
    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    internal static int KillAll(bool complete = false) => Manager.KillAll(complete);

    /// <summary>Jumps every tween of exactly this object to its end and completes it; returns how many.</summary>
    internal static int Complete(object target) => Manager.Complete(target);

    /// <summary>Whether a tween of the target is playing.</summary>
    public static bool IsTweening(object target) => Manager.IsTweening(target);
}
