using Zentorique.Platform;

namespace Zentorique.Core;

/// <summary>
/// The designer pack that classic play and the tester were opened on (--pack), kept across scene
/// loads; while it lives, the boards read their levels and records from it instead of the shipped packs.
/// </summary>
internal sealed class DesignerPackSession : Behaviour
{
    public const string ObjectName = "DesignerPack";

    public DesignerPack Pack { get; private set; } = null!;

    public static DesignerPackSession? Current => World.Current?.Single<DesignerPackSession>();

    /// <summary>Puts a loaded pack in the world for the scenes that follow.</summary>
    public static DesignerPackSession Open(World world, DesignerPack pack)
    {
        var holder = world.Create(ObjectName);
        world.DontDestroyOnLoad(holder);
        var session = holder.AddComponent<DesignerPackSession>();
        session.Pack = pack;
        return session;
    }

    protected internal override void Awake() => RegisterSingleton(typeof(DesignerPackSession));

    /// <summary>The level string of level N, or null when the pack lacks it.</summary>
    public string? LevelString(int level) => LevelPack.FindLevelString(Pack.Lines, level);

    /// <summary>The pack's record book; the save record's fields never hold a designer's level.</summary>
    public IRecordBook Records => IBoardSettings.Required.PackRecords(Pack.Path);

    /// <summary>The fewest moves the level was solved in, or -1 when it has not been solved.</summary>
    public int BestMoves(string level) =>
        Records.Get(Key(level)) is { } moves && int.TryParse(moves, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : -1;

    /// <summary>The levels of the pack with no record yet.</summary>
    public int UnsolvedLevels() =>
        Enumerable.Range(1, Pack.LastLevel).Count(n => LevelString(n) is not { } level || BestMoves(level) < 0);

    /// <summary>Keeps a solution's moves when they are the level's first or fewest, and saves the book.</summary>
    public void KeepFewestMoves(string level, int moves)
    {
        int best = BestMoves(level);
        if (best >= 0 && best <= moves)
            return;
        Records.Set(Key(level), moves.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Records.Save();
    }

    /// <summary>Leaves the pack: the shipped packs are played again.</summary>
    public void End() => Destroy(gameObject);

    // By the board itself, so a level moved to another number keeps its record.
    private static string Key(string level) => "best:" + level.TrimEnd('\r');
}
