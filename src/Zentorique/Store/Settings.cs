using Zentorique.Core;
using Zentorique.Levels;
using Zentorique.Platform;

namespace Zentorique.Store;

/// <summary>
/// The one object that outlives every scene: the saved progress, the menu choices, the level
/// page's paging state and the state of a running time trial.
/// </summary>
public sealed class Settings : Behaviour, IBoardSettings
{
    public const string SaveFileName = "ZentoriqueData0123.data";

    /// <summary>The record book of daily and endless play, beside the save.</summary>
    public const string RecordsFileName = "ZentoriqueRecords.txt";

    public static Settings? control => World.Current?.Single<Settings>();

    /// <summary>The settings, where a screen cannot work without them (every scene's boot makes them).</summary>
    public static Settings Required => control ?? throw new InvalidOperationException("The settings object is missing.");

    // Saved progress.
    public int[] levelBestMoves5x5 = [], levelBestMoves6x6 = [], levelBestMoves7x7 = [], levelBestMoves8x8 = [], levelBestMoves9x9 = [];
    public int[] timeTrailBest5x5 = [], timeTrailBest6x6 = [], timeTrailBest7x7 = [], timeTrailBest8x8 = [], timeTrailBest9x9 = [];
    public int[] limitedTimeBest = [];
    public int hints;

    // Constants of the packs.
    public int[] levelLines5x5 = [], levelLines6x6 = [], levelLines7x7 = [], levelLines8x8 = [], levelLines9x9 = [];

    // Menu choices and shared state; the dot style, the sound and reduce motion come back from the preferences file.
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

    /// <summary>Animations show their end state at once, for players whom movement troubles.</summary>
    public bool reduceMotion;

    /// <summary>The highest hint count the Hint button shows in full; more shows as this with a "+".</summary>
    public const int MaxShownHints = 999;

    private ProgressStore? _store;
    private PreferencesFile? _preferences;
    private WindowPlace? _window;

    // The settings step first in every frame, so the world knows the choice before anything moves.
    protected internal override void Update() => World.ReduceMotion = reduceMotion;

    protected internal override void Awake()
    {
        bool first = RegisterSingleton(typeof(Settings));
        if (first)
        {
            DontDestroyOnLoad(gameObject);
            World.Register(typeof(IBoardSettings), this);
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

        if (first)
        {
            // Only the registered settings hold the data folder; the last save reaches the disk before the world ends.
            _store = new ProgressStore(World, SaveFileName, TakenOver);
            _preferences = new PreferencesFile(World.DataFolder, Log);
            ApplyPreferences(_preferences.ReadKept(World.DataFolder, Log));
            // The window as the player leaves it, written while this game still holds the folder.
            World.AtShutdown(SavePreferences);
            World.AtShutdown(_store.Dispose);
        }
        Load();
        // Read now, so a broken one is named on the first screen like a broken save.
        if (first)
            Records(RecordsFileName);
        if (first && CanSave)
            _preferences!.StartWriting(_store!.Write, fileAsRead: true);
    }

    /// <summary>The choices a preferences file kept from the last run; the defaults stand where there is none.</summary>
    private void ApplyPreferences(Preferences? kept)
    {
        if (kept == null)
            return;
        DotType = kept.DotType;
        IsSoundEnable = kept.Sound;
        reduceMotion = kept.ReduceMotion;
        _window = kept.Window;
    }

    /// <summary>
    /// Hands the player's choices and the window's place to the preferences writer and returns at
    /// once; nothing is written while another game holds the folder.
    /// </summary>
    public void SavePreferences() => _preferences?.Write(new Preferences
    {
        DotType = DotType is >= 1 and <= 3 ? DotType : 1,
        Sound = IsSoundEnable,
        ReduceMotion = reduceMotion,
        Window = World.Screen.Place ?? _window,
    });

    /// <summary>Blocks until the preferences handed over are on disk.</summary>
    public void WaitForPreferences() => WaitForSaves();

    /// <summary>
    /// The record book kept in <paramref name="fileName"/> of the data folder (one per file; the
    /// same object every time it is asked for). Only the registered settings' books save.
    /// </summary>
    /// <exception cref="ArgumentException">Not a name a book may have (see <see cref="RecordBook.IsFileName"/>).</exception>
    public RecordBook Records(string fileName) => (_store ?? control!._store!).Records(fileName);

    /// <summary>
    /// Reads the progress from the save file; with no usable file, starts fresh and saves (unless
    /// the file could not be read, or another game holds the folder: then nothing is written).
    /// </summary>
    public void Load()
    {
        var loaded = _store == null ? control!._store!.Reread() : _store.Open();
        if (loaded.Data == null)
        {
            Apply(LinkData.Fresh());
            Save();
            // Before the first frame, so the file is there from the start, as a first launch promises.
            WaitForSaves();
            return;
        }
        int mended = loaded.Data.MendOutOfRange();
        if (mended > 0)
            Log.Info($"Save file values out of range, played as the nearest sane value: {mended}");
        Apply(loaded.Data);
    }

    /// <summary>
    /// Hands the whole progress to the writer thread and returns at once; a failed write is
    /// logged and shown, and play goes on. Only the registered settings save.
    /// </summary>
    public void Save() => _store?.Save(Fill(_saving ??= LinkData.Empty()));

    // The record a save is written from, filled again each time: the store writes its bytes at once.
    private LinkData? _saving;

    /// <summary>Plays a sound unless the player turned sound off.</summary>
    internal void PlayIfSoundOn(AudioSource source)
    {
        if (IsSoundEnable)
            source.Play();
    }

    // What the boards see of the settings: the fields stay fields, as the screens and the save layout use them.
    int IBoardSettings.SelectedSize { get => SelectedSize; set => SelectedSize = value; }
    int IBoardSettings.SelectedLevel { get => SelectedLevel; set => SelectedLevel = value; }
    int IBoardSettings.hints { get => hints; set => hints = value; }
    int IBoardSettings.DotType => DotType;
    bool IBoardSettings.isFromGame { get => isFromGame; set => isFromGame = value; }
    void IBoardSettings.PlayIfSoundOn(AudioSource source) => PlayIfSoundOn(source);

    IRecordBook IBoardSettings.PackRecords(string packPath) =>
        Records(RecordBook.FileNameFor(Path.GetFileNameWithoutExtension(packPath)));

    /// <summary>Whether saves reach the save file in this run.</summary>
    public bool CanSave => _store?.CanSave == true;

    /// <summary>Blocks until every save made so far is on disk; leaving the game does this by itself.</summary>
    public void WaitForSaves() => _store?.WaitForSaves();

    /// <summary>The Hint button's count, short enough for the button whatever the count.</summary>
    public string HintsText => hints >= 0 ? HintTexts.All[Math.Min(hints, MaxShownHints + 1)] : HintTexts.Make(hints);

    // Every count's text made once, the first time one is shown (as a board is built): a hint spent
    // or earned in play shows its new count without making a string.
    private static class HintTexts
    {
        public static readonly string[] All = [.. Enumerable.Range(0, MaxShownHints + 2).Select(Make)];

        public static string Make(int count) =>
            "x" + (count > MaxShownHints ? MaxShownHints + "+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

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
        LevelLines.IsSide(side)
            ? bySide[side - LevelLines.MinSide]
            : throw new ArgumentOutOfRangeException(nameof(side), side, "board side must be 5..9");

    // The folder another game held is this one's now: its records and choices are written from here on, as a first game's are.
    private void TakenOver(LinkData theirs)
    {
        KeepBetter(theirs);
        _preferences!.StartWriting(_store!.Write);
        SavePreferences();
    }

    // Another game's records that beat this one's are taken, so what this one shows is what it saves.
    private void KeepBetter(LinkData theirs)
    {
        var mine = ToLinkData();
        if (mine.KeepBetter(theirs) > 0)
            Apply(mine);
    }

    private void Apply(LinkData data)
    {
        foreach (var field in LinkDataLayout.Arrays)
            field.InSettings(this) = field.InRecord(data);
        LinkDataLayout.Hints.InSettings(this) = LinkDataLayout.Hints.InRecord(data);
    }

    private LinkData ToLinkData() => Fill(LinkData.Empty());

    private LinkData Fill(LinkData data)
    {
        // An index loop: a save makes nothing on the game thread.
        var arrays = LinkDataLayout.Arrays;
        for (int i = 0; i < arrays.Count; i++)
            arrays[i].InRecord(data) = arrays[i].InSettings(this);
        LinkDataLayout.Hints.InRecord(data) = LinkDataLayout.Hints.InSettings(this);
        return data;
    }
}
