/*
 * Covers the object tree and what is built on it: transforms and UI rectangles, lookup, scene
 * loading, templates and the check for parts that were not set. Each test builds a few objects in
 * its own EngineContext and reads their state back. Scene loads and destruction take effect while
 * a frame runs, so tests call RunFrame between such a request and the check. The two small
 * component types at the end serve as search targets and as an owner of a missing part.
 */
using System.Globalization;
namespace BlockPuzzle.Engine.Tests.Core;

public class ObjectModelTests
{
    private readonly EngineContext context = new();

    [Fact]
    public void Set_parent_keeps_world_placement_when_asked_and_local_values_otherwise()
    {
        var parent = new GameObject(context, "p");
        parent.transform.localPosition = new Vector3(10, 20, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = new GameObject(context, "c");
        child.transform.position = new Vector3(14, 20, 0);

        child.transform.SetParent(parent.transform, worldPositionStays: true);
        Assert.Equal(new Vector3(14, 20, 0), child.transform.position);
        // Local values undo the parent's offset and scale: (14 - 10) / 2 = 2 and (20 - 20) / 2 =
        // 0.
        Assert.Equal(new Vector3(2, 0, 0), child.transform.localPosition);

        var other = new GameObject(context, "o");
        other.transform.localPosition = new Vector3(1, 1, 0);
        other.transform.SetParent(parent.transform, worldPositionStays: false);
        // Here local (1, 1) is kept, so the world position becomes 10 + 1 * 2 = 12 and 20 + 1 * 2
        // = 22.
        Assert.Equal(new Vector3(12, 22, 0), other.transform.position);
    }

    [Fact]
    public void Sibling_order_is_kept_and_can_be_changed()
    {
        var parent = new GameObject(context, "p");
        var names = new[] { "a", "b", "c" };
        foreach (var n in names) new GameObject(context, n).transform.SetParent(parent.transform);
        // The order goes from a, b, c to c, a, b, and moving a to index 2 then gives c, b, a.
        parent.transform.Find("c")!.SetAsFirstSibling();
        parent.transform.Find("a")!.SetSiblingIndex(2);
        var order = Enumerable.Range(0, parent.transform.childCount).Select(i => parent.transform.GetChild(i).gameObject.name);
        Assert.Equal(new[] { "c", "b", "a" }, order);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 10f, 0f, 10f, 0f)]     // centred: anchored position is the offset from the centre
    [InlineData(0f, 0f, 0f, 0f, 10f, 0f, -190f, -100f)]         // bottom-left anchor
    [InlineData(1f, 1f, 1f, 1f, -10f, -10f, 190f, 90f)]         // top-right anchor, pivot top-right
    public void Anchored_position_maps_to_local_position_through_anchors_and_pivot(
        float anchor, float anchor2, float pivotX, float pivotY, float ax, float ay, float lx, float ly)
    {
        var parent = new GameObject(context, "p", ui: true);
        ((RectTransform)parent.transform).sizeDelta = new Vector2(400, 200);
        var child = new GameObject(context, "c", ui: true);
        child.transform.SetParent(parent.transform, false);
        var rt = (RectTransform)child.transform;
        rt.anchorMin = new Vector2(anchor, anchor2);
        rt.anchorMax = new Vector2(anchor, anchor2);
        rt.pivot = new Vector2(pivotX, pivotY);
        rt.anchoredPosition = new Vector2(ax, ay);
        // Local position is measured from the parent's centre. For a 400 by 200 parent the
        // bottom-left anchor lies at (-200, -100), so an offset of (10, 0) gives (-190, -100); the
        // top-right anchor at (200, 100) with (-10, -10) gives (190, 90).
        Assert.Equal(new Vector3(lx, ly, 0), rt.localPosition);
    }

    [Fact]
    public void A_stretched_rect_follows_its_parent_size_and_keeps_its_anchored_position()
    {
        var parent = new GameObject(context, "p", ui: true);
        var prt = (RectTransform)parent.transform;
        prt.sizeDelta = new Vector2(400, 200);
        var child = new GameObject(context, "c", ui: true);
        child.transform.SetParent(parent.transform, false);
        // The insets are left, bottom, right, top. Width is 400 - 10 - 30 = 360 and height 200 -
        // 20 - 40 = 140, and the rect starts at minus half of each because the pivot is central.
        var rt = ((RectTransform)child.transform).Stretch(10, 20, 30, 40);
        Assert.Equal(new Rect(-180, -70, 360, 140), rt.rect);
        prt.sizeDelta = new Vector2(800, 400);
        Assert.Equal(new Vector2(760, 340), rt.rect.size);
        // The position is half the difference of opposite insets, (10 - 30) / 2 and (20 - 40) / 2,
        // so the parent's size does not enter into it.
        Assert.Equal(new Vector2(-10, -10), rt.anchoredPosition);
    }

    [Fact]
    public void Find_by_type_and_name_skips_inactive_and_destroyed_objects()
    {
        // Created first and with the same name as the visible object, so a search that ignored the
        // active state would find this one.
        var hidden = new GameObject(context, "target");
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        Assert.Null(context.Scenes.FindObjectOfType<Marker>());
        Assert.NotNull(context.Scenes.FindObjectOfType<Marker>(includeInactive: true));

        var shown = new GameObject(context, "target");
        var marker = shown.AddComponent<Marker>();
        Assert.Same(marker, context.Scenes.FindObjectOfType<Marker>());
        Assert.Same(shown, context.Scenes.FindActiveByName("target"));

        EngineObject.Destroy(shown);
        // Destruction waits for the end of a frame. Afterwards only the hidden marker is left,
        // which the default search skips.
        context.RunFrame(1f / 60f);
        Assert.Null(context.Scenes.FindObjectOfType<Marker>());
    }

    [Fact]
    public void Scene_load_destroys_the_old_scene_but_keeps_persistent_objects()
    {
        context.Scenes.AddToBuild("A", _ => new GameObject(context, "fromA"));
        context.Scenes.AddToBuild("B", _ => new GameObject(context, "fromB"));
        context.Scenes.LoadScene("A");
        context.RunFrame(1f / 60f);
        var keeper = new GameObject(context, "keeper");
        // The keeper is made while A is the active scene, so without this call it would go when B
        // is loaded.
        EngineObject.DontDestroyOnLoad(keeper);
        var fromA = context.Scenes.FindActiveByName("fromA");

        // Indices follow the order of registration from 0, so 1 means B.
        context.Scenes.LoadScene(1);
        context.RunFrame(1f / 60f);

        Assert.True(fromA == null);
        Assert.True(keeper != null);
        Assert.Equal("B", context.Scenes.GetActiveScene().name);
        Assert.NotNull(context.Scenes.FindActiveByName("fromB"));
    }

    [Fact]
    public void Background_load_reports_progress_and_waits_for_activation()
    {
        context.Scenes.AddToBuild("A", _ => { });
        // Five frames are more than the two the load needs, so from then on only the activation
        // flag holds it back, with progress resting at 0.9.
        context.Scenes.BackgroundLoadFrames = 2;
        var op = context.Scenes.LoadSceneAsync("A");
        op.allowSceneActivation = false;
        for (var i = 0; i < 5; i++) context.RunFrame(1f / 60f);
        Assert.False(op.isDone);
        Assert.Equal(0.9f, op.progress, 3);
        op.allowSceneActivation = true;
        // One more frame is enough to activate the scene once it is allowed.
        context.RunFrame(1f / 60f);
        Assert.True(op.isDone);
        Assert.Equal("A", context.Scenes.GetActiveScene().name);
    }

    [Fact]
    public void Unknown_scene_names_and_indices_are_rejected_clearly()
    {
        // The error comes from the call itself, not from a later frame, so the caller can catch
        // it.
        var e = Assert.Throws<ArgumentException>(() => context.Scenes.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => context.Scenes.LoadScene(3));
    }

    [Fact]
    public void Template_copies_are_named_as_clones_and_wake_after_the_whole_build()
    {
        var woke = new List<string>();
        // The builder sets OnAwake only after adding the recorder, which works because the wake is
        // held back until the build is complete.
        var template = context.Templates.Register("Row", go =>
        {
            var child = new GameObject(context, "Label", ui: true);
            child.transform.SetParent(go.transform, false);
            var r = go.AddComponent(new Recorder { Label = "row" });
            r.OnAwake = self => woke.Add(self.transform.childCount.ToString(CultureInfo.InvariantCulture));
        }, resourcePath: "GamePrefabs/Row");
        var copy = EngineObject.Instantiate(context.Templates.Get("GamePrefabs/Row"));
        Assert.Equal("Row(Clone)", copy.name);
        // One entry, "1", means that one wake was recorded and that the label child was already
        // attached by then.
        Assert.Equal(new[] { "1" }, woke);
        // The short name and the resource path lead to the same template.
        Assert.Same(template, context.Templates.Get("Row"));
    }

    [Fact]
    public void A_part_the_scene_never_set_fails_with_the_component_object_and_field_named()
    {
        // Adding the component is fine without a label; the failure comes only when Show asks for
        // the part.
        var panel = new GameObject(context, "Panel").AddComponent<Caption>();
        var error = Assert.Throws<InvalidOperationException>(panel.Show);
        Assert.Equal("Caption on 'Panel' has no label: the scene never set it.", error.Message);

        panel.label = new GameObject(context, "Label").AddComponent<Marker>();
        panel.Show();
        Assert.Equal("shown", panel.label.name);
    }

    private sealed class Marker : ScriptComponent { }

    private sealed class Caption : ScriptComponent
    {
        public Marker? label;

        /// <summary>
        /// Wired returns the part when it is set and otherwise throws an error naming the
        /// component, its object and the field, so renaming the field changes the message.
        /// </summary>
        public void Show() => Wired(label).name = "shown";
    }
}
