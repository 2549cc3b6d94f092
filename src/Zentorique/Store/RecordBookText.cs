using System.Text;

namespace Zentorique.Store;

/// <summary>
/// The text of a record book: a header line, then one "key TAB value" line per record, sorted by
/// key. Every bound is checked while reading, so a hostile file costs at most its capped size.
/// </summary>
internal static class RecordBookText
{
    public const string Header = "Zentorique records 1";
    public const int MaxBytes = 1 << 20;
    public const int MaxRecords = 20_000;
    public const int MaxKeyLength = 100;
    public const int MaxValueLength = 1_000;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Letters, digits and . _ - : only, so a key never holds the separator or a line break.</summary>
    public static bool IsKey(string key) =>
        key.Length is > 0 and <= MaxKeyLength && key.All(ch => char.IsAsciiLetterOrDigit(ch) || ch is '.' or '_' or '-' or ':');

    /// <summary>Any text up to the bound without control characters (no tab, no line break).</summary>
    public static bool IsValue(string value) => value.Length <= MaxValueLength && !value.Any(char.IsControl);

    /// <exception cref="ArgumentException">Too many records, or more bytes than a reader accepts.</exception>
    public static byte[] Encode(IReadOnlyCollection<KeyValuePair<string, string>> records)
    {
        if (records.Count > MaxRecords)
            throw new ArgumentException($"more than {MaxRecords} records", nameof(records));
        var text = new StringBuilder(Header).Append('\n');
        foreach (var (key, value) in records)
            text.Append(key).Append('\t').Append(value).Append('\n');
        var bytes = StrictUtf8.GetBytes(text.ToString());
        if (bytes.Length > MaxBytes)
            throw new ArgumentException($"larger than {MaxBytes} bytes", nameof(records));
        return bytes;
    }

    /// <exception cref="InvalidRecordBookException">The bytes are not a record book within its bounds.</exception>
    public static SortedDictionary<string, string> Decode(byte[] bytes)
    {
        if (bytes.Length > MaxBytes)
            throw new InvalidRecordBookException($"larger than {MaxBytes} bytes");
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidRecordBookException("not UTF-8 text");
        }
        // Every line ends with a line break, so a file cut short is told apart from a whole one.
        if (!text.EndsWith('\n'))
            throw new InvalidRecordBookException("the last line is not ended");
        var records = new SortedDictionary<string, string>(StringComparer.Ordinal);
        int lineNumber = 0;
        foreach (var range in text.AsSpan(0, text.Length - 1).Split('\n'))
        {
            var line = text.AsSpan(range).TrimEnd('\r');
            if (lineNumber++ == 0)
            {
                if (!line.SequenceEqual(Header))
                    throw new InvalidRecordBookException("no record book header");
                continue;
            }
            int tab = line.IndexOf('\t');
            if (tab < 0)
                throw new InvalidRecordBookException($"line {lineNumber} has no tab");
            var key = line[..tab].ToString();
            var value = line[(tab + 1)..].ToString();
            if (!IsKey(key) || !IsValue(value))
                throw new InvalidRecordBookException($"line {lineNumber} holds a bad key or value");
            if (records.Count == MaxRecords)
                throw new InvalidRecordBookException($"more than {MaxRecords} records");
            if (!records.TryAdd(key, value))
                throw new InvalidRecordBookException($"line {lineNumber} repeats the key {key}");
        }
        if (lineNumber == 0)
            throw new InvalidRecordBookException("no record book header");
        return records;
    }
}

/// <summary>A record book's file is not a record book.</summary>
internal sealed class InvalidRecordBookException(string message) : Exception(message);
