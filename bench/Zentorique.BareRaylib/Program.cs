using System.Diagnostics;
using Raylib_cs;

// Opens a window with the same flags as the game, draws one frame and exits; with "--frames N" it
// redraws at 60 fps for N frames, the reference for the idle benchmark; with "--blank N" it draws N
// blank frames as fast as it can and prints the wall and CPU time of one, the reference for the drag
// benchmark.
// "--no-msaa" leaves multisampling out, as the game's window now does.
bool plain = args.Contains("--no-msaa");
args = [.. args.Where(a => a != "--no-msaa")];
int frames = args is ["--frames", var count] && int.TryParse(count, out int n) && n > 0 ? n : 1;
int blank = args is ["--blank", var blanks] && int.TryParse(blanks, out int b) && b > 0 ? b : 0;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags((plain ? 0 : ConfigFlags.Msaa4xHint) | ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Bare Raylib");
if (blank > 0)
{
    const int warmUp = 120;
    long start = 0;
    TimeSpan cpu = default;
    for (int i = 0; i < warmUp + blank && !Raylib.WindowShouldClose(); i++)
    {
        if (i == warmUp)
        {
            start = Stopwatch.GetTimestamp();
            cpu = Process.GetCurrentProcess().TotalProcessorTime;
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGray);
        Raylib.EndDrawing();
    }
    double wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds / blank;
    double used = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / blank;
    Console.WriteLine($"frame {wall:F3} {used:F3} 0");
    Raylib.CloseWindow();
    return;
}
Raylib.SetTargetFPS(60);
for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkGray);
    Raylib.DrawCircle(270, 480, 100, Color.Orange);
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
