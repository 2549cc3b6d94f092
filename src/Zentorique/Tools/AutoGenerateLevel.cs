using System.Collections;
using Zentorique.Core;

namespace Zentorique.Tools;

/// <summary>
/// The level generator. Before the first frame it screens the designer's pack "LinkLevels7x7" and logs
/// every level that fails; on request it runs <see cref="GenLevels"/>, which enumerates the 4x4 boards
/// of three colours and appends each good one to "/LinkLevels5x5New.txt".
/// </summary>
public sealed class AutoGenerateLevel : ScreeningTool
{
    public const string ScreenedPack = "LinkLevels7x7";
    public const string OutputFile = "/LinkLevels5x5New.txt";
    private const int Cells = 16;

    public static readonly string[] Colors = ["A", "a", "B", "b", "C", "c"];

    /// <summary>Start the generation routine as soon as the screening pass is done (the command line asks for it).</summary>
    public bool GenerateOnStart;

    /// <summary>The number of the last level in the output file: the run numbers on from the entries already there.</summary>
    public int levelnumber;

    /// <summary>Keep only boards with exactly one solution and no line that touches itself (the command line asks for it).</summary>
    public bool GoodOnly;

    /// <summary>Good boards the running (or last) generation routine has written.</summary>
    public int BoardsFound { get; private set; }

    /// <summary>Complete candidates the generation routine has judged so far.</summary>
    public long CandidatesJudged { get; private set; }

    /// <summary>
    /// The complete candidates a whole run judges. The enumeration and its tests are fixed, so this is a
    /// constant of the routine; the generator benchmark prints the count it finds.
    /// </summary>
    public const long CandidatesInWholeRun = 572_075_892;

    /// <summary>How far the enumeration has come, 0 to 1, by the candidates judged.</summary>
    public double Progress => _finished ? 1 : Math.Min(1, (double)CandidatesJudged / CandidatesInWholeRun);

    /// <summary>A generation routine is running (a routine ends with its scene object).</summary>
    public bool IsGenerating => _running && !IsDestroyed;

    /// <summary>The last run stopped early because the output file could not be written.</summary>
    public bool WriteFailed { get; private set; }

    /// <summary>The levels the screening pass tested: 0 when the pack is missing.</summary>
    public int LevelsScreened { get; private set; }

    /// <summary>The levels the last screening pass logged as bad.</summary>
    public List<int> BadLevels { get; } = [];

    private bool _finished;
    private bool _running;

    protected internal override void Start()
    {
        BadLevels.Clear();
        LevelsScreened = 0;
        foreach (int n in EachLevelOf(ScreenedPack))
        {
            LevelsScreened++;
            if (!CheckIsGoodLevel(CurrentLevelData))
            {
                BadLevels.Add(n);
                Log.Info("Level " + n + " : Bad (" + Screening.Reason + ")");
            }
        }
        // A pack that is not there was logged already; "Done!!" would claim a pass that never ran.
        if (LevelsScreened > 0)
            Log.Info("Done!!");
        // After the pass, which leaves the side at 7: the routine sets its own side of 4.
        if (GenerateOnStart)
            StartGenerating();
    }

    /// <summary>The scene's start button: the routine works on side 4, so it begins with that side.</summary>
    public void StartGenerating()
    {
        if (IsGenerating)
            return;
        Dimension = 4;
        StartCoroutine(GenLevels());
    }

    /// <summary>
    /// Every 4x4 board over <see cref="Colors"/> in lexicographic order, cell 0 most significant. Prefixes
    /// that break a placement test are cut with their whole subtree; every complete candidate with two
    /// endpoints of each colour is screened, and the routine waits one frame after each complete one.
    /// </summary>
    public IEnumerator GenLevels()
    {
        _running = true;
        levelnumber = LastLevelNumber(DataFile(OutputFile));
        BoardsFound = 0;
        CandidatesJudged = 0;
        _finished = false;
        WriteFailed = false;
        // The symbol index of each cell: cells[0] is a (top-left) … cells[15] is p (bottom-right).
        var cells = new int[Cells];
        var prefix = new char[Cells];
        int k = 0;
        cells[0] = -1;
        while (k >= 0)
        {
            if (++cells[k] == Colors.Length)
            {
                k--;
                continue;
            }
            prefix[k] = Colors[cells[k]][0];
            if (k < 9)
                Log.Info("Place " + (k + 1) + ":" + cells[k]);
            string level = new(prefix, 0, k + 1);
            if (k < Cells - 1)
            {
                if (!Rejects(k, level))
                    cells[++k] = -1;
                continue;
            }

            CandidatesJudged++;
            if (CheckEndPointNumbersEquareTwo(level) && CheckIsGoodLevel(level) && (!GoodOnly || DesignCheck.IsUniqueWithoutSelfTouch(level)))
            {
                levelnumber++;
                BoardsFound++;
                Log.Info("Good:" + level);
                if (!TryAppend(OutputFile, Entry(levelnumber, level)))
                {
                    WriteFailed = true;
                    _running = false;
                    yield break;
                }
            }
            yield return null;
        }
        _finished = true;
        _running = false;
    }

    /// <summary>The placement tests of the prefix that ends with cell k.</summary>
    private bool Rejects(int k, string level)
    {
        if (k < 2)
            return false;
        if (!CheckEndPointNumbers(level))
            return true;
        // From cell 10 on, the cells still to come must be able to bring the endpoints to six.
        if (k >= 10 && CheckEndPointNumbersLessThanNumber(level, 6 - (Cells - level.Length)))
            return true;
        return k >= 4 && CheckIsLock(k, level);
    }

    /// <summary>No two endpoints of one colour side by side, and none of a colour a third time (A, B and C).</summary>
    public bool CheckEndPointNumbers(string level)
    {
        Span<int> first = [-1, -1, -1];
        Span<int> seen = [0, 0, 0];
        for (int k = 0; k < level.Length; k++)
        {
            int colour = level[k] - 'A';
            if (colour is < 0 or > 2)
                continue;
            seen[colour]++;
            if (seen[colour] == 1)
                first[colour] = k;
            else if (seen[colour] == 2 && checkConnected(first[colour], k))
                return false;
            else if (seen[colour] == 3)
                return false;
        }
        return true;
    }

    public bool CheckEndPointNumbersEquareTwo(string level) =>
        Count(level, 'A') == 2 && Count(level, 'B') == 2 && Count(level, 'C') == 2;

    public bool CheckEndPointNumbersLessThanNumber(string level, int Number) =>
        Count(level, 'A') + Count(level, 'B') + Count(level, 'C') < Number;

    /// <summary>
    /// Whether the cell above the newest one is shut in: its colour must go on to the right, the left or
    /// down, as every neighbour but the one above it is placed. The cell above it is not looked at.
    /// </summary>
    public bool CheckIsLock(int currentPosition, string level)
    {
        int q = currentPosition - Dimension;
        char colour = char.ToUpperInvariant(level[q]);
        // Every direction of the walk but the last, up.
        for (int i = 0; i < CellGrid.Up; i++)
        {
            int y = CellGrid.Step(Dimension, q, i);
            if (y >= 0 && char.ToUpperInvariant(level[y]) == colour)
                return false;
        }
        return true;
    }

    /// <summary>Appends "Level N :", the board and an empty line to the generator output file.</summary>
    public void WriteFile(int levelnumber, string leveldata) => Append(OutputFile, Entry(levelnumber, leveldata));

    /// <summary>The number in the last "Level N :" header of the file; 0 when there is none (or no file).</summary>
    public static int LastLevelNumber(string path)
    {
        // One entry is some twenty bytes: the last header stands well within the tail.
        var lines = LevelPack.SplitLines(FileTail.Read(path, 4096));
        for (int i = lines.Length - 1; i >= 0; i--)
            if (PackEntry.HeaderNumber(lines[i]) is { } number)
                return number;
        return 0;
    }

    private static string Entry(int levelnumber, string leveldata) => PackEntry.Format(levelnumber, leveldata);

    private static int Count(string level, char letter) => level.AsSpan().Count(letter);
}
