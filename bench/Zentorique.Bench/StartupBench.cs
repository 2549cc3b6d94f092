using System.Diagnostics;
using System.Runtime.InteropServices;
using Zentorique.Tests.Desktop;

namespace Zentorique.Bench;

/// <summary>
/// Start-up to exit, side by side: a bare Raylib-cs program that shows one frame, the game as built
/// (precompiled, run by the .NET runtime) and, when it has been published, the game's native release,
/// each with --frames 1. Runs alternate; medians of time and of peak memory are printed, and the
/// release's size. Needs a display (run under xvfb-run -a).
/// The native pair runs when both are published (`dotnet publish src/Zentorique.Desktop -c Release -r RID`
/// and the same for bench/Zentorique.BareRaylib).
/// Arguments: [runs] [--native PATH] (default: the folder `dotnet publish -c Release -r RID` writes).
/// </summary>
public static class StartupBench
{
    private const int DefaultRuns = 7;
    private const double Target = 1.2, MemoryTarget = 1.15;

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
            // Each game stands after the bare programs of its kind, which it is set against: with the game's
            // old window flags (multisampled) and with its window's flags now (not).
            var programs = new List<(string Name, Func<ProcessStartInfo> Start, bool IsGame)>
            {
                ("bare Raylib-cs, one frame", () => BuiltProgram.Start("bench/Zentorique.BareRaylib", "Zentorique.BareRaylib", []), false),
                ("  the same, no multisampling", () => BuiltProgram.Start("bench/Zentorique.BareRaylib", "Zentorique.BareRaylib", ["--no-msaa"]), false),
                ("Zentorique as built", () => BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame", game), true),
            };
            bool hasRelease = File.Exists(native);
            string bareNative = Published("bench/Zentorique.BareRaylib", "Zentorique.BareRaylib");
            if (hasRelease && File.Exists(bareNative))
            {
                programs.Add(("bare Raylib-cs, native", () => Release(bareNative, []), false));
                programs.Add(("  the same, no multisampling", () => Release(bareNative, ["--no-msaa"]), false));
            }
            if (hasRelease)
                programs.Add(("Zentorique native release", () => Release(native, game), true));

            // One untimed run of each fills the disk cache and writes the game's save file.
            foreach (var program in programs)
                ProgramRun.Of(program.Start());
            var samples = Alternated.Run([.. programs.Select(p => p.Start)], runs, start =>
            {
                var run = ProgramRun.Of(start);
                return [run.Milliseconds, run.PeakMiB];
            });

            Console.WriteLine($"startup to exit and peak memory, {runs} alternated runs, min / median / max:");
            for (int p = 0, firstBare = 0; p < programs.Count; p++)
            {
                Console.WriteLine($"  {programs[p].Name,-30} {Alternated.Spread(samples[p], 0, "F0")} ms  {Alternated.Spread(samples[p], 1, "F1")} MiB");
                if (!programs[p].IsGame)
                    continue;
                for (int of = firstBare; of < p; of++)
                    Console.WriteLine($"    {Alternated.Median(samples[p], 0) / Alternated.Median(samples[of], 0):F2}x the time (target: at most {Target}x), " +
                                      $"{Alternated.Median(samples[p], 1) / Alternated.Median(samples[of], 1):F2}x the memory (target: at most {MemoryTarget}x) of {programs[of].Name.Trim()}");
                firstBare = p + 1;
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

    private static string DefaultRelease() => Published("src/Zentorique.Desktop", "ZentoriqueGame");

    /// <summary>Where `dotnet publish PROJECT -c Release -r RID` puts the program.</summary>
    private static string Published(string project, string name)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Zentorique.slnx")))
            root = root.Parent;
        string file = OperatingSystem.IsWindows() ? name + ".exe" : name;
        return Path.Combine(root?.FullName ?? ".", project, "bin/Release/net10.0", RuntimeInformation.RuntimeIdentifier, "publish", file);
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
