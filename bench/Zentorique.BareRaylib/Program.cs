using Raylib_cs;

// Opens a window with the same flags as the game, draws one frame and exits.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Bare Raylib");
Raylib.SetTargetFPS(60);
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.DarkGray);
Raylib.DrawCircle(270, 480, 100, Color.Orange);
Raylib.EndDrawing();
Raylib.CloseWindow();
