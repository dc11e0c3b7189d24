/*
 * Checks which click listeners a button runs and how it shows its pressed and disabled states.
 * ButtonWithListeners builds a scene with one button whose two listeners append to a shared list,
 * so the list's content and order tell what ran. Tests alter the button or its surroundings, send
 * pointer input through the scene, then compare the list or the image's appearance.
 */
namespace BlockPuzzle.Engine.Tests.Ui;

public sealed class ButtonTests
{
    /// <summary>
    /// The caller takes ownership of the scene and must dispose it.
    /// </summary>
    private static (UiScene scene, Button button, List<string> calls) ButtonWithListeners()
    {
        var scene = new UiScene();
        var image = scene.Image("Play", null, 100, 100, 200, 100);
        // The image is already on the object when the button is added; the appearance tests rely
        // on the button having it as targetGraphic.
        var button = image.gameObject.AddComponent<Button>();
        var calls = new List<string>();
        // Layout listeners form a group of their own: they run ahead of code listeners and survive
        // RemoveAllListeners, as the cases below expect.
        button.onClick.AddLayoutListener(() => calls.Add("layout"));
        button.onClick.AddListener(() => calls.Add("code"));
        return (scene, button, calls);
    }

    public static TheoryData<string, Action<UiScene, Button>, string> Cases => new()
    {
        { "a click runs layout listeners, then code listeners", (_, _) => { }, "layout code" },
        { "removing all listeners keeps the layout's", (_, b) => b.onClick.RemoveAllListeners(), "layout" },
        { "not interactable: nothing runs", (_, b) => b.interactable = false, "" },
        { "a non-interactable group above: nothing runs", (s, b) => s.Root.gameObject.AddComponent<CanvasGroup>().interactable = false, "" },
        { "a disabled button: nothing runs", (_, b) => b.enabled = false, "" },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Click_runs_the_listeners_allowed(string setup, Action<UiScene, Button> arrange, string expected)
    {
        var (scene, button, calls) = ButtonWithListeners();
        // The local exists only to dispose the scene when the test ends.
        using var _ = scene;
        arrange(scene, button);
        scene.Pointer.ClickAt("Play");
        Assert.True(expected == string.Join(" ", calls), $"{setup}: got '{string.Join(" ", calls)}'");
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_rest_still_run()
    {
        var (scene, button, calls) = ButtonWithListeners();
        using var _ = scene;
        // Registered between "code" and "after", so "after" is reached only if the exception is
        // caught per listener and not around the whole run.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => calls.Add("after"));
        scene.Pointer.ClickAt("Play");
        Assert.Equal("layout code after", string.Join(" ", calls));
        Assert.Contains(scene.Host.LogRecorder.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Colour_tint_shows_pressed_and_disabled_without_touching_the_colour()
    {
        var (scene, button, _) = ButtonWithListeners();
        using var owned = scene;
        var image = (Image)button.targetGraphic!;
        image.color = Color.red;
        scene.Pointer.PressAt("Play");
        // The tint goes to canvasRendererColor, apart from image.color, which is why the red set
        // above is still there at the end.
        Assert.Equal(button.colors.pressedColor, image.canvasRendererColor);
        // The press is let go first, so the next check concerns the disabled look alone.
        scene.Pointer.Release();
        button.interactable = false;
        Assert.Equal(button.colors.disabledColor, image.canvasRendererColor);
        Assert.Equal(Color.red, image.color);
    }

    [Fact]
    public void Sprite_swap_shows_the_disabled_sprite()
    {
        var (scene, button, _) = ButtonWithListeners();
        using var owned = scene;
        var normal = Sprite.Whole(new Texture("on", 4, 4));
        var disabled = Sprite.Whole(new Texture("off", 4, 4));
        var image = (Image)button.targetGraphic!;
        image.sprite = normal;
        // The transition mode and the sprite set are in place before interactable changes, because
        // that change is what brings up the disabled sprite.
        button.transition = Selectable.Transition.SpriteSwap;
        button.spriteState = new SpriteState { disabledSprite = disabled };
        button.interactable = false;
        Assert.Same(disabled, image.overrideSprite);
        button.interactable = true;
        // With no swap in force, overrideSprite is expected to give the image's own sprite.
        Assert.Same(normal, image.overrideSprite);
    }
}
