using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The yardstick for the game's start-up and memory: a Raylib-cs program that opens the game's window
// size and draws a frame, with nothing of its own in between. It prints when its first frame was drawn,
// in milliseconds since its process started, as the game logs its first frame of the mine. Given a
// number of seconds it goes on drawing at 60 frames a second for that long, for its resident size.
var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 0;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "Bare window");
Raylib.SetTargetFPS(60);
DrawFrame();
var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
Console.WriteLine($"First frame drawn {since.TotalMilliseconds:F0} ms after the process started");
var clock = Stopwatch.StartNew();
while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
{
    DrawFrame();
}
Raylib.CloseWindow();

static void DrawFrame()
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(16, 18, 24, 255));
    Raylib.DrawText("Bare window", 20, 20, 40, Color.RayWhite);
    Raylib.EndDrawing();
}
