namespace BlockPuzzle.Engine.Raylib;

public sealed partial class RaylibHost
{
    /// <summary>Mouse, wheel, keys and typed characters into the context's input for this frame.</summary>
    void IFrameHost.ReadInput(InputState input)
    {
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
