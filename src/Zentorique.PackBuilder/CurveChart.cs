/*
 * Builds the chart as SVG text in one StringBuilder. The local functions X and Y map a level
 * number and a score to pixels, and everything plotted goes through them. SVG paints later
 * elements over earlier ones, so the band shading comes first, then the run boundaries, then the
 * dots and the axis. Entry i of both pairs and ratings describes level i + 1, so the two lists
 * must line up.
 */
using System.Globalization;
using System.Text;
using Zentorique.PackSolver.Rating;

namespace Zentorique.PackBuilder;

/// <summary>
/// A picture of one pack's curve: difficulty against level number, one dot per level coloured by the
/// hardest technique it needs, the technique bands shaded behind, and the pair-count runs marked.
/// </summary>
internal static class CurveChart
{
    private const int Width = 960, Height = 420, Left = 120, Right = 20, Top = 40, Bottom = 50;
    /// <summary>
    /// Top of the vertical scale: a score of this value is drawn at y = Top.
    /// </summary>
    private const int MaxScore = RatingScore.Unsolved;

    /// <summary>
    /// This table and DotColour are indexed by the technique's number, so their order must follow
    /// the enum, and a further technique needs an entry in both or the lookup throws.
    /// </summary>
    private static readonly string[] BandColour = ["#eef6ee", "#e4f0f8", "#f4eefa", "#fdf3e3", "#f8e8e8", "#ececec", "#e0e0e0"];
    private static readonly string[] DotColour = ["#3a9d3a", "#2f7fc1", "#8a4fc9", "#e39b1f", "#d24b4b", "#444444", "#000000"];

    public static string Svg(string title, IReadOnlyList<int> pairs, IReadOnlyList<DifficultyRating> ratings)
    {
        var svg = new StringBuilder();
        // The invariant culture keeps the decimal point a dot, as SVG requires; a decimal comma
        // would break the coordinates.
        string F(double v) => v.ToString("0.#", CultureInfo.InvariantCulture);
        // Level 1 falls at x = 120 and the last level at 940; with 120 levels the step is 820 /
        // 119, about 6.9 pixels. Math.Max avoids dividing by zero when there is a single level.
        double X(double level) => Left + (level - 1) * (Width - Left - Right) / Math.Max(1, ratings.Count - 1);
        // SVG's y grows downward, so the score is flipped: 0 lands at 370, on the axis, and
        // MaxScore at 40.
        double Y(double score) => Top + (MaxScore - score) * (Height - Top - Bottom) / MaxScore;

        svg.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{Height}\" viewBox=\"0 0 {Width} {Height}\" font-family=\"sans-serif\" font-size=\"12\">\n");
        svg.Append($"<rect width=\"{Width}\" height=\"{Height}\" fill=\"white\"/>\n");
        svg.Append($"<text x=\"{Width / 2}\" y=\"22\" text-anchor=\"middle\" font-size=\"16\">{title}: difficulty by level</text>\n");
        for (int t = 0; t < RatingScore.BandStart.Count; t++)
        {
            int from = RatingScore.BandStart[t];
            // A band reaches up to the start of the next one, and the last band up to MaxScore.
            int to = t + 1 < RatingScore.BandStart.Count ? RatingScore.BandStart[t + 1] : MaxScore;
            svg.Append($"<rect x=\"{Left}\" y=\"{F(Y(to))}\" width=\"{Width - Left - Right}\" height=\"{F(Y(from) - Y(to))}\" fill=\"{BandColour[t]}\"/>\n");
            svg.Append($"<text x=\"{Left - 6}\" y=\"{F((Y(from) + Y(to)) / 2 + 4)}\" text-anchor=\"end\" fill=\"{DotColour[t]}\">{(Technique)t}</text>\n");
        }
        var runs = Runs.Of(pairs);
        for (int r = 0; r < runs.Count; r++)
        {
            int start = runs[r].Start;
            // Start counts from 0, so the run's first level is start + 1 and the one before it is
            // start. With start 10 the line falls at 10.5, between levels 10 and 11.
            double x = X(start + 0.5);
            if (start > 0)
                svg.Append($"<line x1=\"{F(x)}\" y1=\"{Top}\" x2=\"{F(x)}\" y2=\"{Height - Bottom}\" stroke=\"#999\" stroke-dasharray=\"4 3\"/>\n");
            // Alternate rows, so the labels of short runs side by side stay apart.
            svg.Append($"<text x=\"{F(x + 4)}\" y=\"{Top + 12 + r % 2 * 14}\" fill=\"#666\">{pairs[start]} pairs</text>\n");
        }
        for (int i = 0; i < ratings.Count; i++)
            svg.Append($"<circle cx=\"{F(X(i + 1))}\" cy=\"{F(Y(ratings[i].Score))}\" r=\"3\" fill=\"{DotColour[(int)ratings[i].Hardest]}\"/>\n");
        svg.Append($"<line x1=\"{Left}\" y1=\"{Height - Bottom}\" x2=\"{Width - Right}\" y2=\"{Height - Bottom}\" stroke=\"black\"/>\n");
        // The first step is 9 and the later ones 10, which labels levels 1, 10, 20, 30 and so on.
        for (int level = 1; level <= ratings.Count; level += level == 1 ? 9 : 10)
            svg.Append($"<text x=\"{F(X(level))}\" y=\"{Height - Bottom + 16}\" text-anchor=\"middle\">{level}</text>\n");
        svg.Append($"<text x=\"{(Left + Width - Right) / 2}\" y=\"{Height - 12}\" text-anchor=\"middle\">level number; height: difficulty score, 0 to {MaxScore}</text>\n");
        svg.Append("</svg>\n");
        return svg.ToString();
    }
}
