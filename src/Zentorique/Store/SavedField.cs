namespace Zentorique.Store;

/// <summary>Reaches one field of an object by reference, so a single table can read and set it.</summary>
internal delegate ref T FieldRef<in TOwner, T>(TOwner owner);

/// <summary>
/// One saved array: its member name in the stream, its length, the value of a fresh entry, the
/// lowest and highest values play can give (null: carried as it is), which of two records is the
/// better one, and where it lives in the record and in the settings.
/// </summary>
internal sealed record SavedArray(
    string Name, int Length, int Fresh, int? Lowest, int? Highest, RecordRule Better,
    FieldRef<LinkData, int[]> InRecord, FieldRef<Settings, int[]> InSettings);

/// <summary>Which of two values of a record the player would rather keep.</summary>
internal enum RecordRule
{
    /// <summary>Fewest moves; a negative value means unsolved and loses to any solve.</summary>
    FewestSolved,

    /// <summary>The highest count.</summary>
    Highest,
}

/// <summary>The one saved number: the hint count, with the range the game can show.</summary>
internal sealed record SavedInt(
    string Name, int Fresh, int Lowest, int Highest, FieldRef<LinkData, int> InRecord, FieldRef<Settings, int> InSettings);
