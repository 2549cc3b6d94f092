using System.Diagnostics;
using Raylib_cs;

// Opens a window with the same flags as the game, draws one frame and exits; with "--frames N" it
// redraws at 60 fps for N frames, the reference for the idle benchmark; with "--blank N" it draws N
// blank frames as fast as it can and prints the wall and CPU time of one, the reference for the drag
// benchmark; with "--uncapped" (and "--frames N") it draws as fast as it can and prints its median
// frame time, the reference for the animated-frame benchmark.
// "--no-msaa" leaves multisampling out, as the game's window now does; "--width W --height H" size
// the window (540 x 960 by default).
int frames = 1, blank = 0, width = 540, height = 960;
bool plain = false, uncapped = false;
for (int i = 0; i < args.Length; i++)
{
    bool hasNumber = i + 1 < args.Length && int.TryParse(args[i + 1], out _) && int.Parse(args[i + 1]) > 0;
    switch (args[i])
    {
        case "--frames" when hasNumber: frames = int.Parse(args[++i]); break;
        case "--blank" when hasNumber: blank = int.Parse(args[++i]); break;
        case "--width" when hasNumber: width = int.Parse(args[++i]); break;
        case "--height" when hasNumber: height = int.Parse(args[++i]); break;
        case "--no-msaa": plain = true; break;
        case "--uncapped": uncapped = true; break;
    }
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags((plain ? 0 : ConfigFlags.Msaa4xHint) | ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
Raylib.InitWindow(width, height, "Bare Raylib");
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
if (!uncapped)
    Raylib.SetTargetFPS(60);
var samples = new List<double>();
long last = 0;
TimeSpan cpuStart = default;
for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkGray);
    Raylib.DrawCircle(width / 2, height / 2, 100, Color.Orange);
    Raylib.EndDrawing();
    long now = Stopwatch.GetTimestamp();
    // The first frames warm the driver and the runtime up.
    if (last != 0 && i > frames / 5)
    {
        if (samples.Count == 0)
            cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        samples.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
    }
    last = now;
}
double cpuPerFrame = samples.Count > 1 ? (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalMilliseconds / (samples.Count - 1) : 0;
Raylib.CloseWindow();
if (uncapped && samples.Count > 0)
{
    samples.Sort();
    Console.WriteLine($"median frame {samples[samples.Count / 2]:F2} ms, CPU {cpuPerFrame:F2} ms a frame");
}
