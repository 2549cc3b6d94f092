using Zentorique.Platform;

namespace Zentorique.Tools;

// The live check under the board: the endpoints as they are placed, and once every line is drawn the
// solver's verdict, judged off the frame thread. The editor only shows what the check decides.
internal abstract partial class LevelEditor
{
    public const string SetupInstructions = "a tap places the chosen letter, or takes an endpoint away";
    public const string PlayInstructions = "drag from an endpoint to draw its line, back to take it away";

    // Interface, assigned by the scene.
    public Text? InstructionsText, EndpointsText, CheckText, ModeButtonText;
    /// <summary>A light ring round the chosen letter, with a dark gap inside it, so it shows round every colour.</summary>
    public GameObject? LetterRing, LetterRingGap;
    /// <summary>The letter buttons, A first, for the ring round the chosen one.</summary>
    public readonly List<GameObject> LetterButtons = [];

    /// <summary>Shows a solved level string in a pop-up with a caption; assigned by the scene.</summary>
    public Action<string, string>? ShowSolution;

    /// <summary>The solver's verdict on the finished board, judged in the background.</summary>
    public LiveCheck Check { get; private set; } = null!;

    private void StartCheck()
    {
        Check = new LiveCheck(World);
        Check.Arrived += ShowVerdict;
        ShowMode();
        ShowChosenLetter();
        RefreshCheck();
    }

    /// <summary>The board as it stands when every line is drawn, else null.</summary>
    public string? FinishedBoard() =>
        GameData.Length > 0 && DesignCheck.IsFinished(GameData, checkLineCompleted()) ? new string(GameData) : null;

    /// <summary>Brings the endpoints line up to date and asks for a verdict when the board is finished.</summary>
    public void RefreshCheck()
    {
        if (EndpointsText != null)
            EndpointsText.text = GameData.Length == 0 ? "" : DesignCheck.Endpoints(GameData);
        Check.Ask(FinishedBoard());
        ShowVerdict();
    }

    private void ShowVerdict()
    {
        if (CheckText == null)
            return;
        CheckText.text = GameData.Length == 0 ? "Pick a board size to begin"
            : Check.Verdict is { } verdict ? verdict.Summary + (verdict.OtherSolution != null ? "\n(O shows another solution)" : "")
            : Check.IsChecking ? "Checking the board..."
            : "Draw every line to check the board";
    }

    /// <summary>The O key: another solution of a board that has more than one, beside the board, which stays as drawn.</summary>
    public void ShowOtherSolution()
    {
        if (Check.Verdict?.OtherSolution is { } other && ShowSolution != null)
            ShowSolution("Another solution", other);
        else
            ShowPackMessage(Check.Verdict is { Good: true } ? "This board has one solution only" : "No other solution to show");
    }

    // The check's lines need room under the board: a smaller board, lifted towards the top of the window.
    private const float BoardRoom = 1.227f, BoardLift = 0.125f;

    protected override float CameraSize(int side, int width, int height)
    {
        float size = base.CameraSize(side, width, height) * BoardRoom;
        if (cam != null)
            cam.gameObject.position = cam.gameObject.position with { Y = -BoardLift * size };
        return size;
    }

    private void ShowMode()
    {
        ModeText.text = isSetupMode ? "Setup" : "Play";
        // The button names what pressing it does, not the mode the editor is in.
        if (ModeButtonText != null)
            ModeButtonText.text = isSetupMode ? "Draw lines" : "Place ends";
        if (InstructionsText != null)
            InstructionsText.text = isSetupMode ? SetupInstructions : PlayInstructions;
    }

    private void ShowChosenLetter()
    {
        int index = CreateValue - 'A';
        if (LetterRing == null || index < 0 || index >= LetterButtons.Count || LetterButtons[index].localRect is not { } at)
            return;
        LetterRing.localRect = Around(at, 14);
        if (LetterRingGap != null)
            LetterRingGap.localRect = Around(at, 7);
    }

    private static UiRect Around(UiRect at, float margin) => new(at.X - margin, at.Y - margin, at.W + 2 * margin, at.H + 2 * margin);
}
