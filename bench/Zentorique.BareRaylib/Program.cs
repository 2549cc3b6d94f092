using Raylib_cs;

// Opens a window with the same flags as the game, draws one frame and exits; with "--frames N" it
// redraws at 60 fps for N frames, the reference for the idle benchmark.
int frames = args is ["--frames", var count] && int.TryParse(count, out int n) && n > 0 ? n : 1;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Bare Raylib");
Raylib.SetTargetFPS(60);
for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkGray);
    Raylib.DrawCircle(270, 480, 100, Color.Orange);
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
