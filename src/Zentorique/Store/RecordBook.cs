using Zentorique.Core;

namespace Zentorique.Store;

/// <summary>
/// Progress that the save record's twelve fields cannot hold, kept as named text records in a
/// file of its own in the data folder (daily and endless play, a designer pack). Changes stay in
/// memory until <see cref="Save"/>, which hands the whole book to the save's writer thread.
/// Open one through <see cref="Settings.Records"/>.
/// </summary>
public sealed class RecordBook : IRecordBook
{
    private readonly SortedDictionary<string, string> _records;
    private Action<RecordBook>? _save;
    // What the file held when this game read it without holding the folder, to tell its own changes from the other game's.
    private SortedDictionary<string, string>? _asRead;

    internal RecordBook(string fileName, SortedDictionary<string, string> records, Action<RecordBook>? save)
    {
        FileName = fileName;
        _records = records;
        _save = save;
        if (save == null)
            _asRead = new SortedDictionary<string, string>(records, StringComparer.Ordinal);
    }

    /// <summary>
    /// This game now holds the folder: the book takes what the file holds now, except the records
    /// this game set or removed since it read the file, and saves from then on.
    /// </summary>
    internal void StartSaving(SortedDictionary<string, string> fileNow, Action<RecordBook> save)
    {
        var asRead = _asRead ?? [];
        foreach (var key in _records.Keys.Concat(asRead.Keys).Concat(fileNow.Keys).Distinct().ToList())
        {
            if (_records.GetValueOrDefault(key) != asRead.GetValueOrDefault(key))
                continue;
            if (fileNow.TryGetValue(key, out var theirs))
                _records[key] = theirs;
            else
                _records.Remove(key);
        }
        _asRead = null;
        _save = save;
    }

    public string FileName { get; }

    /// <summary>False when another game holds the folder or the file could not be read: nothing is written then.</summary>
    public bool CanSave => _save != null;

    public int Count => _records.Count;

    public string? Get(string key) => _records.GetValueOrDefault(key);

    /// <exception cref="ArgumentException">The key or value breaks the book's text format (see <see cref="RecordBookText"/>).</exception>
    public void Set(string key, string value)
    {
        if (!RecordBookText.IsKey(key))
            throw new ArgumentException($"not a record key: {key}", nameof(key));
        if (!RecordBookText.IsValue(value))
            throw new ArgumentException($"not a record value for {key}", nameof(value));
        _records[key] = value;
    }

    public bool Remove(string key) => _records.Remove(key);

    /// <summary>The records whose keys begin with <paramref name="prefix"/>, in key order.</summary>
    public IEnumerable<KeyValuePair<string, string>> StartingWith(string prefix) =>
        _records.Where(r => r.Key.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>Hands the whole book to the writer thread and returns at once; failures are logged and shown.</summary>
    public void Save() => _save?.Invoke(this);

    internal byte[] Encode() => RecordBookText.Encode(_records);

    /// <summary>
    /// A name a book may have: letters, digits, '.', '_' and '-', no leading dot, and none of the
    /// names the data folder uses for the save, the lock, temporary or set-aside files.
    /// </summary>
    public static bool IsFileName(string name) =>
        name.Length is > 0 and <= 100 && name[0] != '.'
        && name.All(ch => char.IsAsciiLetterOrDigit(ch) || ch is '.' or '_' or '-')
        && !name.EndsWith(".tmp", StringComparison.OrdinalIgnoreCase)
        && !name.Contains(".unreadable-", StringComparison.OrdinalIgnoreCase)
        && !name.Equals(Settings.SaveFileName, StringComparison.OrdinalIgnoreCase)
        && !name.Equals(DataFolderLock.FileName, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A book's file name made from any text (a pack's name): unsafe characters become '_', and a
    /// name that changed carries a short hash of the text so two texts never share a book.
    /// </summary>
    public static string FileNameFor(string stem, string extension = ".records")
    {
        var safe = new string(stem.Select(ch => char.IsAsciiLetterOrDigit(ch) || ch is '_' or '-' ? ch : '_').Take(60).ToArray());
        if (safe != stem)
            safe += "-" + StableHash(stem).ToString("x8", System.Globalization.CultureInfo.InvariantCulture);
        return safe + extension;
    }

    // FNV-1a over UTF-8: the same on every machine and run, unlike string.GetHashCode.
    private static uint StableHash(string text)
    {
        uint hash = 2166136261;
        foreach (var b in System.Text.Encoding.UTF8.GetBytes(text))
            hash = (hash ^ b) * 16777619;
        return hash;
    }
}
