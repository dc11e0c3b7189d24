using BlockPuzzle.Engine;

namespace BlockPuzzle.Engine.Headless;

/// <summary>
/// Drives the single pointer of a headless host: press, move and release at screen points (pixels,
/// origin bottom-left) or at a named object's centre, one frame per action.
/// </summary>
public sealed class ScriptedPointer
{
    private readonly HeadlessHost host;
    private bool present;
    private float pendingScroll;
    private readonly List<PointerChange> sameFrame = new();

    public ScriptedPointer(HeadlessHost host)
    {
        this.host = host;
        host.DeliveringInput += Deliver;
    }

    public Vector2 Position { get; private set; }
    public bool Held { get; private set; }

    public void Press(Vector2 point) { Position = point; Held = true; present = true; host.Step(); }

    /// <summary>Moves to the point over the given frames in even steps.</summary>
    public void Move(Vector2 point, int frames = 1)
    {
        present = true;
        var from = Position;
        frames = Math.Max(1, frames);
        for (var i = 1; i <= frames; i++)
        {
            Position = Vector2.Lerp(from, point, i / (float)frames);
            host.Step();
        }
    }

    public void Release() { Held = false; host.Step(); }

    public void Release(Vector2 point) { Position = point; Held = false; present = true; host.Step(); }

    public void Click(Vector2 point) { Press(point); Release(); }

    /// <summary>Press and release at the point within one frame, as a quick click or a touchpad tap gives.</summary>
    public void QuickClick(Vector2 point) => InOneFrame(point, new PointerChange(point, true), new PointerChange(point, false));

    /// <summary>Several presses and releases that all happen before the next frame, the pointer resting at the end point.</summary>
    public void InOneFrame(Vector2 endAt, params PointerChange[] changes)
    {
        present = true;
        foreach (var change in changes)
        {
            sameFrame.Add(change);
            Held = change.Held;
        }
        Position = endAt;
        host.Step();
    }

    public void QuickClickAt(string objectName) => QuickClick(CenterOf(objectName));

    /// <summary>Press at one point, move to the other over the steps, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        Move(to, steps);
        Release();
    }

    /// <summary>Turns the wheel by the amount (positive = up) over one frame.</summary>
    public void Scroll(float delta) { pendingScroll += delta; present = true; host.Step(); }

    public void PressAt(string objectName) => Press(CenterOf(objectName));
    public void ReleaseAt(string objectName) => Release(CenterOf(objectName));
    public void ClickAt(string objectName) => Click(CenterOf(objectName));
    public void MoveTo(string objectName, int frames = 1) => Move(CenterOf(objectName), frames);
    public void DragBetween(string fromName, string toName, int steps = 5) => Drag(CenterOf(fromName), CenterOf(toName), steps);

    /// <summary>The screen point of an active object's centre: its rectangle's through its canvas, else its position through the main camera.</summary>
    public Vector2 CenterOf(string objectName)
    {
        host.Context.MakeCurrent();
        var go = host.Context.Scenes.FindActiveByName(objectName)
                 ?? throw new InvalidOperationException($"No active object named '{objectName}'.");
        return ScreenCenter(go);
    }

    public static Vector2 ScreenCenter(GameObject go)
    {
        go.Context.Canvases.UpdatePlacements();
        if (go.transform is RectTransform rt && go.GetComponentInParent<Canvas>() is { } canvas)
            return canvas.rootCanvas.WorldToScreenPoint(rt.TransformPoint(new Vector3(rt.rect.center, 0)));
        var camera = go.Context.Cameras.Main ?? throw new InvalidOperationException("No camera to place a world object on screen.");
        var screen = camera.WorldToScreenPoint(go.transform.position);
        return new Vector2(screen.X, screen.Y);
    }

    private void Deliver(InputState input)
    {
        if (!present) return;
        foreach (var change in sameFrame) input.SetPointer(change.Position, change.Held);
        sameFrame.Clear();
        input.SetPointer(Position, Held);
        if (pendingScroll != 0f) input.AddScroll(pendingScroll);
        pendingScroll = 0f;
    }
}
