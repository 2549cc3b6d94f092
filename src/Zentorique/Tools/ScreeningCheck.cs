using Zentorique.Core;

namespace Zentorique.Tools;

/// <summary>
/// The level designer's screening test of a solved level (<c>CheckIsGoodLevel</c>): from the first
/// endpoint of each colour in reading order, a trace steps to the first cell of its colour in the order
/// right, left, below, above (never straight back), and must reach the partner endpoint; in the end every
/// cell must have been passed. A line that touches itself can lead the trace astray, which is what the
/// test is for. The fields are the test's working state, kept as the tools expose it.
/// </summary>
public sealed class ScreeningCheck
{
    // A trace longer than any line of a 7x7 board is walking in circles.
    private const int MaxSteps = 51;

    public char[] LevelData = [];
    /// <summary>The visit map: path cells start as "#" and get their letter back when a trace passes.</summary>
    public char[] GameData = [];
    public int Dimension;
    public int PrePosition = -1;
    public int EndPosition;
    public int UpperLetterCount;
    public int CompletedLineCount;

    /// <summary>Why the last test failed: the first failed trace, else the cells no trace passed; or Good.</summary>
    public ScreeningVerdict Verdict { get; private set; }

    /// <summary>Why the last test failed, in words, naming the line and the cells; "" when it passed.</summary>
    public string Reason { get; private set; } = "";

    private ScreeningVerdict _lastTrace;

    public static ScreeningVerdict Judge(string level)
    {
        var check = new ScreeningCheck();
        check.CheckIsGoodLevel(level);
        return check.Verdict;
    }

    public bool CheckIsGoodLevel(string level)
    {
        UpperLetterCount = 0;
        CompletedLineCount = 0;
        LevelData = level.ToCharArray();
        GameData = LevelPack.ToGameData(LevelData);
        Dimension = (int)MathF.Sqrt(level.Length);

        var finished = new HashSet<char>();
        var firstFailure = ScreeningVerdict.Good;
        for (int k = 0; k < LevelData.Length; k++)
        {
            char ch = LevelData[k];
            if (!char.IsAsciiLetterUpper(ch) || finished.Contains(ch))
                continue;
            UpperLetterCount++;
            if (CompletedAllLines(k))
            {
                CompletedLineCount++;
                finished.Add(ch);
            }
            else if (firstFailure == ScreeningVerdict.Good)
            {
                firstFailure = _lastTrace;
                Reason = TraceReason(ch, k);
            }
        }

        int missed = Array.IndexOf(GameData, '#');
        Verdict = firstFailure != ScreeningVerdict.Good ? firstFailure
            : missed >= 0 ? ScreeningVerdict.CellsLeft
            : ScreeningVerdict.Good;
        if (Verdict == ScreeningVerdict.CellsLeft)
            Reason = LevelData[missed] == '#' ? $"cell {missed} is empty" : $"cell {missed} ({LevelData[missed]}) is on no line's trace";
        else if (Verdict == ScreeningVerdict.Good)
            Reason = "";
        return UpperLetterCount == CompletedLineCount && Array.IndexOf(GameData, '#') < 0;
    }

    private string TraceReason(char letter, int start) => _lastTrace switch
    {
        ScreeningVerdict.NoWayOn when EndPosition == start => $"the trace of {letter} from cell {start} finds no cell of its colour beside it",
        ScreeningVerdict.NoWayOn => $"the trace of {letter} from cell {start} stops at cell {EndPosition}: no cell of its colour goes on",
        ScreeningVerdict.BackToStart => $"the trace of {letter} from cell {start} walks back into its own endpoint",
        _ => $"the trace of {letter} from cell {start} runs {MaxSteps} steps without reaching the other {letter}",
    };

    /// <summary>One trace from an endpoint; true when it reaches the other endpoint of its colour.</summary>
    public bool CompletedAllLines(int StartPoint)
    {
        _lastTrace = Trace(StartPoint);
        return _lastTrace == ScreeningVerdict.Good;
    }

    private ScreeningVerdict Trace(int start)
    {
        PrePosition = -1;
        int at = start;
        for (int step = 0; step < MaxSteps; step++)
        {
            int next = FindNextPoint(at);
            EndPosition = next;
            if (next == at)
                return ScreeningVerdict.NoWayOn;
            if (GameData[next] == '#')
                GameData[next] = LevelData[next];
            PrePosition = at;
            if (LevelData[next] == LevelData[start])
                return next != start ? ScreeningVerdict.Good : ScreeningVerdict.BackToStart;
            at = next;
        }
        return ScreeningVerdict.TooLong;
    }

    /// <summary>The first cell of the same colour (any case) right, left, below or above, not the one just left; else the cell itself.</summary>
    public int FindNextPoint(int startPosition)
    {
        for (int i = 0; i < CellGrid.Directions; i++)
        {
            int y = CellGrid.Step(Dimension, startPosition, i);
            if (y < 0 || y >= LevelData.Length || y == PrePosition)
                continue;
            if (char.ToUpperInvariant(LevelData[y]) == char.ToUpperInvariant(LevelData[startPosition]))
                return y;
        }
        return startPosition;
    }

    /// <summary>The two cells are orthogonal neighbours on a board of side <see cref="Dimension"/>.</summary>
    public bool checkConnected(int V1, int V2) => CellGrid.AreNeighbours(Dimension, V1, V2);
}
