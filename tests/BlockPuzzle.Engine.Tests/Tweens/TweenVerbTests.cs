/*
 * Runs tweens on real transforms and plain variables in a TweenBed and checks the values they
 * leave behind. A test starts a tween lasting two frames, advances the bed by a number of steps,
 * then reads the target. Four steps are enough to finish such a tween, while two steps leave it
 * half way, so the first step adds no progress. The half-way tests set a linear ease, because
 * their expected midpoints hold only for that curve.
 */
namespace BlockPuzzle.Engine.Tests.Tweens;

public class TweenVerbTests
{
    private const float Frame = TweenBed.Frame;
    private readonly TweenBed bed = new();

    // The object sits at local (1, 2, 3) under a parent at (10, 0, 0); every verb runs to its end.
    [Theory]
    [InlineData("DOMove", 5f, 6f, 7f)]
    [InlineData("DOMoveX", 5f, 2f, 3f)]
    [InlineData("DOMoveY", 11f, 5f, 3f)]
    [InlineData("DOMoveZ", 11f, 2f, 5f)]
    [InlineData("DOLocalMove", 5f, 6f, 7f)]
    [InlineData("DOLocalMoveX", 5f, 2f, 3f)]
    [InlineData("DOLocalMoveY", 1f, 5f, 3f)]
    [InlineData("DOScale", 2f, 2f, 2f)]
    [InlineData("DOScaleVector", 2f, 3f, 4f)]
    [InlineData("DOScaleX", 3f, 1f, 1f)]
    [InlineData("DOScaleY", 1f, 3f, 1f)]
    [InlineData("DORotate", 0f, 0f, 90f)]
    [InlineData("DOLocalRotate", 0f, 0f, 45f)]
    [InlineData("DOAnchorPos", 5f, 6f, 0f)]
    [InlineData("DOAnchorPosX", 5f, 20f, 0f)]
    [InlineData("DOAnchorPosY", 10f, 5f, 0f)]
    [InlineData("DOSizeDelta", 50f, 60f, 0f)]
    public void Each_verb_ends_at_its_end_value_and_leaves_the_other_axes_alone(string verb, float x, float y, float z)
    {
        // The parent's offset separates world from local verbs: the object starts at world (11, 2,
        // 3), so DOMoveY expects x = 11 where DOLocalMoveY expects x = 1.
        var parent = bed.NewTransform("parent");
        parent.localPosition = new Vector3(10f, 0f, 0f);
        var t = bed.NewTransform();
        t.SetParent(parent, worldPositionStays: false);
        t.localPosition = new Vector3(1f, 2f, 3f);
        var rect = bed.NewRect();
        rect.anchoredPosition = new Vector2(10f, 20f);

        var (tween, read) = Start(verb, t, rect);
        // The anchor and size verbs run on the separate rect, so their tween must report that as
        // its target; the other verbs report the plain transform.
        Assert.Same(verb.StartsWith("DOAnchor", StringComparison.Ordinal) || verb == "DOSizeDelta" ? rect : t, tween.Target);
        bed.Step(4);

        var value = read();
        Assert.Equal(x, value.X, 3);
        Assert.Equal(y, value.Y, 3);
        Assert.Equal(z, value.Z, 3);
        Assert.False(tween.IsActive());
    }

    /// <summary>
    /// Pairs the tween with a reader for the property it drives. The reader is a closure evaluated
    /// only after the bed has stepped, so it sees the end value and not the start. Two-component
    /// values are widened with z = 0 so that one set of assertions serves every verb. A new
    /// InlineData name needs an arm here, or the switch throws.
    /// </summary>
    private static (Tween, Func<Vector3>) Start(string verb, Transform t, RectTransform rect)
    {
        const float d = 2 * Frame;
        return verb switch
        {
            "DOMove" => (t.DOMove(new Vector3(5f, 6f, 7f), d), () => t.position),
            "DOMoveX" => (t.DOMoveX(5f, d), () => t.position),
            "DOMoveY" => (t.DOMoveY(5f, d), () => t.position),
            "DOMoveZ" => (t.DOMoveZ(5f, d), () => t.position),
            "DOLocalMove" => (t.DOLocalMove(new Vector3(5f, 6f, 7f), d), () => t.localPosition),
            "DOLocalMoveX" => (t.DOLocalMoveX(5f, d), () => t.localPosition),
            "DOLocalMoveY" => (t.DOLocalMoveY(5f, d), () => t.localPosition),
            "DOScale" => (t.DOScale(2f, d), () => t.localScale),
            "DOScaleVector" => (t.DOScale(new Vector3(2f, 3f, 4f), d), () => t.localScale),
            "DOScaleX" => (t.DOScaleX(3f, d), () => t.localScale),
            "DOScaleY" => (t.DOScaleY(3f, d), () => t.localScale),
            "DORotate" => (t.DORotate(new Vector3(0f, 0f, 90f), d), () => t.eulerAngles),
            "DOLocalRotate" => (t.DOLocalRotate(new Vector3(0f, 0f, 45f), d), () => t.localEulerAngles),
            "DOAnchorPos" => (rect.DOAnchorPos(new Vector2(5f, 6f), d), () => new Vector3(rect.anchoredPosition, 0f)),
            "DOAnchorPosX" => (rect.DOAnchorPosX(5f, d), () => new Vector3(rect.anchoredPosition, 0f)),
            "DOAnchorPosY" => (rect.DOAnchorPosY(5f, d), () => new Vector3(rect.anchoredPosition, 0f)),
            "DOSizeDelta" => (rect.DOSizeDelta(new Vector2(50f, 60f), d), () => new Vector3(rect.sizeDelta, 0f)),
            _ => throw new ArgumentOutOfRangeException(nameof(verb)),
        };
    }

    [Fact]
    public void A_rotation_goes_the_short_way_round()
    {
        var t = bed.NewTransform();
        t.localEulerAngles = new Vector3(0f, 0f, 350f);
        // From 350 to 10 degrees the short way is 20 degrees through 0, so half way is the
        // identity. The long way would be at 180 degrees by then, where the dot product is 0.
        t.DOLocalRotate(new Vector3(0f, 0f, 10f), 2 * Frame).SetEase(Ease.Linear);
        bed.Step(2);
        // A quaternion and its negation are the same rotation, so the absolute value accepts
        // either sign.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(t.localRotation, Quaternion.Identity)), 4);
    }

    [Fact]
    public void Generic_value_tweens_interpolate_each_kind_half_way()
    {
        var v2 = Vector2.Zero;
        var v3 = Vector3.Zero;
        var color = Color.black;
        var count = 0;
        // NaN and -1 lie outside the tweened ranges, so a callback that never ran could not pass
        // the checks below.
        var virtualFloat = float.NaN;
        var virtualInt = -1;
        const float d = 2 * Frame;
        DOTween.To(() => v2, v => v2 = v, new Vector2(2f, 4f), d).SetEase(Ease.Linear);
        DOTween.To(() => v3, v => v3 = v, new Vector3(2f, 4f, 6f), d).SetEase(Ease.Linear);
        DOTween.To(() => color, v => color = v, new Color(1f, 0.5f, 0f, 0f), d).SetEase(Ease.Linear);
        DOTween.To(() => count, v => count = v, 5, d).SetEase(Ease.Linear);
        DOVirtual.Float(10f, 20f, d, v => virtualFloat = v).SetEase(Ease.Linear);
        DOVirtual.Int(0, 3, d, v => virtualInt = v).SetEase(Ease.Linear);

        bed.Step(2);

        Assert.Equal(new Vector2(1f, 2f), v2);
        Assert.Equal(new Vector3(1f, 2f, 3f), v3);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), color);
        // Half of 5 is 2.5 and is expected as 3, so integer tweens round this half up; rounding to
        // even would give 2.
        Assert.Equal(3, count);
        Assert.Equal(15f, virtualFloat, 4);
        Assert.Equal(2, virtualInt);
    }

    [Fact]
    public void An_alpha_tween_keeps_the_colour_that_others_give_meanwhile()
    {
        var tint = bed.NewTransform().gameObject.AddComponent<Tint>();
        var fade = TweenExtensions.DOAlpha(tint, () => tint.color, c => tint.color = c, 0f, 2 * Frame).SetEase(Ease.Linear);
        bed.Step(2);
        // Only the colour channels change here and the half-faded alpha stays. The tween must
        // therefore combine its alpha with the current colour on later steps; writing back a
        // colour captured at the start would undo the red.
        tint.color = tint.color with { r = 1f, g = 0f, b = 0f };
        bed.Step(2);

        Assert.Equal(new Color(1f, 0f, 0f, 0f), tint.color);
        Assert.Same(tint, fade.Target);
    }

    [Fact]
    public void Snapping_writes_whole_units()
    {
        var rect = bed.NewRect();
        rect.DOAnchorPos(new Vector2(3f, 5f), 2 * Frame, snapping: true).SetEase(Ease.Linear);
        bed.Step(2);
        // Half way from (0, 0) is (1.5, 2.5), and both parts are expected as 2. Snapping thus
        // rounds halves to even, unlike the integer tween above, where 2.5 becomes 3.
        Assert.Equal(new Vector2(2f, 2f), rect.anchoredPosition);
    }
}
