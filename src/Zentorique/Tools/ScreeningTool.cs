using Zentorique.Core;
using Zentorique.Levels;
using Zentorique.Platform;

namespace Zentorique.Tools;

/// <summary>
/// What the generator and the pack modifier share: the screening test with its working fields, and
/// the walk over levels 1..120 of a pack in the single-line layout.
/// </summary>
public abstract class ScreeningTool : Behaviour
{
    protected readonly ScreeningCheck Screening = new();

    public string[] leveldatabyline = [];
    public string CurrentLevelData = "";

    /// <summary>The level the walk over a pack stands on was found; when not, <see cref="CurrentLevelData"/> is the one before.</summary>
    protected bool LevelFound { get; private set; }

    public char[] LevelData { get => Screening.LevelData; set => Screening.LevelData = value; }
    public char[] GameData { get => Screening.GameData; set => Screening.GameData = value; }
    public int Dimension { get => Screening.Dimension; set => Screening.Dimension = value; }
    public int PrePosition { get => Screening.PrePosition; set => Screening.PrePosition = value; }
    public int EndPosition { get => Screening.EndPosition; set => Screening.EndPosition = value; }
    public int UpperLetterCount { get => Screening.UpperLetterCount; set => Screening.UpperLetterCount = value; }
    public int CompletedLineCount { get => Screening.CompletedLineCount; set => Screening.CompletedLineCount = value; }

    public bool CheckIsGoodLevel(string level) => Screening.CheckIsGoodLevel(level);
    public bool CompletedAllLines(int StartPoint) => Screening.CompletedAllLines(StartPoint);
    public int FindNextPoint(int startPosition) => Screening.FindNextPoint(startPosition);
    public bool checkConnected(int V1, int V2) => Screening.checkConnected(V1, V2);

    /// <summary>The data folder path of one of the tools' output files, named like "/LinkLevels5x5New.txt".</summary>
    public string DataFile(string name) => World.DataFolder + name;

    private readonly Dictionary<string, AppendFile> _outputs = [];

    /// <summary>
    /// Appends one entry to the output file, whole or not at all (creating the file when missing),
    /// before the caller goes on, so a failure is the caller's to report.
    /// </summary>
    protected void Append(string name, string text) => Output(name).Write(text);

    private AppendFile Output(string name)
    {
        if (!_outputs.TryGetValue(name, out var file))
            _outputs[name] = file = new AppendFile(World, DataFile(name));
        return file;
    }

    // A file that cannot be written ends the tool's step with a message rather than taking the program down.
    protected bool TryAppend(string name, string text)
    {
        try
        {
            Append(name, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not write " + DataFile(name) + ": " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Levels 1..120 of a pack, each found by its header and kept in <see cref="CurrentLevelData"/>.
    /// A level whose header is missing, or stands on the last line, repeats the level found before it.
    /// A pack that is not there logs an error and yields nothing.
    /// </summary>
    protected IEnumerable<int> EachLevelOf(string resource)
    {
        var text = World.Resources.Load(resource);
        if (text == null)
        {
            Log.Error("No level pack named " + resource);
            yield break;
        }
        leveldatabyline = LevelPack.SplitLines(text);
        for (int n = 1; n <= LevelLines.LevelsPerPack; n++)
        {
            var found = LevelPack.FindLevelString(leveldatabyline, n);
            LevelFound = found != null;
            if (found != null)
                CurrentLevelData = found;
            yield return n;
        }
    }
}
