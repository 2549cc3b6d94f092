using System.Diagnostics;
using Raylib_cs;

// Opens a window with the same flags as the game, draws one frame and exits; with "--frames N" it
// redraws at 60 fps for N frames, the reference for the idle benchmark. With "--uncapped" it draws as
// fast as it can and prints its median frame time, the reference for the animated-frame benchmark;
// "--width W --height H" sizes the window (540 x 960 by default).
int frames = 1, width = 540, height = 960;
bool uncapped = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out int n) && n > 0: frames = n; i++; break;
        case "--width" when i + 1 < args.Length && int.TryParse(args[i + 1], out int w) && w > 0: width = w; i++; break;
        case "--height" when i + 1 < args.Length && int.TryParse(args[i + 1], out int h) && h > 0: height = h; i++; break;
        case "--uncapped": uncapped = true; break;
    }
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
Raylib.InitWindow(width, height, "Bare Raylib");
if (!uncapped)
    Raylib.SetTargetFPS(60);
var samples = new List<double>();
long last = 0;
for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkGray);
    Raylib.DrawCircle(width / 2, height / 2, 100, Color.Orange);
    Raylib.EndDrawing();
    long now = Stopwatch.GetTimestamp();
    // The first frames warm the driver and the runtime up.
    if (last != 0 && i > frames / 5)
        samples.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
    last = now;
}
Raylib.CloseWindow();
if (uncapped && samples.Count > 0)
{
    samples.Sort();
    Console.WriteLine($"median frame {samples[samples.Count / 2]:F2} ms");
}
