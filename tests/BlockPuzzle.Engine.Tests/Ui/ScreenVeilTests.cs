using BlockPuzzle.Engine.Headless;

namespace BlockPuzzle.Engine.Tests.Ui;

/// <summary>A popup's veil over the whole screen: what lies beneath is drawn once, kept, and shown in every frame.</summary>
public sealed class ScreenVeilTests
{
    private const float W = 1080, H = 1920;

    // A screen, a moving part of it, a veil over all of it and a card on the veil.
    private sealed class VeiledScreen : IDisposable
    {
        public readonly UiScene Scene = new(W, H);
        public readonly Image Screen, Mover, Veil, Card;

        public VeiledScreen(float veilWidth = W, bool veilInsideMask = false)
        {
            Screen = Scene.Image("Screen", null, 0, 0, W, H);
            Mover = Scene.Image("Mover", null, 100, 100, 200, 200);
            var veilParent = veilInsideMask ? Scene.Rect("Masked", null, 0, 0, W, H) : null;
            veilParent?.gameObject.AddComponent<RectMask2D>();
            Veil = Scene.Image("Veil", veilParent, 0, 0, veilWidth, H);
            Veil.color = new Color(0f, 0f, 0f, 0.7f);
            Veil.gameObject.AddComponent<ScreenVeil>();
            Card = Scene.Image("Card", null, 200, 600, 600, 600);
            // Every frame stepped from here on is drawn.
            _ = Scene.Host.Renderer;
        }

        public RecordingRenderer Renderer => Scene.Host.Renderer;

        /// <summary>The left edges of the frame's quads, in drawing order.</summary>
        public List<float> Drawn() => Renderer.Triangles.Select(c => Renderer.BoundsOf(c).x).ToList();

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void The_screen_under_a_veil_is_drawn_once_and_every_frame_shows_it_under_the_card()
    {
        using var run = new VeiledScreen();
        run.Scene.Host.Step(30);

        Assert.Equal(1, run.Renderer.BackdropsDrawn);
        // Screen, mover and veil come from the kept copy, then the card is drawn.
        Assert.Equal([0f, 100f, 0f, 200f], run.Drawn());
        Assert.Equal(3, run.Renderer.BackdropCalls);
    }

    [Fact]
    public void The_kept_copy_stays_still_until_the_veil_changes_and_goes_when_the_veil_goes()
    {
        using var run = new VeiledScreen();
        run.Scene.Host.Step(2);

        // Something beneath moves: the copy is a still one.
        run.Mover.rectTransform.anchoredPosition = new Vector2(150, 100);
        run.Scene.Host.Step(5);
        Assert.Equal(1, run.Renderer.BackdropsDrawn);
        Assert.Equal([0f, 100f, 0f, 200f], run.Drawn());

        // The veil fades further: drawn afresh, the move with it, once.
        run.Veil.color = new Color(0f, 0f, 0f, 0.8f);
        run.Scene.Host.Step(5);
        Assert.Equal(2, run.Renderer.BackdropsDrawn);
        Assert.Equal([0f, 150f, 0f, 200f], run.Drawn());

        // A press in the popup may change what lies beneath (a background picked): for a second
        // after it, the kept copy is drawn afresh every frame, then it is still again.
        run.Mover.rectTransform.anchoredPosition = new Vector2(120, 100);
        run.Scene.Pointer.Click(new Vector2(500, 900));
        Assert.Equal([0f, 120f, 0f, 200f], run.Drawn());
        var afterClick = run.Renderer.BackdropsDrawn;
        run.Scene.Host.Step(UiRenderer.BackdropFreshFrames + 10);
        Assert.Equal(afterClick + UiRenderer.BackdropFreshFrames - 1, run.Renderer.BackdropsDrawn);
        run.Mover.rectTransform.anchoredPosition = new Vector2(150, 100);
        run.Scene.Host.Step(5);
        Assert.Equal(afterClick + UiRenderer.BackdropFreshFrames - 1, run.Renderer.BackdropsDrawn);
        Assert.Equal([0f, 120f, 0f, 200f], run.Drawn());

        // The popup closes: everything is drawn straight away again, and nothing is kept.
        run.Veil.gameObject.SetActive(false);
        run.Scene.Host.Step(2);
        Assert.Null(run.Renderer.BackdropFingerprint);
        Assert.Equal(0, run.Renderer.BackdropCalls);
        Assert.Equal([0f, 150f, 200f], run.Drawn());
    }

    public static TheoryData<string, float, bool, float> NotOverTheWholeScreen => new()
    {
        { "half the screen", W / 2, false, 0.7f },
        { "inside a mask", W, true, 0.7f },
        { "faded out", W, false, 0f },
    };

    [Theory]
    [MemberData(nameof(NotOverTheWholeScreen))]
    public void A_veil_not_shown_over_the_whole_screen_keeps_nothing(string why, float width, bool masked, float alpha)
    {
        using var run = new VeiledScreen(width, masked);
        run.Veil.color = new Color(0f, 0f, 0f, alpha);
        run.Scene.Host.Step(3);

        Assert.True(run.Renderer.BackdropsDrawn == 0, why);
        Assert.Equal(0, run.Renderer.BackdropCalls);
        Assert.Equal(alpha > 0f ? [0f, 100f, 0f, 200f] : [0f, 100f, 200f], run.Drawn());
    }

    [Fact]
    public void Under_two_veils_the_upper_one_keeps_everything_beneath_it_the_lower_veil_included()
    {
        using var run = new VeiledScreen();
        var notice = run.Scene.Image("NoticeVeil", null, 0, 0, W, H);
        notice.color = new Color(0f, 0f, 0f, 0.5f);
        notice.gameObject.AddComponent<ScreenVeil>();
        run.Scene.Image("Notice", null, 300, 800, 400, 300);
        run.Scene.Host.Step(10);

        Assert.Equal(1, run.Renderer.BackdropsDrawn);
        // Screen, mover, veil, card and the notice's veil kept; only the notice drawn afresh.
        Assert.Equal(5, run.Renderer.BackdropCalls);
        Assert.Equal([0f, 100f, 0f, 200f, 0f, 300f], run.Drawn());
    }
}
