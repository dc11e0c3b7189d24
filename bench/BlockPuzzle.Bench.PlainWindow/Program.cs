using Raylib_cs;
using Color = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

// The floor under the game's start-up and memory: a plain Raylib-cs window of the game's size
// drawing rectangles and a line of text with the built-in font, and nothing of the game. It runs
// until its window is closed or it is stopped, or for the number of frames given.
var frames = args.Length == 1 && int.TryParse(args[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : int.MaxValue;
RL.SetTraceLogLevel(TraceLogLevel.Error);
RL.SetConfigFlags(ConfigFlags.ResizableWindow);
RL.InitWindow(540, 960, "Plain window");
RL.SetTargetFPS(60);
for (var frame = 0; frame < frames && !RL.WindowShouldClose(); frame++)
{
    RL.BeginDrawing();
    RL.ClearBackground(Color.DarkBlue);
    for (var i = 0; i < 100; i++) RL.DrawRectangle(i * 37 % 500, i * 53 % 920, 40, 40, new Color(200, 120 + i, 60, 200));
    RL.DrawText("A plain window", 20, 20, 32, Color.White);
    RL.EndDrawing();
}
RL.CloseWindow();
