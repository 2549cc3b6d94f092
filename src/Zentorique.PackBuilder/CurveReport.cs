/*
 * Prints figures that CurveFigures has already worked out: a summary line, the run boundaries and
 * the share of each hardest technique. Broken promises follow, one line each. They are only
 * reported; nothing here throws or returns a result on account of them.
 */
using System.Globalization;
using Zentorique.PackSolver.Rating;

namespace Zentorique.PackBuilder;

/// <summary>The builder's report on a play pack's curve, a few lines a pack.</summary>
internal static class CurveReport
{
    public static void Write(TextWriter report, string name, CurveFigures figures)
    {
        var inv = CultureInfo.InvariantCulture;
        report.WriteLine(string.Create(inv, $"{name} curve: rank correlation {figures.Correlation:+0.00;-0.00}, range {figures.Range}, first trial level {(figures.FirstTrial?.ToString(inv) ?? "none")}"));
        // FirstLevel opens the new run, so a boundary at level 21 is printed as 20|21.
        report.WriteLine("  boundaries: " + string.Join(", ", figures.Boundaries.Select(b =>
            string.Create(inv, $"{b.FirstLevel - 1}|{b.FirstLevel} {b.Before:F1} -> {b.After:F1}"))));
        int count = figures.Ratings.Count;
        // Index t in HardestCounts is the technique's number. Shares are rounded to whole
        // percents, so they may not add up to 100.
        report.WriteLine("  hardest technique: " + string.Join(", ", figures.HardestCounts.Select((n, t) =>
            string.Create(inv, $"{(Technique)t} {100.0 * n / count:F0}%"))));
        foreach (string failure in figures.Failures())
            report.WriteLine($"  short of the curve: {failure}");
    }
}
