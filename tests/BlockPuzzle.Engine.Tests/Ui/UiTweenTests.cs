/*
 * Checks that tweens on user-interface components drive the right property and stop at the right
 * value. Each test builds its own UiScene, starts tweens and steps the scene's host by hand. The
 * last step runs a little past the tween's length, so the end value is settled when read.
 */
namespace BlockPuzzle.Engine.Tests.Ui;

public sealed class UiTweenTests
{
    /// <summary>
    /// Each row holds a label, the call that starts a one-second tween, the value to read, and its
    /// expected middle and end. The fill target of 3 must be cut to 1 beforehand: a run from 0 to 3
    /// would already show 1 halfway, not 0.5.
    /// </summary>
    public static TheoryData<string, Func<UiScene, Image, Tweener>, Func<UiScene, Image, float>, float, float> Verbs => new()
    {
        { "image fade keeps the colour", (_, i) => i.DOFade(0f, 1f), (_, i) => i.color.a, 0.5f, 0f },
        { "colour", (_, i) => i.DOColor(new Color(1, 0, 0, 1), 1f), (_, i) => i.color.g, 0.5f, 0f },
        { "group fade", (s, _) => s.Root.gameObject.AddComponent<CanvasGroup>().DOFade(0f, 1f), (s, _) => s.Root.gameObject.GetComponent<CanvasGroup>()!.alpha, 0.5f, 0f },
        { "fill amount is clamped to one", (_, i) => { i.fillAmount = 0; return i.DOFillAmount(3f, 1f); }, (_, i) => i.fillAmount, 0.5f, 1f },
    };

    [Theory, MemberData(nameof(Verbs))]
    public void Verb_passes_the_middle_and_ends_at_its_value(string name, Func<UiScene, Image, Tweener> start, Func<UiScene, Image, float> read, float middle, float end)
    {
        using var scene = new UiScene();
        var image = scene.Image("Bar", null, 0, 0, 100, 100);
        image.color = Color.white;
        start(scene, image).SetEase(Ease.Linear);
        scene.Host.StepSeconds(0.5f);
        Assert.True(MathF.Abs(read(scene, image) - middle) < 0.05f, $"{name}: middle {read(scene, image)}");
        scene.Host.StepSeconds(0.6f);
        Assert.True(MathF.Abs(read(scene, image) - end) < 1e-4f, $"{name}: end {read(scene, image)}");
        Assert.Equal(1f, image.color.r);
    }

    [Fact]
    public void Killing_an_image_tweens_leaves_its_transform_tweens_running()
    {
        using var scene = new UiScene();
        var image = scene.Image("Cell", null, 0, 0, 100, 100);
        image.DOFade(0f, 1f);
        image.transform.DOScale(2f, 1f);
        // No frame has run yet, so the killed fade leaves alpha at 1.
        image.DOKill();
        scene.Host.StepSeconds(1.1f);
        Assert.Equal(1f, image.color.a);
        Assert.Equal(2f, image.transform.localScale.X, 3);
    }

    [Fact]
    public void Scroll_position_tween_reaches_the_top()
    {
        using var scene = new UiScene();
        var view = scene.Image("View", null, 0, 0, 400, 400);
        // Content 1000 high in a 400 view can travel 600, so a Y of 600 starts it at the bottom.
        var content = scene.Rect("Content", view.transform, 0, 0, 400, 1000).Place(new Vector2(0, 1), new Vector2(400, 1000), new Vector2(0, 600), new Vector2(0, 1));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scene.Host.Step();
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        scroll.DONormalizedPos(new Vector2(0, 1), 0.2f);
        scene.Host.StepSeconds(0.3f);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(0f, content.anchoredPosition.Y, 2);
    }
}
