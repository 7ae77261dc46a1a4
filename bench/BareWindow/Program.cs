using Raylib_cs;

// The yardstick for the game's start-up: a Raylib-cs program that opens the game's window size,
// draws one frame and quits, with nothing of its own in between.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "Bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(16, 18, 24, 255));
Raylib.DrawText("Bare window", 20, 20, 40, Color.RayWhite);
Raylib.EndDrawing();
Raylib.CloseWindow();
