using Zentorique.Platform;

namespace Zentorique.Core;

/// <summary>
/// The game-wide state the boards read and change: the chosen level, the hints, the records. The
/// store's settings object holds and saves it and registers under this kind, so the boards never
/// know how progress reaches the disk.
/// </summary>
internal interface IBoardSettings
{
    /// <summary>The running world's settings; every scene's boot makes them.</summary>
    static IBoardSettings Required =>
        World.Current?.Single(typeof(IBoardSettings)) as IBoardSettings
        ?? throw new InvalidOperationException("The settings object is missing.");

    int SelectedSize { get; set; }
    int SelectedLevel { get; set; }
    int hints { get; set; }
    int DotType { get; }
    bool isFromGame { get; set; }

    /// <summary>The Hint button's count, short enough for the button whatever the count.</summary>
    string HintsText { get; }

    /// <summary>The move records of a board side (5..9).</summary>
    int[] LevelBestMoves(int side);

    /// <summary>The line-count table of a board side (5..9).</summary>
    int[] LevelLinesOf(int side);

    /// <summary>Hands the progress to be saved and returns at once.</summary>
    void Save();

    /// <summary>Plays a sound unless the player turned sound off.</summary>
    void PlayIfSoundOn(AudioSource source);

    /// <summary>The record book of a designer's pack file: "MyLevels7x7.txt" keeps its records apart from the save.</summary>
    IRecordBook PackRecords(string packPath);
}
