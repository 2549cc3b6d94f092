/*
 * Drives a whole build: Run makes one play pack per side, then the designer and tester packs when
 * no side was asked for. Each pack goes through Emit, which builds, writes and reports it before
 * the next one begins. The rated levels Emit hands back feed the curve figures and, given a chart
 * directory, a chart per side.
 */
using System.Diagnostics;
using Zentorique.Core;
using Zentorique.Levels;

namespace Zentorique.PackBuilder;

/// <summary>Builds the chosen packs in a fixed order, writes each as soon as it is whole, and reports every level.</summary>
internal static class PackRun
{
    public static void Run(BuilderOptions options, string outDirectory, TextWriter report, string? chartDirectory = null)
    {
        var total = Stopwatch.StartNew();
        int[] sides = options.Side is int only ? [only] : [.. Enumerable.Range(LevelLines.MinSide, 5)];
        // A count above the table's length is cut down to it, since each play level needs its own
        // entry there.
        int playCount = Math.Min(options.Count ?? LevelLines.LevelsPerPack, LevelLines.LevelsPerPack);
        var curves = new List<(string Name, CurveFigures Figures)>();
        foreach (int side in sides)
        {
            string name = LevelPack.ResourceName(side);
            var rated = Emit(name, () => PlayPack.BuildRated(side, playCount, options.Seed),
                levels => PackText.SingleLine([.. levels.Select(l => l.Level)]), l => l.Level,
                l => $"difficulty {l.Score} ({l.Rating.Hardest})", outDirectory, report);
            // Cut to the levels made, so that pairs and ratings match index by index.
            var pairs = LevelLines.For(side)[..rated.Length];
            var ratings = rated.Select(l => l.Rating).ToList();
            curves.Add((name, CurveFigures.Of(side, pairs, ratings)));
            if (chartDirectory != null)
                PackFile.Write(chartDirectory, CurveChartName(side), CurveChart.Svg(name, pairs, ratings), ".svg");
        }
        // Held back until the play packs are done, so the curves stand together instead of between
        // the level lists.
        foreach (var (name, figures) in curves)
            CurveReport.Write(report, name, figures);

        if (options.Side == null)
        {
            var designer = Emit(DesignerPack.ResourceName, () => DesignerPack.Build(playCount, options.Seed),
                PackText.SingleLine, l => l, Rounds, outDirectory, report);
            // A small count shortens the pack, and drafts planned past its end are left out of the
            // line.
            var drafts = DesignerDrafts.Planned.Where(d => d.Level <= designer.Length)
                .Select(d => $"Level {d.Level} ({d.Flaw})");
            report.WriteLine($"{DesignerPack.ResourceName} drafts: {string.Join(", ", drafts)}");

            // Capped apart from playCount because this pack has its own length: a count of 80, or
            // none, gives 50 levels.
            int testerCount = Math.Min(options.Count ?? TesterPack.Levels, TesterPack.Levels);
            Emit(TesterPack.ResourceName, () => TesterPack.Build(testerCount, options.Seed), PackText.Block, l => l, Rounds,
                outDirectory, report);
        }
        report.WriteLine($"all packs in {total.Elapsed.TotalSeconds:F1} s (seed {options.Seed})");
    }

    /// <summary>The chart of a play pack's curve, as README.md links it.</summary>
    public static string CurveChartName(int side) => $"curve-{side}x{side}";

    /// <summary>
    /// A negative difficulty marks a draft, which is reported by that word instead of a number.
    /// </summary>
    private static string Rounds(BuiltLevel level) =>
        "difficulty " + (level.Difficulty < 0 ? "draft" : level.Difficulty.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Runs build to its end before touching the file, so a build that throws leaves this pack's
    /// old file alone, while packs emitted earlier stay written. The time reported covers building,
    /// layout and writing.
    /// </summary>
    private static T[] Emit<T>(string name, Func<T[]> build, Func<IReadOnlyList<T>, string> layout, Func<T, BuiltLevel> built,
        Func<T, string> describe, string outDirectory, TextWriter report)
    {
        var clock = Stopwatch.StartNew();
        var levels = build();
        string path = PackFile.Write(outDirectory, name, layout(levels));
        report.WriteLine($"{name}: {levels.Length} levels in {clock.Elapsed.TotalSeconds:F1} s -> {path}");
        for (int i = 0; i < levels.Length; i++)
        {
            var level = built(levels[i]);
            report.WriteLine($"  {name} Level {i + 1}: {level.Side}x{level.Side}, pairs {level.Pairs}, {describe(levels[i])}");
        }
        return levels;
    }
}
