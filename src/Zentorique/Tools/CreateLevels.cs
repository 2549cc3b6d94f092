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

    /// <summary>Reads the chosen level of the tester pack in the block layout and builds it.</summary>
    public void CreateLevel()
    {
        int level = Settings.SelectedLevel;
        var text = World.Resources.Load(PackName);
        leveldatabyline = text == null ? [] : LevelPack.SplitLines(text);
        var block = BlockLayoutReader.Read(leveldatabyline, level);
        if (ProblemOf(block) is { } problem)
        {
            // A missing or broken level is the pack's fault: an empty board and a note, and on to the next.
            Log.Error($"Level {level} of {PackName} cannot be tested: {problem}.");
            Linestext.text = "No board: " + problem;
            return;
        }

        CurrentLevelData = block!.GridText;
        CurrentLevelValues = block.Cells;
        CurrentLevelSolution = block.Solution;
        GameData = block.Cells.ToCharArray();
        Dimension = block.Dimension;
        currentLeveldatabyline = block.DisplayRows;
        BuildBoard();
        SizeCamera();
    }

    /// <summary>Why a level read from the pack cannot be built, or null when it can.</summary>
    private static string? ProblemOf(BlockLevel? block)
    {
        if (block == null)
            return "no such level in the pack, or its grid is cut short";
        if (LevelCheck.Problem(block.Cells) is { } problem)
            return problem;
        if (block.DisplayRows.Length != block.Dimension || block.DisplayRows.Any(r => r.Length != block.Dimension))
            return $"the grid rows do not make a {block.Dimension}x{block.Dimension} board";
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
        if (Settings.SelectedLevel < LastLevel)
            Settings.SelectedLevel++;
        Restart();
    }

    public void PreviousLevel()
    {
        if (Settings.SelectedLevel > 1)
            Settings.SelectedLevel--;
        Restart();
    }

    /// <summary>Loads whichever scene is active again.</summary>
    public void Restart() => World.LoadScene(World.activeSceneName);
}
