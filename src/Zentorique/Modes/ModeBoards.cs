using Zentorique.PackSolver.Boards;
using Zentorique.Platform;
using Zentorique.Store;

namespace Zentorique.Modes;

/// <summary>
/// What daily and endless play keep across scenes: the boards made ahead, the board being played,
/// the menu choices of the two pages and the page a board goes back to. It lives on a survivor,
/// like the settings.
/// </summary>
internal sealed class ModeBoards : Behaviour
{
    public static ModeBoards? control => World.Current?.Single<ModeBoards>();

    private BoardsAhead? _ahead;
    private Func<DateOnly> _today = () => DateOnly.FromDateTime(DateTime.Now);

    /// <summary>The board the mode scene plays next.</summary>
    public ModePlay? Playing;

    /// <summary>Set when a mode board goes back to the menu, which then opens this page.</summary>
    public ModePage? ReturnTo;

    /// <summary>The day the daily page shows, today unless the player picked another.</summary>
    public DateOnly? ShownDay;

    public int EndlessSide = 10;
    public DifficultyBand EndlessBand = DifficultyBand.Tricky;

    public BoardsAhead Ahead => _ahead ?? throw new InvalidOperationException("The board maker is not running.");

    /// <summary>The player's calendar date.</summary>
    public DateOnly Today => _today();

    public static ModeBoards AddTo(World world, IBoardMaker maker, Func<DateOnly>? today = null)
    {
        var holder = world.Create("ModeBoards");
        world.DontDestroyOnLoad(holder);
        var boards = holder.AddComponent<ModeBoards>();
        boards._ahead = new BoardsAhead(maker);
        if (today != null)
            boards._today = today;
        world.AtShutdown(boards._ahead.Dispose);
        return boards;
    }

    protected internal override void Awake()
    {
        if (RegisterSingleton(typeof(ModeBoards)))
            DontDestroyOnLoad(gameObject);
    }

    // Soon after start-up rather than during it, which stays as quick as it was.
    private const float DayAheadAfterSeconds = 0.5f;
    private bool _dayAsked;

    /// <summary>Today's three boards start half a second after the game does, so the first tap on one finds it made.</summary>
    protected internal override void Update()
    {
        if (_dayAsked || World.time < DayAheadAfterSeconds)
            return;
        _dayAsked = true;
        WantDay(Today);
    }

    public void WantDay(DateOnly date)
    {
        for (int slot = 0; slot < DailyPlan.Slots.Count; slot++)
            Ahead.Want(DailyPlan.Order(date, slot));
    }

    private static RecordBook Book =>
        (Settings.control ?? throw new InvalidOperationException("The settings object is missing.")).Records(Settings.RecordsFileName);

    public static DailyRecords Daily => new(Book);

    public static EndlessRecords Endless => new(Book);
}
