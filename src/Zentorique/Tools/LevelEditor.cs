using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Tools;

/// <summary>
/// The level editor on the engine core: an empty board of side 4 to 9, endpoints placed by taps in
/// setup mode, lines drawn as in play in play mode, and every complete board appended to the
/// editor's output file. <see cref="Create"/> and <see cref="Auto"/> are the two editors.
/// </summary>
internal abstract partial class LevelEditor : BoardController
{
    public const string OutputFileName = "LineLevelData.data";

    // Interface, assigned by the scene.
    public Text Linestext = null!, ModeText = null!;
    public SettingsPopup LevelCompleted = null!;

    public bool isSetupMode = true;
    /// <summary>The endpoint letter the next tap in setup mode places.</summary>
    public char CreateValue = 'A';

    /// <summary>The editor output file, where complete boards go.</summary>
    public AppendFile OutputFile { get; private set; } = null!;

    protected override BoardDepths Depths => BoardDepths.Tools;

    protected internal override void Start()
    {
        OutputFile = new AppendFile(World, OutputFileName);
        Log.Info(World.DataFolder);
        StartCheck();
    }

    protected internal override void Update()
    {
        if (isSetupMode)
        {
            SetupStep();
            HistoryKeyStep();
        }
        else
        {
            base.Update();
        }
    }

    public void CreateValueA() => Choose('A');
    public void CreateValueB() => Choose('B');
    public void CreateValueC() => Choose('C');
    public void CreateValueD() => Choose('D');
    public void CreateValueE() => Choose('E');
    public void CreateValueF() => Choose('F');
    public void CreateValueG() => Choose('G');
    public void CreateValueH() => Choose('H');
    public void CreateValueI() => Choose('I');
    public void CreateValueJ() => Choose('J');
    public void CreateValueK() => Choose('K');

    private void Choose(char letter)
    {
        CreateValue = letter;
        ShowChosenLetter();
    }

    public void create4x4() => CreateSide(4);
    public void create5x5() => CreateSide(5);
    public void create6x6() => CreateSide(6);
    public void create7x7() => CreateSide(7);
    public void create8x8() => CreateSide(8);
    public void create9x9() => CreateSide(9);

    private void CreateSide(int side)
    {
        Dimension = side;
        CreateBlankLevel(Dimension);
    }

    /// <summary>
    /// An empty board of side D: every cell "#", a square per cell at the tools' depth, the camera
    /// sized to the board. A board built over an earlier one replaces it, so cells and names agree.
    /// </summary>
    public void CreateBlankLevel(int Dimension)
    {
        ClearBoard();
        this.Dimension = Dimension;
        GameData = new char[Dimension * Dimension];
        Array.Fill(GameData, '#');
        currentLeveldatabyline = new string[Dimension];
        Array.Fill(currentLeveldatabyline, new string('#', Dimension));
        BuildBoard();
        SizeCamera();
        ForgetHistory();
        RefreshCheck();
    }

    /// <summary>Removes the squares, dots and segments of the board built so far.</summary>
    private void ClearBoard()
    {
        for (int k = 0; k < SquareCount; k++)
        {
            if (Find(BoardNames.Square(k)) is { } square)
                Destroy(square);
            if (Find(BoardNames.Dot(k)) is { } dot)
                Destroy(dot);
        }
        Model.ClearLines();
        SquareCount = 0;
        startObject = endObject = null;
        isLoop = isEnd = false;
    }

    public void switchMode()
    {
        isSetupMode = !isSetupMode;
        ShowMode();
    }

    /// <summary>Loads the active scene again: no board, setup mode, letter A, no moves.</summary>
    public void Restart() => World.LoadScene(World.activeSceneName);
}
