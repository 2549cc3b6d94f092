using System.Diagnostics;
using System.Runtime.InteropServices;
using Zentorique.Tests.Desktop;

namespace Zentorique.Bench;

/// <summary>
/// Start-up to exit, side by side: a bare Raylib-cs program that shows one frame, the game as built
/// (precompiled, run by the .NET runtime) and, when it has been published, the game's native release,
/// each with --frames 1. Runs alternate; medians of time and of peak memory are printed, and the
/// release's size. Needs a display (run under xvfb-run -a).
/// Arguments: [runs] [--native PATH] (default: the folder `dotnet publish -c Release -r RID` writes).
/// </summary>
public static class StartupBench
{
    private const int DefaultRuns = 7;
    private const double Target = 1.2;

    public static void Run(string[] args)
    {
        int runs = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : DefaultRuns;
        int nativeAt = Array.IndexOf(args, "--native");
        string native = nativeAt >= 0 && nativeAt + 1 < args.Length ? args[nativeAt + 1] : DefaultRelease();
        if (!WindowRun.HasDisplay("startup"))
            return;

        var data = Directory.CreateTempSubdirectory("zentorique-bench-").FullName;
        try
        {
            string[] game = ["--frames", "1", "--data-dir", data, "--width", "540", "--height", "960"];
            var programs = new List<(string Name, Func<ProcessStartInfo> Start)>
            {
                ("bare Raylib-cs, one frame", () => BuiltProgram.Start("bench/Zentorique.BareRaylib", "Zentorique.BareRaylib", [])),
                ("Zentorique as built", () => BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame", game)),
            };
            bool hasRelease = File.Exists(native);
            if (hasRelease)
                programs.Add(("Zentorique native release", () => Release(native, game)));

            // One untimed run of each fills the disk cache and writes the game's save file.
            foreach (var program in programs)
                ProgramRun.Of(program.Start());
            var samples = programs.Select(_ => new List<ProgramRun>()).ToArray();
            for (int i = 0; i < runs; i++)
                for (int p = 0; p < programs.Count; p++)
                    samples[p].Add(ProgramRun.Of(programs[p].Start()));

            double bare = Measure.Median(samples[0].Select(s => s.Milliseconds));
            Console.WriteLine($"startup to exit, median of {runs} runs, and peak memory:");
            for (int p = 0; p < programs.Count; p++)
            {
                double ms = Measure.Median(samples[p].Select(s => s.Milliseconds));
                double mib = Measure.Median(samples[p].Select(s => s.PeakMiB));
                string ratio = p == 0 ? "" : $"  {ms / bare:F2}x the bare window (target: at most {Target}x)";
                Console.WriteLine($"  {programs[p].Name,-27} {ms,6:F0} ms  {mib,6:F0} MiB{ratio}");
                Console.WriteLine($"    runs: {string.Join(", ", samples[p].Select(s => s.Milliseconds.ToString("F0")))}");
            }
            if (hasRelease)
                PrintSize(native);
            else
                Console.WriteLine($"  no native release at {native}: build it with `dotnet publish src/Zentorique.Desktop -c Release -r {RuntimeInformation.RuntimeIdentifier}`");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string DefaultRelease()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Zentorique.slnx")))
            root = root.Parent;
        string name = OperatingSystem.IsWindows() ? "ZentoriqueGame.exe" : "ZentoriqueGame";
        return Path.Combine(root?.FullName ?? ".", "src/Zentorique.Desktop/bin/Release/net10.0", RuntimeInformation.RuntimeIdentifier, "publish", name);
    }

    private static ProcessStartInfo Release(string path, string[] args)
    {
        var start = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return start;
    }

    private static void PrintSize(string executable)
    {
        var folder = new DirectoryInfo(Path.GetDirectoryName(Path.GetFullPath(executable))!);
        Console.WriteLine($"  release folder {folder.FullName}:");
        foreach (var file in folder.GetFiles().OrderBy(f => f.Name))
            Console.WriteLine($"    {file.Name,-24} {file.Length / 1048576.0,6:F1} MiB");
    }
}
