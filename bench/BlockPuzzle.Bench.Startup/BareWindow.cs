using Raylib_cs;
using Color = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace BlockPuzzle.Bench.Startup;

/// <summary>
/// The floor under the game's memory and start-up: a plain Raylib-cs window of the game's size,
/// drawing rectangles and a line of text with the built-in font, and nothing of the game.
/// </summary>
internal static class BareWindow
{
    public static void Run(Timeline timeline, int frames)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(540, 960, "Bare window");
        RL.SetTargetFPS(60);
        timeline.Step("window open");
        for (var frame = 0; frame < frames; frame++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.DarkBlue);
            for (var i = 0; i < 100; i++) RL.DrawRectangle(i * 37 % 500, i * 53 % 920, 40, 40, new Color(200, 120 + i, 60, 200));
            RL.DrawText("A plain window", 20, 20, 32, Color.White);
            RL.EndDrawing();
            if (frame == 0) timeline.Step("first frame");
        }
        MemoryReport.Write("bare");
        RL.CloseWindow();
    }
}
