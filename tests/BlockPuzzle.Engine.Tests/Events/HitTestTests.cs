/*
 * Checks which graphic the event system finds under a point. Small setups vary one condition at a
 * time around the probe point (150, 150), a random screen compares RaycastTopmost with the first
 * result of RaycastAll, and a last group checks that a panel without targets is hit again once it
 * gains one. UiScene supplies the context, the root and helpers that place rectangles; each test
 * disposes of its own scene.
 */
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

    /// <summary>
    /// Each case changes one thing after both images exist and names the object that must then be
    /// hit; null stands for no hit.
    /// </summary>
    [Theory, MemberData(nameof(Setups))]
    public void Topmost_raycast_target_is_hit(string setup, Action<Image, Image, UiScene> arrange, string? expected)
    {
        using var scene = new UiScene();
        // Back spans 100 to 200 and Front 120 to 220 on both axes, so the probe lies inside both.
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
        // Keeping the world position leaves Front over the probe. The mask begins at x = 180, to
        // the right of 150, so only clipping can take Front out of the hit.
        front.transform.SetParent(mask.transform, worldPositionStays: true);
    }

    /// <summary>
    /// Adds a second canvas outside the scene's own root, with an image over the probe point, so
    /// that the sorting order alone decides between the canvases.
    /// </summary>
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
        // Unlike RaycastTopmost, this also returns the covered graphics, and the list runs from
        // front to back.
        scene.Context.EventSystem.RaycastAll(data, results);
        Assert.Equal(["Front", "Back"], results.Select(r => r.gameObject!.name));
    }

    /// <summary>
    /// The two lookups must agree at each probed point, whatever mix of masks, groups, hidden
    /// objects and rotations lies there.
    /// </summary>
    [Fact]
    public void The_topmost_hit_is_the_first_of_all_hits_everywhere_on_a_busy_screen()
    {
        using var scene = new UiScene(600, 600);
        // The fixed seed builds the same tree on each run of the same runtime, so a failure can be
        // repeated.
        var random = new Random(7);
        var parents = new List<Transform> { scene.Root };
        for (var i = 0; i < 80; i++)
        {
            // The list grows with each image, so later ones may nest at any depth and inherit
            // clipping, blocking or inactivity from several ancestors.
            var parent = parents[random.Next(parents.Count)];
            var image = scene.Image($"N{i}", parent, random.Next(-50, 400), random.Next(-50, 400), random.Next(20, 250), random.Next(20, 250));
            // Three values out of four are above 0, so about a quarter of the images are not
            // raycast targets.
            image.raycastTarget = random.Next(4) > 0;
            // Values 6 and 7 match no case, which leaves about a quarter of the images plain.
            switch (random.Next(8))
            {
                case 0: image.gameObject.AddComponent<RectMask2D>(); break;
                case 1: image.gameObject.AddComponent<Mask>(); break;
                case 2: image.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
                case 3: image.gameObject.SetActive(false); break;
                case 4: image.enabled = false; break;
                case 5: image.rectTransform.localEulerAngles = new Vector3(0, 0, random.Next(-40, 40)); break;
            }
            parents.Add(image.transform);
        }
        OverlayCanvas(scene, 1);
        var events = scene.Context.EventSystem;
        var data = new PointerEventData(events);
        // One list serves all probes, so RaycastAll has to replace its content; leftovers would
        // put an old hit first.
        var results = new List<RaycastResult>();
        var hitSomething = 0;
        // Steps of 7 from 0 to 595 give 86 positions per axis, 7396 probes in all.
        for (var x = 0; x < 600; x += 7)
            for (var y = 0; y < 600; y += 7)
            {
                data.position = new Vector2(x, y);
                events.RaycastAll(data, results);
                var topmost = events.RaycastTopmost(data.position);
                // With no hits, FirstOrDefault yields an empty result whose graphic is null, which
                // matches an empty topmost hit. Comparing references asks for the very same
                // graphic, not one that merely counts as equal.
                Assert.True(ReferenceEquals(results.FirstOrDefault().graphic, topmost.graphic),
                    $"at {x},{y}: topmost {topmost}, first of all {results.FirstOrDefault()}");
                if (topmost.isValid) hitSomething++;
            }
        // Guards against a comparison that proves little: the screen must have at least 100 hits
        // and at least 396 misses.
        Assert.InRange(hitSomething, 100, 7000);
    }

    // Probe at (150,150) over a panel that holds no raycast target at first; each change makes it hit.
    public static TheoryData<string, Action<RectTransform, UiScene>> ChangesThatMakeATarget => new()
    {
        { "a graphic becomes a raycast target", (panel, _) => panel.GetComponentInChildren<Image>()!.raycastTarget = true },
        { "a graphic is added", (panel, _) => panel.gameObject.AddComponent<Image>() },
        { "an object with a target is moved under it", (panel, s) => s.Image("Moved", null, 0, 0, 100, 100).transform.SetParent(panel, false) },
        { "a new child with a target", (panel, s) => s.Image("New", panel, 0, 0, 100, 100) },
        { "a hidden target is shown", (panel, s) => { var hidden = s.Image("Hidden", panel, 0, 0, 100, 100); hidden.gameObject.SetActive(false); s.Context.EventSystem.RaycastTopmost(new Vector2(150, 150)); hidden.gameObject.SetActive(true); } },
        { "a disabled target is enabled", (panel, s) => { var off = s.Image("Off", panel, 0, 0, 100, 100); off.enabled = false; s.Context.EventSystem.RaycastTopmost(new Vector2(150, 150)); off.enabled = true; } },
    };

    /// <summary>
    /// Each change must take effect at the next probe, with no frame run in between.
    /// </summary>
    [Theory, MemberData(nameof(ChangesThatMakeATarget))]
    public void A_subtree_that_gains_a_raycast_target_is_hit_again(string change, Action<RectTransform, UiScene> apply)
    {
        using var scene = new UiScene();
        var panel = scene.Rect("Panel", null, 100, 100, 100, 100);
        var label = scene.Image("Label", panel, 0, 0, 100, 100);
        // The label covers the whole panel but cannot be hit, so the subtree starts with no target
        // at all.
        label.raycastTarget = false;
        var events = scene.Context.EventSystem;
        // This probe must run before the change: it gives the event system the chance to remember
        // that the subtree holds no target, and the change then has to undo that. The hidden and
        // disabled cases probe once more for the same reason.
        Assert.False(events.RaycastTopmost(new Vector2(150, 150)).isValid);

        apply(panel, scene);

        var hit = events.RaycastTopmost(new Vector2(150, 150));
        Assert.True(hit.isValid, $"{change}: nothing hit");
        // When the graphic is added to the panel itself, the panel is what gets hit, so IsChildOf
        // has to count a transform as its own child.
        Assert.True(hit.gameObject!.transform.IsChildOf(panel), $"{change}: hit {hit}");
    }
}
