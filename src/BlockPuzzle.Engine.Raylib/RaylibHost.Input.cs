namespace BlockPuzzle.Engine.Raylib;

public sealed partial class RaylibHost
{
    // How often the window is polled while the host waits for the next frame: a click shorter
    // than a frame is then seen as a press and a release instead of being missed between frames.
    private const double InputPollSeconds = 0.002;

    // What the window reported since the last frame, poll by poll, handed to the next frame whole.
    private readonly InputState gathered = new();

    /// <summary>The presses, releases, keys, wheel and text gathered since the last frame, in order.</summary>
    void IFrameHost.ReadInput(InputState input)
    {
        foreach (var change in gathered.PointerChanges) input.SetPointer(change.Position, change.Held);
        if (gathered.PointerPresent) input.SetPointer(gathered.PointerPosition, gathered.PointerHeld);
        if (gathered.ScrollDelta != 0f) input.AddScroll(gathered.ScrollDelta);
        foreach (var (key, _) in KeyMap.Keys)
        {
            // A key pressed and let go between two frames still gives its press and its release.
            if (gathered.GetKeyDown(key)) input.SetKey(key, true);
            if (gathered.GetKeyUp(key)) input.SetKey(key, false);
            input.SetKey(key, gathered.GetKey(key));
        }
        foreach (var c in gathered.TypedCharacters) input.AddTypedCharacter(c);
        gathered.BeginFrame();
    }

    /// <summary>Waits out the frame's share of the target rate, polling the window every few milliseconds.</summary>
    private void WaitForNextFrame(double frameStart)
    {
        if (appliedFrameRate <= 0) return;
        var next = frameStart + 1.0 / appliedFrameRate;
        for (var left = next - RL.GetTime(); left > 0; left = next - RL.GetTime())
        {
            RL.WaitTime(Math.Min(left, InputPollSeconds));
            RL.PollInputEvents();
            GatherInput();
        }
    }

    /// <summary>
    /// Mouse, wheel, keys and typed characters of the window's last poll; called once after every
    /// poll, as the wheel and the typed characters are given once per poll.
    /// </summary>
    private void GatherInput()
    {
        var input = gathered;
        // The pointer stays tracked outside the viewport, so a drag can leave it and come back.
        input.SetPointer(Viewport.ToGameScreen(RL.GetMousePosition()), RL.IsMouseButtonDown(MouseButton.Left));
        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0f) input.AddScroll(wheel);
        foreach (var (key, raylibKey) in KeyMap.Keys) input.SetKey(key, RL.IsKeyDown(raylibKey));
        for (var codepoint = RL.GetCharPressed(); codepoint != 0; codepoint = RL.GetCharPressed())
            AddTyped(input, codepoint);
    }

    private static void AddTyped(InputState input, int codepoint)
    {
        if (codepoint < 0x20 || codepoint > 0x10FFFF || codepoint is >= 0xD800 and <= 0xDFFF) return;
        if (codepoint < 0x10000)
        {
            input.AddTypedCharacter((char)codepoint);
            return;
        }
        var rune = new System.Text.Rune(codepoint);
        Span<char> pair = stackalloc char[2];
        rune.EncodeToUtf16(pair);
        input.AddTypedCharacter(pair[0]);
        input.AddTypedCharacter(pair[1]);
    }
}
