using Zentorique.Platform;

namespace Zentorique.Store;

/// <summary>
/// The save file on disk. A save never replaces the old file until the new one is complete on
/// disk; a file whose content is malformed is kept beside the save under another name rather
/// than lost; one that cannot be opened is left alone.
/// </summary>
internal sealed class SaveFile
{
    /// <summary>A real save is under 3 KB; anything much larger is not one, and is refused before decoding.</summary>
    public const int MaxBytes = 64 * 1024;

    private readonly DataFolderFile file;
    private readonly ILog log;

    /// <param name="openForReading">Opens the save for reading; tests put a failing one here.</param>
    public SaveFile(string path, ILog log, Func<string, Stream>? openForReading = null)
    {
        file = new DataFolderFile(path, "Save file", "save", MaxBytes, log, openForReading);
        this.log = log;
    }

    public string FilePath => file.FilePath;

    /// <summary>The file mechanics under the save, which the writer thread writes through.</summary>
    internal DataFolderFile File => file;

    /// <summary>Whether anything (a file, a folder, a device) stands at the save path.</summary>
    public bool Exists => file.Exists;

    /// <summary>The record, or null when there is none or it could not be read (see <see cref="Load()"/>).</summary>
    public LinkData? TryLoad() => Load().Data;

    /// <summary>
    /// Reads the save. Malformed content (and anything that is not a file of a sane size) is
    /// moved aside; a file that cannot be opened or read is left where it is.
    /// </summary>
    public SaveLoadResult Load() => Load(moveAside: true);

    /// <summary>
    /// Reads the save and changes nothing, for a game that does not hold the data folder:
    /// malformed content is reported as <see cref="SaveLoadOutcome.CannotRead"/> and left to the holder.
    /// </summary>
    public SaveLoadResult Peek() => Load(moveAside: false);

    private SaveLoadResult Load(bool moveAside)
    {
        var read = file.Read(moveAside);
        if (read.Bytes == null)
            return Without(read);
        try
        {
            using var stream = new MemoryStream(read.Bytes, writable: false);
            return new SaveLoadResult(SaveLoadOutcome.Loaded, LinkDataReader.Read(stream));
        }
        catch (InvalidSaveFileException e)
        {
            return Without(file.Malformed(e.Message, moveAside));
        }
    }

    private static SaveLoadResult Without(FileRead read) => new(read.Outcome, KeptFile: read.KeptFile, Reason: read.Reason);

    /// <summary>Writes <paramref name="data"/> over the save; on failure logs it and returns false.</summary>
    public bool Save(LinkData data)
    {
        byte[] bytes;
        try
        {
            bytes = Serialise(data);
        }
        catch (ArgumentException e)
        {
            log.Error(FailureLine(e));
            return false;
        }
        if (TryWrite(bytes) is { } failure)
        {
            log.Error(failure);
            return false;
        }
        return true;
    }

    /// <summary>The log line of a save that failed with <paramref name="e"/>.</summary>
    public string FailureLine(Exception e) => file.FailureLine(e);

    /// <summary>The bytes of a save of <paramref name="data"/>.</summary>
    /// <exception cref="ArgumentException">A field has the wrong length, so the file could not be read back.</exception>
    public static byte[] Serialise(LinkData data) => LinkDataWriter.ToBytes(data);

    /// <inheritdoc cref="DataFolderFile.TryWrite"/>
    public string? TryWrite(byte[] bytes) => file.TryWrite(bytes);

    /// <inheritdoc cref="DataFolderFile.RemoveLeftoverTemps"/>
    public int RemoveLeftoverTemps() => file.RemoveLeftoverTemps();
}
