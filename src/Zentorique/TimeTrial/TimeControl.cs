using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Store;
using Zentorique.Ui;

namespace Zentorique.TimeTrial;

/// <summary>
/// The board controller of the time trial: random levels of one size, mirrored or turned, against
/// a clock that runs on across levels. The run's state lives in the settings, since every level is
/// a fresh load of the scene.
/// </summary>
internal sealed partial class TimeControl : PlayBoard
{
    public const string SceneName = SceneNames.TimeGame;

    public static TimeControl? control => World.Current?.Single<TimeControl>();

    /// <summary>Set when the controller is created; the time-out clears it, so it runs once per board.</summary>
    public bool IsRunTimeOut = true;

    // Time-trial interface, assigned by the scene.
    public Text TimeCountDownText = null!, LevelSolvedText = null!;
    public SettingsPopup Msg_CompletedSign = null!, Msg_TimeOut = null!, Msg_PracticeSolved = null!;
    public Text Msg_LevelSolvedText = null!, Msg_LevelRecordText = null!;
    /// <summary>Shown once the clock has run out: the board may still be played, but it no longer counts.</summary>
    public GameObject RunOverText = null!;
    /// <summary>"+1" beside the count when a board is solved, and the clock's colour in its last seconds; optional in a scene.</summary>
    public Text? PlusOneText;
    public Color ClockWarningColor = new(255, 138, 92);
    /// <summary>Beside the title: which board of the run this is, so "L1" does not read as a pack level.</summary>
    public Text RunBoardText = null!;
    /// <summary>The questions before a run with time left is started again or left.</summary>
    public SettingsPopup Msg_ConfirmRestart = null!, Msg_ConfirmBack = null!;

    // The run's clock and count are the time trial's own fields of the settings, beyond what every board sees.
    private static new Settings Settings => Settings.Required;

    protected override BoardDepths Depths => BoardDepths.TimeTrial;

    protected override bool LogsHintSegments => true;

    protected internal override void Start()
    {
        Msg_CompletedSign.Close();
        Msg_TimeOut.Close();
        Msg_PracticeSolved.Close();
        RunOverText.SetActive(false);
        PlusOneText?.gameObject.SetActive(false);
        // The ordinal within the run: the level's place in its pack is shown nowhere.
        OpenBoard("L" + Settings.TimeTrailLevel, CreateTimeLevel);
        RunBoardText.text = "board " + Settings.TimeTrailLevel + " of this run";
    }

    /// <summary>Deals a random level of the run's size, always mirrored or turned, and builds it.</summary>
    public void CreateTimeLevel()
    {
        int side = Settings.TimeTrailDimension;
        int level = LevelNumberFor(Random.value);
        if (LoadLevelString(side, level) is not { } stored)
            return;

        // The pack may carry a Windows line end; the transforms need the bare D·D cells.
        var original = stored.TrimEnd('\r');
        // The pack's line as stored; SolutionData holds the board as shown.
        ReadLevelString(TransformFor(Random.value)(original), original);
        ShowLevel();
    }

    /// <summary>1..120 from a uniform draw: v·119 rounded half to even, plus one (so 1 and 120 come half as often).</summary>
    public static int LevelNumberFor(float v) => (int)MathF.Round(v * 119f, MidpointRounding.ToEven) + 1;

    /// <summary>One of the five transforms, each for a fifth of [0, 1].</summary>
    public static Func<string, string> TransformFor(float v) => v switch
    {
        < 0.2f => LevelTransforms.FlipH,
        < 0.4f => LevelTransforms.FlipV,
        < 0.6f => LevelTransforms.reserveString,
        < 0.8f => LevelTransforms.RotateLeft,
        _ => LevelTransforms.RotateRight,
    };
}
