using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Store;

/// <summary>
/// Where the progress of one running game goes: its claim on the data folder, the save file, the
/// record books beside it and the writer thread. It decides whether saving is safe at all, and
/// tells the player when progress is at risk.
/// </summary>
internal sealed class ProgressStore : IDisposable
{
    public const float StartNoticeSeconds = 6f;
    public const float NoticeSeconds = 4f;

    private readonly World _world;
    private readonly SaveFile _file;
    private readonly Action<LinkData> _takenOver;
    private DataFolderLock? _lock;
    private FolderTakeover? _takeover;
    private SaveWriter? _writer;
    private readonly HashSet<DataFolderFile> _failing = [];
    private byte[]? _latest;
    private bool _opened;
    private readonly Dictionary<string, (RecordBook Book, DataFolderFile File)> _books = new(StringComparer.OrdinalIgnoreCase);

    /// <param name="takenOver">
    /// Runs on the game thread when this game, having found the folder held, takes it over once the
    /// other game has gone, with the records the file held then.
    /// </param>
    public ProgressStore(World world, string saveFileName, Action<LinkData> takenOver)
    {
        _world = world;
        _file = new SaveFile(Path.Combine(world.DataFolder, saveFileName), world.Log);
        _takenOver = takenOver;
    }

    /// <summary>False when another game holds the folder or the save could not be read: nothing is written then.</summary>
    public bool CanSave => _writer != null && _takeover?.Holding != false;

    /// <summary>Claims the data folder, clears what a killed game left, and reads the save.</summary>
    public SaveLoadResult Open()
    {
        // Load may be called again later; the folder is claimed and cleaned only once.
        if (_opened)
            return Reread();
        _opened = true;
        if (!Claim())
            return _file.Peek() is { Outcome: SaveLoadOutcome.Loaded } theirs ? theirs : new SaveLoadResult(SaveLoadOutcome.NoFile);

        _file.RemoveLeftoverTemps();
        var loaded = _file.Load();
        switch (loaded.Outcome)
        {
            case SaveLoadOutcome.MovedAside:
                TellAtStart($"Your save file could not be read. It is kept as {Path.GetFileName(loaded.KeptFile)} and the game starts afresh.");
                break;
            case SaveLoadOutcome.CannotRead:
                // It may hold good progress that we could not read this time: never write over it.
                _writer?.Dispose();
                _writer = null;
                TellAtStart("Your save file cannot be opened, so this game starts from the beginning and will not be saved.");
                break;
        }
        return loaded;
    }

    /// <summary>
    /// What the save holds, without touching it (for a second settings object). Once this game
    /// has saved, that is the last record handed to the writer, so the frame neither waits for
    /// the writer nor reads the disk.
    /// </summary>
    public SaveLoadResult Reread()
    {
        if (_latest != null)
        {
            using var stream = new MemoryStream(_latest, writable: false);
            return new SaveLoadResult(SaveLoadOutcome.Loaded, LinkDataReader.Read(stream));
        }
        return _file.Peek();
    }

    /// <summary>Serialises on the calling (game) thread and hands the bytes to the writer.</summary>
    public void Save(LinkData data)
    {
        if (_writer == null)
            return;
        var bytes = _saveBuffers.Rent();
        try
        {
            LinkDataWriter.WriteInto(bytes, data);
        }
        catch (ArgumentException e)
        {
            _saveBuffers.Return(bytes);
            Report(_file.File, _file.FailureLine(e));
            return;
        }
        // Kept apart from the bytes handed over, which go back to be filled again once written.
        _latest ??= new byte[bytes.Length];
        bytes.CopyTo(_latest, 0);
        _writer.Enqueue(_file.File, bytes, _saveBuffers);
    }

    private readonly SaveBuffers _saveBuffers = new(LinkDataWriter.Size);

    /// <summary>
    /// The record book kept in <paramref name="fileName"/> of the data folder, read the first time
    /// it is asked for. A malformed file is moved aside and the book starts empty; one that cannot
    /// be read gives an empty book that is never written. Nothing in the file can stop the game.
    /// </summary>
    /// <exception cref="ArgumentException">Not a name a book may have (see <see cref="RecordBook.IsFileName"/>).</exception>
    public RecordBook Records(string fileName)
    {
        if (!RecordBook.IsFileName(fileName))
            throw new ArgumentException($"not a record book's file name: {fileName}", nameof(fileName));
        if (_books.TryGetValue(fileName, out var open))
            return open.Book;
        var file = new DataFolderFile(Path.Combine(_world.DataFolder, fileName), "Records file", "records save",
            RecordBookText.MaxBytes, _world.Log);
        // A game waiting for the folder leaves the books to the one that holds it, until it takes over.
        bool holder = CanSave;
        if (holder)
            file.RemoveLeftoverTemps();
        var (records, readable) = ReadBook(file, holder);
        var book = new RecordBook(fileName, records, holder && readable ? SaveBook : null);
        _books[fileName] = (book, file);
        return book;
    }

    private (SortedDictionary<string, string> Records, bool Readable) ReadBook(DataFolderFile file, bool holder)
    {
        var read = file.Read(moveAside: holder);
        if (read.Bytes != null)
        {
            try
            {
                return (RecordBookText.Decode(read.Bytes), true);
            }
            catch (InvalidRecordBookException e)
            {
                read = file.Malformed(e.Message, moveAside: holder);
            }
        }
        var name = Path.GetFileName(file.FilePath);
        if (read.Outcome == SaveLoadOutcome.MovedAside)
            TellAtStart($"Your records file {name} could not be read. It is kept as {Path.GetFileName(read.KeptFile)} and its records start afresh.");
        else if (read.Outcome == SaveLoadOutcome.CannotRead && holder)
            TellAtStart($"Your records file {name} cannot be opened, so its records start afresh and will not be saved.");
        return ([], read.Outcome is SaveLoadOutcome.NoFile or SaveLoadOutcome.MovedAside);
    }

    // As the holder opens a book, but keeping this game's own changes; one that cannot be read stays unsaved.
    private void TakeOverBook(RecordBook book, DataFolderFile file)
    {
        if (book.CanSave)
            return;
        file.RemoveLeftoverTemps();
        var (records, readable) = ReadBook(file, holder: true);
        if (!readable)
            return;
        book.StartSaving(records, SaveBook);
        book.Save();
    }

    private void SaveBook(RecordBook book)
    {
        var file = _books[book.FileName].File;
        byte[] bytes;
        try
        {
            bytes = book.Encode();
        }
        catch (ArgumentException e)
        {
            Report(file, file.FailureLine(e));
            return;
        }
        _writer?.Enqueue(file, bytes);
    }

    /// <summary>Hands one more file of the folder to the writer thread; nothing is written while another game holds the folder.</summary>
    public void Write(DataFolderFile file, byte[] bytes) => _writer?.Enqueue(file, bytes);

    /// <summary>Blocks until the saves handed over so far are on disk.</summary>
    public void WaitForSaves() => _writer?.WaitUntilIdle();

    private bool Claim()
    {
        try
        {
            _lock = DataFolderLock.TryAcquire(Path.GetDirectoryName(_file.FilePath)!);
        }
        catch (LockFileIsLinkException e)
        {
            _world.Log.Error($"Data folder cannot be used: {e.Message}");
            TellAtStart($"The lock file {DataFolderLock.FileName} in the data folder is a link, so progress will not be saved. Remove the link to save again.");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"Data folder cannot be used: {e.GetType().Name}: {e.Message}");
            TellAtStart("The data folder cannot be used, so progress will not be saved.");
            return false;
        }
        if (_lock == null)
        {
            _world.Log.Error($"Zentorique is already running with the data folder {_world.DataFolder}; this game saves once that one has ended.");
            TellAtStart("Zentorique is already running with this data folder, so progress in this window is not saved until that game closes.");
            _takeover = new FolderTakeover(_world, _file.FilePath, TakenOver);
            _writer = new SaveWriter((file, failure) => _world.Post(() => Written(file, failure)), _takeover.Prepare);
            return false;
        }
        _writer = new SaveWriter((file, failure) => _world.Post(() => Written(file, failure)));
        return true;
    }

    private void TakenOver(LinkData theirs)
    {
        _world.Log.Info($"Data folder free again, now held by this game: {_world.DataFolder}");
        _takenOver(theirs);
        foreach (var (book, file) in _books.Values)
            TakeOverBook(book, file);
        Tell("Progress is being saved again.", NoticeSeconds);
    }

    // Behind the writer's reports already posted, so a success reported late never reads as a recovery.
    private void Report(DataFolderFile file, string failure) => _world.Post(() => Written(file, failure));

    // On the game thread. The notice comes once per run of failures of a file, and once when writing it works again.
    private void Written(DataFolderFile file, string? failure)
    {
        bool ok = failure == null;
        if (!ok)
            _world.Log.Error(failure!);
        bool wasFailing = _failing.Contains(file);
        // Only a change between failing and writing is told (and its text made).
        if (ok == wasFailing)
            Tell(ChangeNotice(file, ok), NoticeSeconds);
        if (ok)
            _failing.Remove(file);
        else
            _failing.Add(file);
    }

    private string ChangeNotice(DataFolderFile file, bool ok)
    {
        var what = file == _file.File ? "the save file" : Path.GetFileName(file.FilePath);
        // The preferences hold choices, not progress: the save goes on without them.
        bool choices = Path.GetFileName(file.FilePath) == Preferences.FileName;
        if (!ok)
            return choices ? $"Settings and window size will not be kept: {what} cannot be written."
                : $"Progress is not being saved: {what} cannot be written.";
        return file == _file.File ? "Progress is being saved again."
            : choices ? "Settings and window size are being kept again." : $"Progress in {what} is being saved again.";
    }

    private void Tell(string text, float seconds)
    {
        var notice = _world.Single<Notice>();
        if (notice != null)
            notice.Show(text, seconds);
        else
            _world.Log.Info("Notice: " + text);
    }

    // What the first screen must say waits its turn, so a second start-up message never hides the first.
    private void TellAtStart(string text)
    {
        var notice = _world.Single<Notice>();
        if (notice != null)
            notice.ShowAfter(text, StartNoticeSeconds);
        else
            _world.Log.Info("Notice: " + text);
    }

    /// <summary>Waits for the last save, then lets the folder go.</summary>
    public void Dispose()
    {
        if (_writer?.Close(_world.LastSaveWait) == false)
            _world.Log.Error($"The last save was still being written after {_world.LastSaveWait.TotalSeconds:0.#} s; the game ends without waiting longer.");
        _writer = null;
        _takeover?.Dispose();
        _takeover = null;
        _lock?.Dispose();
        _lock = null;
    }
}
