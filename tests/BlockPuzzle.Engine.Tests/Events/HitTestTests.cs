using BlockPuzzle.Engine.Tests.Ui;

namespace BlockPuzzle.Engine.Tests.Events;

public sealed class HitTestTests
{
    // Back and Front overlap at (150,150); Front is the later sibling, so drawn on top.
    public static TheoryData<string, Action<Image, Image, UiScene>, string?> Setups => new()
    {
        { "the later sibling is on top", (_, _, _) => { }, "Front" },
        { "a graphic that is no raycast target is passed through", (_, front, _) => front.raycastTarget = false, "Back" },
        { "an inactive object is never hit", (_, front, _) => front.gameObject.SetActive(false), "Back" },
        { "a disabled graphic is never hit", (_, front, _) => front.enabled = false, "Back" },
        { "a group that does not block lets the pointer through", (_, front, _) => front.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false, "Back" },
        { "a transparent group still blocks", (_, front, _) => front.gameObject.AddComponent<CanvasGroup>().alpha = 0f, "Front" },
        { "moving the back object last brings it on top", (back, _, _) => back.transform.SetAsLastSibling(), "Back" },
        { "a masked-away part is not hit", (_, front, s) => ClipInside(front, s), "Back" },
        { "a canvas with a higher sorting order wins", (_, _, s) => OverlayCanvas(s, 5), "Overlay" },
        { "a canvas with a lower sorting order loses", (_, _, s) => OverlayCanvas(s, -5), "Front" },
        { "nothing when input is blocked", (_, _, s) => s.Context.EventSystem.BlockInput = true, null },
    };

    [Theory, MemberData(nameof(Setups))]
    public void Topmost_raycast_target_is_hit(string setup, Action<Image, Image, UiScene> arrange, string? expected)
    {
        using var scene = new UiScene();
        var back = scene.Image("Back", null, 100, 100, 100, 100);
        var front = scene.Image("Front", null, 120, 120, 100, 100);
        arrange(back, front, scene);
        var hit = scene.Context.EventSystem.RaycastTopmost(new Vector2(150, 150));
        Assert.True(expected == hit.gameObject?.name, $"{setup}: hit {hit.gameObject?.name ?? "nothing"}");
    }

    // Front's graphic is moved under a mask that covers only its right half, away from the probe.
    private static void ClipInside(Image front, UiScene scene)
    {
        var mask = scene.Rect("Mask", null, 180, 100, 200, 200).gameObject.AddComponent<RectMask2D>();
        front.transform.SetParent(mask.transform, worldPositionStays: true);
    }

    private static void OverlayCanvas(UiScene scene, int order)
    {
        var go = new GameObject(scene.Context, "Second", ui: true);
        go.AddComponent<Canvas>().sortingOrder = order;
        var rect = new GameObject(scene.Context, "Overlay", ui: true);
        rect.transform.SetParent(go.transform, false);
        ((RectTransform)rect.transform).Place(Vector2.Zero, new Vector2(300, 300), new Vector2(50, 50), Vector2.Zero);
        rect.AddComponent<Image>();
    }

    [Fact]
    public void Results_come_topmost_first()
    {
        using var scene = new UiScene();
        scene.Image("Back", null, 100, 100, 100, 100);
        scene.Image("Front", null, 120, 120, 100, 100);
        var data = new PointerEventData(scene.Context.EventSystem) { position = new Vector2(150, 150) };
        var results = new List<RaycastResult>();
        scene.Context.EventSystem.RaycastAll(data, results);
        Assert.Equal(["Front", "Back"], results.Select(r => r.gameObject!.name));
    }
}
