using System.Globalization;
using Zentorique.Core;
using Zentorique.Ui;
using Zentorique.Platform;

namespace Zentorique.Modes;

/// <summary>
/// The board controller of daily and endless play: a board made on the player's machine, played
/// on the classic line engine with hints from its solution. The board comes from the boards made
/// ahead; should it not be ready yet, the screen says so and the frame goes on without it.
/// </summary>
internal sealed partial class ModeControl : PlayBoard
{
    public const string SceneName = "ModeGame";

    public static ModeControl? control => World.Current?.Single<ModeControl>();

    // Interface, assigned by the scene.
    public Text Timetext = null!, Waitingtext = null!;
    public GameObject SkipButton = null!;
    public SettingsPopup Msg_DailySolved = null!;
    public Text DailySolvedMovestext = null!, DailySolvedTimetext = null!, DailySolvedNotetext = null!;
    public GameObject DailyNextButton = null!;

    private ModePlay? _play;
    private bool _waiting;
    private float _openedAt;
    private int _shownSeconds = -1;
    private bool _failureTold;

    /// <summary>The board being played, or waited for.</summary>
    public ModePlay? Play => _play;

    /// <summary>Seconds since the board appeared.</summary>
    public float Seconds => _waiting ? 0 : World.time - _openedAt;

    protected override BoardDepths Depths => BoardDepths.Classic;

    private static ModeBoards Boards => ModeBoards.control ?? throw new InvalidOperationException("The mode boards are missing.");

    protected internal override void Start()
    {
        Msg_DailySolved.Close();
        _play = Boards.Playing;
        SkipButton.SetActive(_play is EndlessPlay);
        if (_play == null)
        {
            Waitingtext.text = "No board chosen";
            isStop = true;
            return;
        }
        Titletext.text = Title(_play);
        Hintstext.text = Settings.HintsText;
        Boards.Ahead.Want(_play.Order, first: true);
        // The board after this one is made while this one is played.
        if (_play is EndlessPlay endless)
            Boards.Ahead.Want(endless.Next.Order);
        TryOpen();
    }

    protected override void OnFrameStart()
    {
        if (_waiting)
            TryOpen();
        else if (!isStop)
            ShowTime();
    }

    private void TryOpen()
    {
        var order = _play!.Order;
        if (Boards.Ahead.Ready(order) is not { } board)
        {
            _waiting = true;
            isStop = true;
            var failure = Boards.Ahead.Failure(order);
            if (failure != null && !_failureTold)
            {
                _failureTold = true;
                Log.Error($"Board {order.Side}x{order.Side} {order.Band} seed {order.Seed} could not be made: {failure}");
            }
            Waitingtext.text = failure == null ? "Making the board…" : "This board could not be made. Go back and try another.";
            return;
        }
        _waiting = false;
        Waitingtext.text = "";
        OpenBoard(Title(_play), () =>
        {
            ReadLevelString(board.Solution);
            ShowLevel();
        });
        Dimensiontext.text = Subtitle(_play);
        _openedAt = World.time;
        ShowTime();
    }

    private static string Title(ModePlay play) => play switch
    {
        DailyPlay => "Daily",
        _ => "Endless",
    };

    private static string Subtitle(ModePlay play)
    {
        var order = play.Order;
        var size = order.Side + "x" + order.Side;
        return play switch
        {
            DailyPlay daily => DailyPlan.Slots[daily.Slot].Name + " " + size + ", " + daily.Date.ToString("d MMM yyyy", CultureInfo.InvariantCulture),
            _ => size + ", " + order.Band + ", " + ModeBoards.Endless.Solved(order.Side, order.Band) + " solved",
        };
    }

    // Once a second: the text changes only when the shown second does, so a still board stays cheap.
    private void ShowTime()
    {
        int seconds = (int)Seconds;
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        Timetext.text = TimeText(seconds);
    }

    public static string TimeText(float seconds)
    {
        int whole = (int)seconds;
        return whole / 60 + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>Back to the page the board came from.</summary>
    public void Back()
    {
        Boards.ReturnTo = _play is EndlessPlay ? ModePage.Endless : ModePage.Daily;
        World.LoadScene("Start");
    }

    /// <summary>The same board from the start: lines, moves and clock.</summary>
    public void Restart() => World.LoadScene(SceneName);
}
