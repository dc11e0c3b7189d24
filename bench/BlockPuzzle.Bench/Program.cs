/*
 * Runs the headless benchmark first and prints it before looking for a display, so its figures
 * come out even where the window comparison has to be skipped.
 */
using BlockPuzzle.Bench;
using BlockPuzzle.Engine.Raylib;

// Frame cost of a busy screen: headless always, and drawn in a window where there is a display.
var quick = args.Contains("--quick");
// Warm-up goes on until both the frame count and the seconds are reached, so a fast machine steps
// far more than 60 or 300 frames.
var headless = HeadlessBench.Run(warmupFrames: quick ? 60 : 300, warmupSeconds: quick ? 0.5 : 2, frames: quick ? 300 : 3000);
Console.WriteLine($"Headless: {headless.Elements} elements, {headless.Tweens} tweens, drag events {headless.DragEvents}, {headless.Triangles} triangles a frame");
Console.WriteLine($"  {headless.MicrosecondsPerFrame:0.0} us per frame, {headless.BytesPerFrame:0.0} bytes allocated per frame ({headless.Frames} frames)");

if (DisplayCheck.MissingDisplay() is { } reason)
{
    Console.WriteLine($"Window comparison skipped: {reason}");
    return;
}
var assets = Path.Combine(AppContext.BaseDirectory, "assets");
var window = WindowBench.Run(assets, warmupFrames: 60, warmupSeconds: quick ? 0.5 : 2, frames: quick ? 200 : 1000);
Console.WriteLine($"Window: {window.Quads} quads and {window.Texts} text runs a frame");
// The ratio is host time over plain time, so 1.20 means the engine's frame takes 20% longer.
Console.WriteLine($"  median frame: engine host {window.HostMicroseconds:0.0} us, plain Raylib loop {window.PlainMicroseconds:0.0} us (blocks of {WindowBench.Block} in turn), ratio {window.Ratio:0.00}");
