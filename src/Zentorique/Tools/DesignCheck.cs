using Zentorique.Core;
using Zentorique.PackSolver;
using Zentorique.PackSolver.Rating;

namespace Zentorique.Tools;

/// <summary>
/// The designer's check of a board, decided by the solver library: each letter's endpoints while the
/// board is set up, and once every line is drawn whether it is a good level (exactly one solution, no
/// line that touches itself, none shorter than three cells).
/// </summary>
internal static class DesignCheck
{
    public const string TwoOrMore = "2 or more solutions";

    // A board the solver cannot settle within this many nodes is reported as undecided, not as good.
    private const long NodeLimit = 20_000_000;

    /// <summary>The endpoints placed, letter by letter; a letter placed once or more than twice is named.</summary>
    public static string Endpoints(ReadOnlySpan<char> board)
    {
        var counts = new int[ColorTags.Count];
        foreach (char c in board)
            if (LetterTable.IsEndpoint(c))
                counts[LetterTable.IndexOf(c)]++;
        var paired = new List<char>();
        var odd = new List<string>();
        for (int i = 0; i < counts.Length; i++)
        {
            char letter = (char)('A' + i);
            if (counts[i] == 2)
                paired.Add(letter);
            else if (counts[i] != 0)
                odd.Add(OddLetter(letter, counts[i]));
        }
        if (paired.Count == 0 && odd.Count == 0)
            return "No endpoints yet";
        var parts = new List<string>();
        if (paired.Count > 0)
            parts.Add("Pairs: " + string.Join(" ", paired));
        parts.AddRange(odd);
        return string.Join("; ", parts);
    }

    /// <summary>"letter A placed once", "letter B placed 3 times".</summary>
    public static string OddLetter(char letter, int count) =>
        $"letter {letter} placed " + (count == 1 ? "once" : count + " times");

    /// <summary>Every endpoint has its partner, every cell is on a line and every line joins its pair.</summary>
    public static bool IsFinished(char[] board, int joinedLines) =>
        CellCount.Of(board).IsSolvedWith(joinedLines) && OddLetters(board) == 0;

    private static int OddLetters(ReadOnlySpan<char> board)
    {
        Span<int> counts = stackalloc int[ColorTags.Count];
        foreach (char c in board)
            if (LetterTable.IsEndpoint(c))
                counts[LetterTable.IndexOf(c)]++;
        int odd = 0;
        foreach (int n in counts)
            if (n != 0 && n != 2)
                odd++;
        return odd;
    }

    /// <summary>Judges a finished board, given as its solved level string. Heavy: run it off the frame thread.</summary>
    public static DesignVerdict Judge(string level)
    {
        var reasons = new List<string>();
        var solved = new PathSolver(BoardGeometry.ForLevel(level).Side).Run(level, limit: 2, nodeLimit: NodeLimit);
        string? other = null;
        if (!solved.Complete)
            reasons.Add("the solver could not settle how many solutions it has");
        else if (solved.Solutions > 1)
        {
            reasons.Add(TwoOrMore);
            // One colour over a region has many paths but one string; only a string that differs shows something.
            other = solved.Found.FirstOrDefault(s => s != level);
        }
        reasons.AddRange(LineFaults(level));
        if (reasons.Count > 0)
            return new DesignVerdict(level, false, reasons, other);
        var rating = DifficultyRater.Rate(level, LevelPack.SideOf(level));
        return new DesignVerdict(level, true, reasons) { Score = rating.Score, Hardest = Words(rating.Hardest) };
    }

    /// <summary>A technique's name as words: "RuledOutMove" reads "ruled out move".</summary>
    public static string Words(Technique technique)
    {
        var name = technique.ToString();
        var words = new System.Text.StringBuilder();
        foreach (char c in name)
        {
            if (char.IsAsciiLetterUpper(c) && words.Length > 0)
                words.Append(' ');
            words.Append(char.ToLowerInvariant(c));
        }
        return words.ToString();
    }

    /// <summary>The generator's --good-only: exactly one solution, and no line that touches itself.</summary>
    public static bool IsUniqueWithoutSelfTouch(string level) =>
        PathSolver.Solve(level, limit: 2).IsUnique
        && !SolvedLevelCheck.FindFaults(level).Any(fault => fault.Kind == LevelFaultKind.TouchesItself);

    /// <summary>Why the drawn lines do not make a level, one reason per faulty line.</summary>
    private static IEnumerable<string> LineFaults(string level) =>
        SolvedLevelCheck.FindFaults(level).Select(fault => fault.Kind switch
        {
            LevelFaultKind.TouchesItself => $"line {fault.Letter} touches itself",
            LevelFaultKind.TooShort => $"line {fault.Letter} is shorter than 3 cells",
            _ => fault.Message,
        });
}
