namespace Zentorique.Store;

/// <summary>How reading the save went.</summary>
public enum SaveLoadOutcome
{
    /// <summary>The save was read; <see cref="SaveLoadResult.Data"/> holds it.</summary>
    Loaded,

    /// <summary>There is no save yet.</summary>
    NoFile,

    /// <summary>The save held no readable record and was moved aside to <see cref="SaveLoadResult.KeptFile"/>.</summary>
    MovedAside,

    /// <summary>
    /// The save exists but could not be opened or read (rights, sharing), or could not be moved
    /// aside: it may be good, so nothing may be written over it.
    /// </summary>
    CannotRead,
}

/// <summary>The result of reading the save: the record, or why there is none.</summary>
internal sealed record SaveLoadResult(SaveLoadOutcome Outcome, LinkData? Data = null, string? KeptFile = null, string? Reason = null);
