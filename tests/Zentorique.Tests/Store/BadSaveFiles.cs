/*
 * Builds the bytes of a save file that must be refused, chosen by a descriptive name that tests
 * can pass as theory data. The broken streams are cut from or sized after a valid save, and the
 * others are well-formed streams whose class, arrays or root do not fit the save record.
 */
namespace Zentorique.Tests.Store;

/// <summary>Save files that must not load: broken streams and valid streams of the wrong shape.</summary>
public static class BadSaveFiles
{
    public static byte[] Make(string kind)
    {
        var good = LinkDataSamples.Write(LinkDataSamples.Distinct(hints: 4));
        return kind switch
        {
            "empty" => [],
            "truncated" => good[..(good.Length / 2)],
            "random bytes" => RandomBytes(good.Length),
            "wrong class name" => LegacySerializer.Serialize(Legacy(), new LegacyNameBinder("ProgressData")),
            "short array" => LegacySerializer.Serialize(Legacy(l => l.levelBestMoves8x8 = new int[119])),
            "null array" => LegacySerializer.Serialize(Legacy(l => l.timeTrailBest7x7 = null)),
            "Int64 array" => LegacySerializer.Serialize(
                new WideLinkData(), new LegacyNameBinder(recordType: typeof(WideLinkData))),
            "root is an array" => LegacySerializer.Serialize(new int[120]),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        };
    }

    /// <summary>
    /// Starts from a complete valid record and applies one change, so that change alone can be the
    /// reason for a refusal.
    /// </summary>
    private static LegacyLinkData Legacy(Action<LegacyLinkData>? change = null)
    {
        var legacy = LinkDataSamples.ToLegacy(LinkDataSamples.Distinct());
        change?.Invoke(legacy);
        return legacy;
    }

    private static byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(20240607).NextBytes(bytes);
        return bytes;
    }
}
