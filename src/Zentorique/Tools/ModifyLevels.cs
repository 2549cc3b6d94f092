using System.Text;
using Zentorique.TimeTrial;

namespace Zentorique.Tools;

/// <summary>
/// The level pack modifier. Before the first frame it counts the lines of every level of the 9x9 pack
/// and appends them, as one line-count table "{10,10,9,…,}", to "/levelLines9x9.txt". It also carries
/// the level transforms, <see cref="splitByLine"/> and the screening test for a designer's own use.
/// </summary>
internal sealed class ModifyLevels : ScreeningTool
{
    public const string CountedPack = "ZentoriqueLevels9x9";
    public const string OutputFile = "/levelLines9x9.txt";

    /// <summary>The rows the last transform or <see cref="splitByLine"/> cut from its input.</summary>
    public string[] currentLeveldatabyline = [];

    /// <summary>The line the last start-up appended, without its braces; null until one is written.</summary>
    public string? WrittenCounts { get; private set; }

    protected internal override void Start()
    {
        var counts = new StringBuilder();
        int levels = 0;
        foreach (int _ in EachLevelOf(CountedPack))
        {
            levels++;
            counts.Append(CheckColorNumbers(CurrentLevelData)).Append(',');
        }
        // A pack that is not there was logged already; an empty table would only mislead.
        if (levels == 0)
            return;
        if (TryAppend(OutputFile, "{" + counts + "}\n"))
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
    public void WriteFile(string leveldata) => Append(OutputFile, "{" + leveldata + "}\n");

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
