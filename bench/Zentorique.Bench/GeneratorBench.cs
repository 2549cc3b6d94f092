using System.Diagnostics;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Tools;

namespace Zentorique.Bench;

/// <summary>
/// The generator's whole enumeration twice, side by side: as the scene runs it, one headless frame per
/// complete candidate, and as a plain loop over the same routine with no frames. The difference is what
/// our frames cost. "generator N" stops both after N candidates, for a quick look.
/// </summary>
public static class GeneratorBench
{
    public static void Run(string[] args)
    {
        long limit = args.Length > 0 && long.TryParse(args[0], out var n) ? n : long.MaxValue;

        var plain = Measure(limit, framed: false);
        var framed = Measure(limit, framed: true);

        Console.WriteLine($"plain loop : {plain.Seconds,8:F1} s  {plain.Candidates,12:N0} candidates  {plain.Boards,6} boards written");
        Console.WriteLine($"framed     : {framed.Seconds,8:F1} s  {framed.Frames,12:N0} frames      {framed.Boards,6} boards written");
        if (limit == long.MaxValue && plain.Candidates != AutoGenerateLevel.CandidatesInWholeRun)
            Console.WriteLine($"the whole run judged {plain.Candidates:N0} candidates: set AutoGenerateLevel.CandidatesInWholeRun to that");
        Console.WriteLine($"framed / plain: {framed.Seconds / plain.Seconds:F2} (goal: at most 3)");
        Console.WriteLine($"cost of one frame beyond its candidate: {(framed.Seconds - plain.Seconds) / framed.Frames * 1e9:F0} ns");
    }

    private static (double Seconds, long Candidates, long Frames, int Boards) Measure(long limit, bool framed)
    {
        // Both runs log the same way; the log is counted, not kept (a whole run logs a million lines).
        var log = new CountingLog();
        using var host = new HeadlessHost(GameScenes.Catalog(), log: log);
        host.Load(GeneratorScene.Name);
        host.Step();
        var generator = host.World.Find(GeneratorScene.GeneratorName)!.GetComponent<AutoGenerateLevel>()!;

        long frames = 0;
        var clock = Stopwatch.StartNew();
        if (framed)
        {
            generator.StartGenerating();
            while (generator.IsGenerating && frames < limit)
            {
                host.Step();
                frames++;
            }
        }
        else
        {
            generator.Dimension = 4;
            var routine = generator.GenLevels();
            while (generator.CandidatesJudged < limit && routine.MoveNext()) { }
        }
        double seconds = clock.Elapsed.TotalSeconds;

        string output = host.DataFolder + AutoGenerateLevel.OutputFile;
        int boards = File.Exists(output) ? File.ReadLines(output).Count(l => l.StartsWith("Level ", StringComparison.Ordinal)) : 0;
        return (seconds, generator.CandidatesJudged, frames, boards);
    }

    private sealed class CountingLog : ILog
    {
        public long Lines;
        public void Info(string line) => Lines++;
        public void Error(string line)
        {
            Lines++;
            Console.Error.WriteLine(line);
        }
    }
}
