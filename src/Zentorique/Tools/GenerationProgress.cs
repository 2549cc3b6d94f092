using System.Globalization;

namespace Zentorique.Tools;

/// <summary>The progress line of a generation run on the command line.</summary>
public static class GenerationProgress
{
    public static string Line(AutoGenerateLevel generator, TimeSpan elapsed) =>
        Line(generator.BoardsFound, generator.CandidatesJudged, generator.Progress, elapsed);

    public static string Line(int boards, long judged, double progress, TimeSpan elapsed)
    {
        double seconds = elapsed.TotalSeconds;
        double rate = seconds > 0 ? judged / seconds : 0;
        // Candidates cost roughly the same each, so the time left follows from the share judged.
        string left = progress >= 1 ? "none"
            : progress > 0 ? "about " + Duration(elapsed * ((1 - progress) / progress))
            : "not known yet";
        return string.Create(CultureInfo.InvariantCulture,
            $"boards found {boards}, candidates judged {judged:N0}, {rate:N0} candidates/s, {progress * 100:0.0}% done, time left {left}");
    }

    public static string Duration(TimeSpan span) =>
        span.TotalHours >= 1 ? $"{(int)span.TotalHours}h{span.Minutes:00}m"
        : span.TotalMinutes >= 1 ? $"{span.Minutes}m{span.Seconds:00}s"
        : $"{span.Seconds}s";
}
