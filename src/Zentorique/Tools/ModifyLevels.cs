using System.Text;
using Zentorique.Core;
using Zentorique.TimeTrial;

namespace Zentorique.Tools;

/// <summary>
/// The level pack modifier. Before the first frame it counts the lines of every level of the 9x9 pack
/// (or another play pack) and appends them, as one line-count table "{10,10,9,…,}", to
/// "/levelLines9x9.txt" (levelLines7x7.txt for the 7x7 pack). A level it cannot count fails the run. It also carries
/// the level transforms, <see cref="splitByLine"/> and the screening test for a designer's own use.
/// </summary>
internal sealed class ModifyLevels : ScreeningTool
{
    public const string CountedPack = "ZentoriqueLevels9x9";
    public const string OutputFile = "/levelLines9x9.txt";

    /// <summary>The side of the play pack counted: 9 unless the command line names another (--size).</summary>
    public int Side = 9;

    /// <summary>The rows the last transform or <see cref="splitByLine"/> cut from its input.</summary>
    public string[] currentLeveldatabyline = [];

    /// <summary>The line the last start-up appended, without its braces; null until one is written.</summary>
    public string? WrittenCounts { get; private set; }

    /// <summary>The play pack of <see cref="Side"/>.</summary>
    public string Pack => LevelPack.ResourceName(Side);

    /// <summary>The line-count file of <see cref="Side"/>, named like "/levelLines9x9.txt".</summary>
    public string Output => $"/levelLines{Side}x{Side}.txt";

    protected internal override void Start()
    {
        var counts = new StringBuilder();
        int levels = 0, broken = 0;
        foreach (int n in EachLevelOf(Pack))
        {
            levels++;
            // A level that is not there or cannot be read would count as a copy of another, or as nothing.
            string? problem = !LevelFound ? "is missing: no \"Level " + n + " :\" header with a level after it"
                : LevelCheck.Problem(CurrentLevelData) is { } why ? "cannot be read: " + why
                : null;
            if (problem != null)
            {
                broken++;
                Log.Error($"Level {n} of {Pack} {problem}");
                continue;
            }
            counts.Append(CheckColorNumbers(CurrentLevelData)).Append(',');
        }
        // A pack that is not there was logged already; a table with holes would only mislead.
        if (levels == 0 || broken > 0)
        {
            if (broken > 0)
                Log.Error($"Nothing written to {DataFile(Output)}: {broken} of the {levels} levels of {Pack} could not be counted");
            return;
        }
        if (TryAppend(Output, "{" + counts + "}\n"))
        {
            WrittenCounts = counts.ToString();
            Log.Info("Done!!");
        }
    }

    /// <summary>The number of endpoints (upper-case letters) halved, the remainder dropped.</summary>
    public int CheckColorNumbers(string level)
    {
        int endpoints = 0;
        foreach (char ch in level)
            if (char.IsAsciiLetterUpper(ch))
                endpoints++;
        return endpoints / 2;
    }

    /// <summary>Appends "{" + <paramref name="leveldata"/> + "}" as one line to the line-count file.</summary>
    public void WriteFile(string leveldata) => Append(Output, "{" + leveldata + "}\n");

    public string FlipH(string leveldata) => Cut(leveldata, LevelTransforms.FlipH);
    public string FlipV(string leveldatav) => Cut(leveldatav, LevelTransforms.FlipV);
    public string reserveString(string originalString) => LevelTransforms.reserveString(originalString);
    public string RotateLeft(string leveldata) => Cut(leveldata, LevelTransforms.RotateLeft);
    public string RotateRight(string leveldata) => Cut(leveldata, LevelTransforms.RotateRight);

    /// <summary>The level string as D rows, each ended by a line feed; what lies beyond D·D is dropped.</summary>
    public string splitByLine(string leveldata)
    {
        currentLeveldatabyline = LevelTransforms.Rows(leveldata);
        Dimension = currentLeveldatabyline.Length;
        var rows = new StringBuilder();
        foreach (var row in currentLeveldatabyline)
            rows.Append(row).Append('\n');
        return rows.ToString();
    }

    private string Cut(string leveldata, Func<string, string> transform)
    {
        currentLeveldatabyline = LevelTransforms.Rows(leveldata);
        return transform(leveldata);
    }
}
