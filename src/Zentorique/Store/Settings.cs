using Zentorique.Core;
using Zentorique.Platform;

namespace Zentorique.Store;

/// <summary>
/// The one object that outlives every scene: the saved progress, the menu choices, the level
/// page's paging state and the state of a running time trial.
/// </summary>
public sealed class Settings : Behaviour
{
    public const string SaveFileName = "ZentoriqueData0123.data";

    public static Settings? control;

    // Saved progress.
    public int[] levelBestMoves5x5 = [], levelBestMoves6x6 = [], levelBestMoves7x7 = [], levelBestMoves8x8 = [], levelBestMoves9x9 = [];
    public int[] timeTrailBest5x5 = [], timeTrailBest6x6 = [], timeTrailBest7x7 = [], timeTrailBest8x8 = [], timeTrailBest9x9 = [];
    public int[] limitedTimeBest = [];
    public int hints;

    // Constants of the packs.
    public int[] levelLines5x5 = [], levelLines6x6 = [], levelLines7x7 = [], levelLines8x8 = [], levelLines9x9 = [];

    // Menu choices and shared state, reset at every launch.
    public bool IsSoundEnable;
    public bool isFromGame;
    public int DotType;
    public int SelectedSize;
    public int SelectedLevel;
    public int currentStartLevel;
    public int currentPage;
    public int totalPages;
    public bool isFromTimeTrail;
    public int TimeTrailDimension;
    public int TimeTrailSelectMinutes;
    public float TimeTrailTime;
    public int TimeTrailLevel;
    public int TimeTrailSolvedLevel;

    private SaveFile? _saveFile;

    private SaveFile File => _saveFile ??= new SaveFile(Path.Combine(World.DataFolder, SaveFileName), Log);

    protected internal override void Awake()
    {
        if (control == null || !control.IsLiveIn(World))
        {
            DontDestroyOnLoad(gameObject);
            control = this;
        }
        else if (control != this)
        {
            Destroy(gameObject);
        }

        IsSoundEnable = true;
        TimeTrailLevel = 1;
        TimeTrailSolvedLevel = 0;
        DotType = 1;
        SelectedSize = 5;
        SelectedLevel = 1;
        currentStartLevel = 1;
        currentPage = 1;
        totalPages = 4;

        levelLines5x5 = LevelLines.For(5);
        levelLines6x6 = LevelLines.For(6);
        levelLines7x7 = LevelLines.For(7);
        levelLines8x8 = LevelLines.For(8);
        levelLines9x9 = LevelLines.For(9);

        Load();
    }

    /// <summary>Reads the progress from the save file; with no usable file, starts fresh and saves.</summary>
    public void Load()
    {
        var saved = File.TryLoad();
        if (saved == null)
        {
            Apply(LinkData.Fresh());
            Save();
            return;
        }
        Apply(saved);
    }

    /// <summary>Writes the whole progress; a failed write is logged by the save file and play goes on.</summary>
    public void Save() => File.Save(ToLinkData());

    /// <summary>The move records of a board side (5..9).</summary>
    public int[] LevelBestMoves(int side) =>
        OfSide(side, levelBestMoves5x5, levelBestMoves6x6, levelBestMoves7x7, levelBestMoves8x8, levelBestMoves9x9);

    /// <summary>The line-count table of a board side (5..9).</summary>
    public int[] LevelLinesOf(int side) =>
        OfSide(side, levelLines5x5, levelLines6x6, levelLines7x7, levelLines8x8, levelLines9x9);

    /// <summary>The time-trial records of a board side (5..9).</summary>
    public int[] TimeTrailBest(int side) =>
        OfSide(side, timeTrailBest5x5, timeTrailBest6x6, timeTrailBest7x7, timeTrailBest8x8, timeTrailBest9x9);

    private static int[] OfSide(int side, params int[][] bySide) =>
        side >= LevelLines.MinSide && side <= LevelLines.MaxSide
            ? bySide[side - LevelLines.MinSide]
            : throw new ArgumentOutOfRangeException(nameof(side), side, "board side must be 5..9");

    private void Apply(LinkData data)
    {
        levelBestMoves5x5 = data.levelBestMoves5x5;
        levelBestMoves6x6 = data.levelBestMoves6x6;
        levelBestMoves7x7 = data.levelBestMoves7x7;
        levelBestMoves8x8 = data.levelBestMoves8x8;
        levelBestMoves9x9 = data.levelBestMoves9x9;
        timeTrailBest5x5 = data.timeTrailBest5x5;
        timeTrailBest6x6 = data.timeTrailBest6x6;
        timeTrailBest7x7 = data.timeTrailBest7x7;
        timeTrailBest8x8 = data.timeTrailBest8x8;
        timeTrailBest9x9 = data.timeTrailBest9x9;
        limitedTimeBest = data.limitedTimeBest;
        hints = data.hints;
    }

    private LinkData ToLinkData() => new()
    {
        levelBestMoves5x5 = levelBestMoves5x5,
        levelBestMoves6x6 = levelBestMoves6x6,
        levelBestMoves7x7 = levelBestMoves7x7,
        levelBestMoves8x8 = levelBestMoves8x8,
        levelBestMoves9x9 = levelBestMoves9x9,
        timeTrailBest5x5 = timeTrailBest5x5,
        timeTrailBest6x6 = timeTrailBest6x6,
        timeTrailBest7x7 = timeTrailBest7x7,
        timeTrailBest8x8 = timeTrailBest8x8,
        timeTrailBest9x9 = timeTrailBest9x9,
        limitedTimeBest = limitedTimeBest,
        hints = hints,
    };
}
