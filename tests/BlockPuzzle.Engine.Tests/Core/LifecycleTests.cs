/*
 * Fixes the order in which components receive their hooks, from waking to destruction. Make adds a
 * Recorder that writes "label.Hook" to the shared journal, Step runs frames without a host, and
 * each test compares the journal with an exact sequence. Several tests run a first frame and clear
 * the journal, so that wake and start entries do not hide the part under test. Adding a component
 * wakes it at once unless its object is inactive or a deferred build is running.
 */
namespace BlockPuzzle.Engine.Tests.Core;

public class LifecycleTests
{
    private readonly EngineContext context = new();
    private readonly List<string> journal = new();

    /// <summary>
    /// Without an object it creates an active one named after the label; passing one lets a test
    /// use an inactive or shared object.
    /// </summary>
    private Recorder Make(string label, GameObject? go = null)
    {
        go ??= new GameObject(context, label);
        // Journal is set after the wake when added outside a build, so record it up front.
        var r = new Recorder { Journal = journal, Label = label };
        return go.AddComponent(r);
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) context.RunFrame(1f / 60f);
    }

    [Fact]
    public void Adding_to_an_active_object_wakes_and_enables_at_once_and_starts_before_the_first_update()
    {
        Make("a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);
        // The second frame adds only an update, which shows that Start runs once.
        Step(2);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update" }, journal);
    }

    [Fact]
    public void An_inactive_object_wakes_only_when_first_activated()
    {
        var go = new GameObject(context, "x");
        go.SetActive(false);
        Make("a", go);
        Step();
        Assert.Empty(journal);
        go.SetActive(true);
        Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update" }, journal);
    }

    [Fact]
    public void Every_wake_of_a_loaded_scene_runs_before_any_start_and_before_the_loaded_notification()
    {
        context.Scenes.AddToBuild("Play", _ =>
        {
            Make("a");
            Make("b");
        });
        context.Scenes.sceneLoaded += (scene, _) => journal.Add($"loaded {scene.name}");
        // Loading is only requested here; the builder runs inside the next frame, which then also
        // starts and updates the new components.
        context.Scenes.LoadScene("Play");
        Step();
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "loaded Play",
            "a.Start", "b.Start", "a.Update", "b.Update",
        }, journal);
    }

    [Fact]
    public void Builders_set_values_before_the_wake_inside_a_deferred_build()
    {
        string? seen = null;
        // Inside the build the wake waits until the callback returns. Otherwise AddComponent would
        // wake the recorder within Make, before OnAwake and the new label are set, and nothing
        // would be seen.
        context.BuildDeferred(() =>
        {
            var r = Make("a");
            r.OnAwake = self => seen = self.Label + "!";
            r.Label = "configured";
        });
        Assert.Equal("configured!", seen);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_the_object_then_counts_as_absent()
    {
        var r = Make("a");
        Step();
        journal.Clear();
        r.OnUpdateAction = self =>
        {
            EngineObject.Destroy(self.gameObject);
            Assert.True(self.gameObject != null, "still present until the end of the frame");
        };
        Step();
        Assert.Equal(new[] { "a.Update", "a.OnDisable", "a.OnDestroy" }, journal);
        // The variable still holds the object; comparison with null and conversion to bool both
        // treat a destroyed object as absent.
        Assert.True(r == null);
        Assert.False(r);
        // Another frame must add nothing: a destroyed component gets no more updates and no second
        // OnDestroy.
        Step();
        Assert.Equal(3, journal.Count);
    }

    [Fact]
    public void Destroying_another_object_during_its_own_callback_loop_is_safe()
    {
        var a = Make("a");
        var b = Make("b");
        Step();
        journal.Clear();
        // Each destroys the other in the same frame. As removal waits for the end of the frame, b
        // still updates after a has asked for its destruction, and teardown follows the order of
        // the requests, b first.
        a.OnUpdateAction = _ => EngineObject.Destroy(b.gameObject);
        b.OnUpdateAction = _ => EngineObject.Destroy(a.gameObject);
        Step();
        Assert.Equal(new[] { "a.Update", "b.Update", "b.OnDisable", "b.OnDestroy", "a.OnDisable", "a.OnDestroy" }, journal);
        Assert.Equal(0, context.Lifecycle.BehaviourCount);
    }

    [Fact]
    public void Added_and_destroyed_during_one_frame_never_starts()
    {
        var spawner = Make("s");
        Step();
        journal.Clear();
        spawner.OnUpdateAction = _ =>
        {
            var added = Make("a");
            EngineObject.Destroy(added.gameObject);
            // Clears the action so that the second frame spawns nothing and adds only "s.Update".
            spawner.OnUpdateAction = null;
        };
        // The added component wakes at once, but is gone by the end of the frame, so neither Start
        // nor Update appears for it.
        Step(2);
        Assert.Equal(new[] { "s.Update", "a.Awake", "a.OnEnable", "a.OnDisable", "a.OnDestroy", "s.Update" }, journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_without_a_second_wake()
    {
        var parent = new GameObject(context, "p");
        var child = new GameObject(context, "c");
        child.transform.SetParent(parent.transform);
        Make("c", child);
        Step();
        journal.Clear();
        // The child's own active flag is untouched; it is disabled only through its parent, and
        // coming back brings no new Awake or Start.
        parent.SetActive(false);
        Step();
        parent.SetActive(true);
        Step();
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update" }, journal);
    }

    [Fact]
    public void Disabled_component_gets_no_update_and_starts_once_enabled()
    {
        var r = Make("a");
        // Disabled before its first frame, so Start is still owed and runs once, in the frame
        // after it is enabled again.
        r.enabled = false;
        Step();
        r.enabled = true;
        Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.OnDisable", "a.OnEnable", "a.Start", "a.Update" }, journal);
    }

    [Fact]
    public void Focus_and_pause_notifications_reach_active_components_once_per_change()
    {
        Make("a");
        Step();
        journal.Clear();
        context.NotifyFocus(false);
        // Repeating the same state is no change and must add nothing. Each real change gives two
        // entries, as losing focus also pauses and regaining it resumes.
        context.NotifyFocus(false);
        context.NotifyFocus(true);
        Assert.Equal(new[] { "a.Focus(False)", "a.Pause(True)", "a.Focus(True)", "a.Pause(False)" }, journal);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_other_components_still_run()
    {
        var a = Make("a");
        Make("b");
        // The recorder writes its entry before it calls the action, and a comes before b, so
        // "b.Update" appears only if the loop goes on after the throw.
        a.OnUpdateAction = _ => throw new InvalidOperationException("boom");
        Step();
        Assert.Contains("b.Update", journal);
        Assert.Equal(1, context.Log.ErrorCount);
    }

    private class LateRecorder : Recorder
    {
        protected override void LateUpdate() => Journal?.Add($"{Label}.LateUpdate");
    }

    /// <summary>
    /// Declares no hooks of its own: LateUpdate comes from its base and Update from one level
    /// further up, so looking only at the class itself would miss both.
    /// </summary>
    private sealed class InheritsItsHooks : LateRecorder;

    /// <summary>
    /// Has no hooks at all and sits between the others, to show that skipping it does not disturb
    /// their order.
    /// </summary>
    private sealed class Quiet : ScriptComponent;

    [Fact]
    public void Update_and_late_update_reach_behaviours_whose_own_or_base_class_has_them_in_wake_order()
    {
        var go = new GameObject(context, "object");
        go.AddComponent(new Quiet());
        go.AddComponent(new InheritsItsHooks { Journal = journal, Label = "inherited" });
        go.AddComponent(new Quiet());
        Make("plain", go);
        go.AddComponent(new LateRecorder { Journal = journal, Label = "late" });
        Step();
        journal.Clear();

        Step();

        // The whole update pass ends before the first late update, and "plain" is missing from the
        // second pass because Recorder has no LateUpdate.
        Assert.Equal(new[] { "inherited.Update", "plain.Update", "late.Update", "inherited.LateUpdate", "late.LateUpdate" }, journal);
    }
}
