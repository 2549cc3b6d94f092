using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Store;
using Zentorique.Ui;

namespace Zentorique.Tools;

/// <summary>
/// The level tester on the engine core: one level of the tester pack at a time, drawn as in play,
/// with the board's state as plain texts. It records and saves nothing.
/// </summary>
internal sealed class CreateLevels : BoardController
{
    public const string PackName = "LinkLevels";
    public const int LastLevel = 50;

    public static CreateLevels? control => World.Current?.Single<CreateLevels>();

    // Interface, assigned by the scene.
    public SettingsPopup LevelCompleted = null!;
    public Text Titletext = null!, Dimensiontext = null!, Linestext = null!;
    public Text? NoteText;
    /// <summary>Shows a solved level string in a pop-up with a caption; assigned by the scene.</summary>
    public Action<string, string>? ShowSolutionPicture;

    public string CurrentLevelValues = "", CurrentLevelSolution = "";

    protected override BoardDepths Depths => BoardDepths.Tools;

    private static Settings Settings => Settings.Required;

    protected internal override void Start()
    {
        LevelCompleted.Close();
        Titletext.text = "Level " + Settings.SelectedLevel;
        CreateLevel();
        if (GameData.Length == 0)
            return; // no level to test: CreateLevel has said why
        Dimensiontext.text = Dimension + "x" + Dimension;
        checkLevelCompleted();
    }

    /// <summary>Reads the chosen level of the tester pack in the block layout (or of the designer's pack) and builds it.</summary>
    public void CreateLevel()
    {
        int level = Settings.SelectedLevel;
        if (ReadLevel(level) is { } problem)
        {
            // A missing or broken level is the pack's fault: an empty board and a note, and on to the next.
            GameData = [];
            Log.Error($"Level {level} of {PackShown} cannot be tested: {problem}.");
            Linestext.text = "No board: " + problem;
            return;
        }
        BuildBoard();
        SizeCamera();
    }

    /// <summary>The tester pack, or the designer's pack it was opened on.</summary>
    private static string PackShown => DesignerPackSession.Current?.Pack.Name ?? PackName;

    /// <summary>The last level Next leads to: 50 of the tester pack, or the designer pack's last.</summary>
    public static int LastLevelOfPack => DesignerPackSession.Current?.Pack.LastLevel ?? LastLevel;

    /// <summary>Fills the level's fields from its pack; the exact cause when it cannot be built.</summary>
    private string? ReadLevel(int level)
    {
        if (DesignerPackSession.Current is { } designer)
        {
            // The play layout: the line after the header is the solved level string.
            if (designer.LevelString(level) is not { } line)
                return "no such level in the pack";
            string solved = line.TrimEnd('\r');
            if (LevelCause.Of(solved, LevelPack.SideOf(solved)) is { } cause)
                return cause;
            ReadLevelString(solved, line);
            CurrentLevelValues = new string(GameData);
            CurrentLevelSolution = solved;
            return null;
        }

        var text = World.Resources.Load(PackName);
        leveldatabyline = text == null ? [] : LevelPack.SplitLines(text);
        var block = BlockLayoutReader.Read(leveldatabyline, level);
        if (block == null)
            return "no such level in the pack, or its grid is cut short";
        if ((LevelCause.OfRows(block.DisplayRows, block.Dimension) ?? LevelCause.Of(block.Cells, block.Dimension)) is { } problem)
            return problem;
        CurrentLevelData = block.GridText;
        CurrentLevelValues = block.Cells;
        CurrentLevelSolution = block.Solution;
        GameData = block.Cells.ToCharArray();
        Dimension = block.Dimension;
        currentLeveldatabyline = block.DisplayRows;
        return null;
    }

    /// <summary>A solved board opens the panel and leaves the texts; otherwise the progress line.</summary>
    public override void checkLevelCompleted()
    {
        var count = CellCount.Of(GameData);
        int joined = checkLineCompleted();
        if (count.IsSolvedWith(joined))
        {
            LevelCompleted.Open();
            return;
        }
        Linestext.text = "lines:" + joined + "/" + count.Endpoints / 2 + "     moves: " + Moves;
    }

    public void NextLevel()
    {
        // At the ends the tester says where it stands instead of loading the same level again.
        if (Settings.SelectedLevel >= LastLevelOfPack)
        {
            Note("Level " + Settings.SelectedLevel + " is the last level");
            return;
        }
        Settings.SelectedLevel++;
        Restart();
    }

    public void PreviousLevel()
    {
        if (Settings.SelectedLevel <= 1)
        {
            Note("Level 1 is the first level");
            return;
        }
        Settings.SelectedLevel--;
        Restart();
    }

    /// <summary>The S key: the level's stored solution, beside the board, which stays as played.</summary>
    public void ShowSolution()
    {
        string solution = CurrentLevelSolution;
        if (GameData.Length == 0 || solution.Length != GameData.Length || ShowSolutionPicture == null)
            Note("This level has no solution stored");
        else
            ShowSolutionPicture("Solution of level " + Settings.SelectedLevel, solution);
    }

    private void Note(string text)
    {
        LevelCompleted.Close();
        if (NoteText != null)
            NoteText.text = text;
    }

    /// <summary>Loads whichever scene is active again.</summary>
    public void Restart() => World.LoadScene(World.activeSceneName);
}
