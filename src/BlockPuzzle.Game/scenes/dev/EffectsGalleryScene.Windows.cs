/*
 * Builds the two popup cards: one reuses a single panel that opens and closes, the other makes a
 * new window from a template on each beat and later tells it to leave. BuildWindow fills the
 * template once with a dark layer and a content block, and Animate gives each of them its own
 * trigger-driven animator. The opening and closing callbacks of a card share its captured locals
 * and run on the same period, with the closing one offset.
 */
using Project.Game;
using static BlockPuzzle.Game.Scenes.Dev.GalleryWidgets;

namespace BlockPuzzle.Game.Scenes.Dev;

public static partial class EffectsGalleryScene
{
    /// <summary>
    /// Animate declares all four names on each controller but links only the two that its object
    /// responds to.
    /// </summary>
    private static readonly string[] WindowTriggers = ["Open", "Close", "FadeIn", "FadeOut"];

    private static void PopupCard(Transform card, EffectsGalleryLoop loop)
    {
        Title(card, "PopupEffect", "Open(message) and Close() on a beat");
        var root = Block(card, "Popup", Color.clear, 40, 92, 400, 120);
        root.raycastTarget = false;
        var panel = Block(root.transform, "Panel", Ink, 0, 0, 400, 120, shadow: true);
        panel.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        // Half of the 400 by 120 size, which keeps the panel over its root now that the pivot is
        // central and lets it scale about its middle.
        panel.rectTransform.anchoredPosition = new Vector2(200f, -60f);
        var message = Label(panel.transform, "", 30, Night, TextAnchor.MiddleCenter);
        var popup = root.gameObject.AddComponent<PopupEffect>();
        popup.messageTxt = message;
        popup.scaleFx = panel.gameObject.AddComponent<ScaleOpenCloseEffect>();
        (popup.openEaseFx, popup.closeEaseFx, popup.duration) = (Ease.OutBack, Ease.InBack, 0.35f);
        // Starts at zero scale so nothing shows before the first Open.
        panel.transform.localScale = Vector3.Zero;
        var shown = 0;
        loop.Every(2.4f, () => popup.Open($"Message {++shown}"));
        // Close comes 1.6 into a 2.4 period, well after the 0.35 opening has ended.
        loop.Every(2.4f, popup.Close, first: 1.6f);
    }

    private static void PopupAnimationCard(Transform card, EffectsGalleryLoop loop)
    {
        Title(card, "PopupAnimation", "Open/FadeIn on add, Close/FadeOut, destroy");
        var window = Context.Templates.Register("EffectsGalleryWindow", BuildWindow);
        // Shared by both callbacks and holds only the newest window, so each window must be told
        // to leave before the next beat replaces it.
        PopupAnimation? current = null;
        loop.Every(2.4f, () =>
        {
            var copy = EngineObject.Instantiate(window, card);
            current = copy.GetComponent<PopupAnimation>();
            current!.OnWindowAdded();
        });
        loop.Every(2.4f, () =>
        {
            // Guards against a beat on which there is no window to remove.
            if (current) current!.OnWindowRemove();
        }, first: 1.8f);
    }

    private static EngineContext Context => EngineContext.Current;

    private static void BuildWindow(GameObject window)
    {
        window.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(440f, 110f), new Vector2(20f, -100f), new Vector2(0f, 1f));
        var black = Panel(window.transform, "BlackLay", Color.black with { a = 0f });
        black.rectTransform.Stretch();
        Animate(black.gameObject, "FadeIn", "FadeOut", (go, t) => go.GetComponent<Image>()!.color = Color.black with { a = 0.6f * t });
        var content = Block(window.transform, "Content", Accents[4], 120, 10, 200, 90, shadow: true);
        content.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        // The block's corner (120, 10) plus half its 200 by 90 size gives (220, 55), so centring
        // the pivot does not move it.
        content.rectTransform.anchoredPosition = new Vector2(220f, -55f);
        content.transform.localScale = Vector3.Zero;
        Label(content.transform, "Window", 30, Color.white, TextAnchor.MiddleCenter);
        Animate(content.gameObject, "Open", "Close", (go, t) => go.transform.localScale = new Vector3(t));
        var popup = window.AddComponent<PopupAnimation>();
        popup.WindowContent = content.gameObject;
        popup.BlackLayImage = black;
    }

    /// <summary>An animator that plays <paramref name="show"/> from 0 to 1 and <paramref name="hide"/> back, on those triggers.</summary>
    private static void Animate(GameObject go, string show, string hide, Action<GameObject, float> apply)
    {
        var controller = new AnimatorController(go.name);
        // The zero-length Idle clip applies 0, so a fresh copy rests hidden until a trigger
        // arrives.
        controller.defaultState = controller.AddState("Idle", new AnimationClip("Idle", 0f, (g, _) => apply(g, 0f)));
        controller.AddState(show, new AnimationClip(show, 0.3f, apply));
        // Lasts as long as the window's destroy delay, so the hiding motion has that whole time.
        // It runs apply backwards: t of 0.25 gives 0.75.
        controller.AddState(hide, new AnimationClip(hide, PopupAnimation.DestroyDelay, (g, t) => apply(g, 1f - t)));
        foreach (var trigger in WindowTriggers)
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            // Other triggers stay declared but unlinked, so firing FadeIn on the content block
            // changes nothing there.
            if (trigger == show || trigger == hide) controller.AddAnyStateTransition(trigger).WhenTrigger(trigger);
        }
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
    }
}
