/*
 * Checks which pointer events reach a handler on a parent object when the pointer acts on its
 * child. PanelWithChild builds a scene whose only EventRecorder sits on the panel and appends
 * words such as "Panel:Down" to a list. Each test drives scene.Pointer through a gesture, then
 * compares the joined list, or the recorder's last event data, with what it expects. Every test
 * builds and disposes its own scene, so settings changed on the EventSystem stay inside one case.
 */
using BlockPuzzle.Engine.Tests.Ui;

namespace BlockPuzzle.Engine.Tests.Events;

public sealed class PointerEventTests
{
    // Panel (100,100 400x400) handles everything; Child (150,150 100x100) has only an image, so its events bubble.
    private static (UiScene scene, List<string> log) PanelWithChild()
    {
        var scene = new UiScene();
        var panel = scene.Image("Panel", null, 100, 100, 400, 400);
        // The position is relative to the panel: 50,50 inside a panel at 100,100 puts the child at
        // 150 to 250 on both axes.
        scene.Image("Child", panel.transform, 50, 50, 100, 100);
        var log = new List<string>();
        panel.gameObject.AddComponent<EventRecorder>().Log = log;
        return (scene, log);
    }

    /// <summary>
    /// The centre of the child. The far points used below, such as 900,900, miss everything because
    /// the panel ends at 500.
    /// </summary>
    private static readonly Vector2 OnChild = new(200, 200);

    /// <summary>
    /// Each row holds a label for the failure message, the gesture and the exact event order. Up
    /// comes before Click, and also before EndDrag. The move that crosses the threshold sends
    /// BeginDrag and Drag together, and a later move sends Drag alone. With the default threshold 6
    /// px is still a click and 30 px is a drag; with a threshold of 50 the same 30 px is a click
    /// again.
    /// </summary>
    public static TheoryData<string, Action<UiScene>, string> Gestures => new()
    {
        { "click bubbles to the handler", s => s.Pointer.Click(OnChild), "Panel:Down Panel:Up Panel:Click" },
        { "release outside: up goes to the pressed object, no click",
            s => { s.Pointer.Press(OnChild); s.Pointer.Release(new Vector2(900, 900)); }, "Panel:Down Panel:Up" },
        { "movement under the threshold still clicks",
            s => { s.Pointer.Press(OnChild); s.Pointer.Move(OnChild + new Vector2(6, 0)); s.Pointer.Release(); }, "Panel:Down Panel:Up Panel:Click" },
        { "a drag past the threshold blocks the click",
            s => { s.Pointer.Press(OnChild); s.Pointer.Move(OnChild + new Vector2(30, 0)); s.Pointer.Release(); },
            "Panel:Down Panel:BeginDrag Panel:Drag Panel:Up Panel:EndDrag" },
        { "drag events keep going to the pressed object outside it",
            s => { s.Pointer.Press(OnChild); s.Pointer.Move(new Vector2(900, 900)); s.Pointer.Move(new Vector2(950, 950)); s.Pointer.Release(); },
            "Panel:Down Panel:BeginDrag Panel:Drag Panel:Drag Panel:Up Panel:EndDrag" },
        { "a press outside every graphic sends nothing", s => s.Pointer.Click(new Vector2(900, 900)), "" },
        { "blocked input hits nothing", s => { s.Context.EventSystem.BlockInput = true; s.Pointer.Click(OnChild); }, "" },
        { "a higher threshold keeps a 30 px move a click",
            s => { s.Context.EventSystem.pixelDragThreshold = 50; s.Pointer.Press(OnChild); s.Pointer.Move(OnChild + new Vector2(30, 0)); s.Pointer.Release(); },
            "Panel:Down Panel:Up Panel:Click" },
        { "a drag whose object is switched off ends without further events",
            s => { s.Pointer.Press(OnChild); s.Pointer.Move(OnChild + new Vector2(30, 0)); GameObject.Find("Panel")!.SetActive(false); s.Pointer.Move(OnChild + new Vector2(60, 0)); s.Pointer.Release(); },
            "Panel:Down Panel:BeginDrag Panel:Drag" },
        { "wheel over the child bubbles", s => { s.Pointer.Move(OnChild); s.Pointer.Scroll(1); }, "Panel:Scroll" },
        { "a press and release inside one frame still clicks", s => s.Pointer.QuickClick(OnChild), "Panel:Down Panel:Up Panel:Click" },
        { "a quick click lands where it was made, not where the pointer rests after it",
            s => s.Pointer.InOneFrame(new Vector2(900, 900), new PointerChange(OnChild, true), new PointerChange(OnChild, false)), "Panel:Down Panel:Up Panel:Click" },
        { "a release and a new press inside one frame arrive in that order",
            s => { s.Pointer.Press(OnChild); s.Pointer.InOneFrame(OnChild, new PointerChange(OnChild, false), new PointerChange(OnChild, true)); s.Pointer.Release(); },
            "Panel:Down Panel:Up Panel:Click Panel:Down Panel:Up Panel:Click" },
        { "two quick clicks on two frames click twice",
            s => { s.Pointer.QuickClick(OnChild); s.Pointer.QuickClick(OnChild); }, "Panel:Down Panel:Up Panel:Click Panel:Down Panel:Up Panel:Click" },
    };

    [Theory, MemberData(nameof(Gestures))]
    public void Gesture_sends_the_expected_events(string gesture, Action<UiScene> act, string expected)
    {
        var (scene, log) = PanelWithChild();
        using var _ = scene;
        act(scene);
        // Assert.True is used so that the failure message can carry the row's label next to the
        // log that was received.
        Assert.True(string.Join(" ", log) == expected, $"{gesture}: got '{string.Join(" ", log)}'");
    }

    /// <summary>
    /// The move ends at 240,210, still on the child, which reaches to 250. Both raycasts therefore
    /// name the child that was hit, while pointerDrag names the panel that handles the drag.
    /// </summary>
    [Fact]
    public void Event_data_names_the_hit_and_the_press()
    {
        var (scene, _) = PanelWithChild();
        using var owned = scene;
        var recorder = scene.Context.Scenes.FindObjectOfType<EventRecorder>()!;
        scene.Pointer.Press(OnChild);
        scene.Pointer.Move(OnChild + new Vector2(40, 10));
        // Read before any release, so the data shows a drag in progress. The move is about 41 px
        // long, past the default threshold, which sets dragging and clears eligibleForClick.
        var data = recorder.LastData!;
        Assert.Equal("Child", data.pointerCurrentRaycast.gameObject!.name);
        Assert.Equal("Child", data.pointerPressRaycast.gameObject!.name);
        Assert.Equal(OnChild, data.pressPosition);
        Assert.Equal(OnChild + new Vector2(40, 10), data.position);
        Assert.True(data.dragging);
        Assert.False(data.eligibleForClick);
        Assert.Equal("Panel", data.pointerDrag!.name);
        Assert.True(scene.Context.EventSystem.IsPointerOverGameObject());
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_across_objects()
    {
        var (scene, log) = PanelWithChild();
        using var _ = scene;
        // Hover events are recorded only on request. The Gestures rows leave this off, so their
        // logs hold no Enter although the pointer is over the child.
        scene.Context.Scenes.FindObjectOfType<EventRecorder>()!.RecordHover = true;
        scene.Pointer.Move(OnChild);
        // This point is on the panel but outside the child, which starts at 150.
        scene.Pointer.Move(new Vector2(120, 120)); // still over the panel: no exit
        scene.Pointer.Move(new Vector2(900, 900));
        Assert.Equal("Panel:Enter Panel:Exit", string.Join(" ", log));
    }
}
