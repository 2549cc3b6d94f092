using System.Diagnostics;
using Zentorique.Core;
using Zentorique.Levels;

namespace Zentorique.PackBuilder;

/// <summary>Builds the chosen packs in a fixed order, writes each as soon as it is whole, and reports every level.</summary>
internal static class PackRun
{
    public static void Run(BuilderOptions options, string outDirectory, TextWriter report)
    {
        var total = Stopwatch.StartNew();
        int[] sides = options.Side is int only ? [only] : [.. Enumerable.Range(LevelLines.MinSide, 5)];
        int playCount = Math.Min(options.Count ?? LevelLines.LevelsPerPack, LevelLines.LevelsPerPack);
        foreach (int side in sides)
            Emit(LevelPack.ResourceName(side), () => PlayPack.Build(side, playCount, options.Seed), PackText.SingleLine, outDirectory, report);

        if (options.Side == null)
        {
            var designer = Emit(DesignerPack.ResourceName, () => DesignerPack.Build(playCount, options.Seed),
                PackText.SingleLine, outDirectory, report);
            var drafts = DesignerDrafts.Planned.Where(d => d.Level <= designer.Length)
                .Select(d => $"Level {d.Level} ({d.Flaw})");
            report.WriteLine($"{DesignerPack.ResourceName} drafts: {string.Join(", ", drafts)}");

            int testerCount = Math.Min(options.Count ?? TesterPack.Levels, TesterPack.Levels);
            Emit(TesterPack.ResourceName, () => TesterPack.Build(testerCount, options.Seed), PackText.Block, outDirectory, report);
        }
        report.WriteLine($"all packs in {total.Elapsed.TotalSeconds:F1} s (seed {options.Seed})");
    }

    private static BuiltLevel[] Emit(string name, Func<BuiltLevel[]> build, Func<IReadOnlyList<BuiltLevel>, string> layout,
        string outDirectory, TextWriter report)
    {
        var clock = Stopwatch.StartNew();
        var levels = build();
        string path = PackFile.Write(outDirectory, name, layout(levels));
        report.WriteLine($"{name}: {levels.Length} levels in {clock.Elapsed.TotalSeconds:F1} s -> {path}");
        for (int i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            string difficulty = level.Difficulty < 0 ? "draft" : level.Difficulty.ToString(System.Globalization.CultureInfo.InvariantCulture);
            report.WriteLine($"  {name} Level {i + 1}: {level.Side}x{level.Side}, pairs {level.Pairs}, difficulty {difficulty}");
        }
        return levels;
    }
}
