using System.Buffers.Binary;
using Zentorique.Store;

namespace Zentorique.Tests.Store;

/// <summary>How a run of mutated saves went: refused as malformed, read, or a fault of the reader.</summary>
public readonly record struct FuzzCounts(int Rejected, int Accepted, int Failed, string? FirstFailure);

/// <summary>
/// Mutates the writer's own output, seeded, and reads each result as the game does. A file must be
/// refused as malformed or read into values the game can show; anything else is a fault. The test
/// run and the longer benchmark run share this.
/// </summary>
public static class SaveFuzzer
{
    // Values that make lengths, ids and counts interesting.
    private static readonly int[] Edges = [0, 1, -1, 2, 3, 5, 6, 11, 12, 13, 119, 120, 121, 255, 256, int.MaxValue, int.MinValue, 0x10000];

    public static FuzzCounts Run(int cases, int seed)
    {
        var random = new Random(seed);
        byte[][] bases = [SaveFile.Serialise(LinkData.Fresh()), SaveFile.Serialise(Played())];
        int rejected = 0, accepted = 0, failed = 0;
        string? first = null;
        for (int n = 0; n < cases; n++)
        {
            var bytes = Mutate(bases[random.Next(bases.Length)], random);
            switch (Try(bytes))
            {
                case null:
                    accepted++;
                    break;
                case "":
                    rejected++;
                    break;
                case var fault:
                    failed++;
                    first ??= $"case {n}: {fault}";
                    break;
            }
        }
        return new FuzzCounts(rejected, accepted, failed, first);
    }

    // Some records and a hint count of a game in progress, so entries differ from the fresh ones.
    private static LinkData Played()
    {
        var data = LinkData.Fresh();
        data.levelBestMoves5x5[0] = 5;
        data.levelBestMoves9x9[119] = 14;
        data.timeTrailBest7x7[2] = 3;
        data.limitedTimeBest[5] = 42;
        data.hints = 4;
        return data;
    }

    // Null: read and sane; empty: refused as malformed; otherwise what went wrong.
    private static string? Try(byte[] bytes)
    {
        LinkData data;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            data = LinkDataReader.Read(stream);
        }
        catch (InvalidSaveFileException)
        {
            return "";
        }
        catch (Exception e)
        {
            return $"{e.GetType().Name} escaped: {e.Message}";
        }
        data.MendOutOfRange();
        return Insane(data);
    }

    private static string? Insane(LinkData d)
    {
        int[][] moves = [d.levelBestMoves5x5, d.levelBestMoves6x6, d.levelBestMoves7x7, d.levelBestMoves8x8, d.levelBestMoves9x9];
        int[][] trials = [d.timeTrailBest5x5, d.timeTrailBest6x6, d.timeTrailBest7x7, d.timeTrailBest8x8, d.timeTrailBest9x9];
        int[][] all = [.. moves, .. trials, d.limitedTimeBest];
        if (all.Distinct().Count() != all.Length)
            return "two members share one array";
        if (moves.Any(a => a.Length != 120 || a.Any(v => v < -1)))
            return "a move record table is not 120 entries of -1 or more";
        if (trials.Any(a => a.Length != 5 || a.Any(v => v < 0)))
            return "a time-trial table is not 5 entries of 0 or more";
        if (d.limitedTimeBest.Length != 6)
            return "limitedTimeBest is not 6 entries";
        if (d.hints is < 0 or > 99_999)
            return $"hints {d.hints}";
        return null;
    }

    // A member reference is record type 9 and a 4-byte id; the writer's ids are small numbers.
    private static void RepointReference(List<byte> bytes, Random random)
    {
        var references = Enumerable.Range(0, Math.Max(0, bytes.Count - 4))
            .Where(i => bytes[i] == 9 && bytes[i + 2] == 0 && bytes[i + 3] == 0 && bytes[i + 4] == 0 && bytes[i + 1] is > 0 and < 32)
            .ToList();
        if (references.Count > 0)
            bytes[references[random.Next(references.Count)] + 1] = (byte)random.Next(1, 16);
    }

    private static byte[] Mutate(byte[] original, Random random)
    {
        var bytes = new List<byte>(original);
        int edits = 1 + random.Next(3);
        for (int e = 0; e < edits && bytes.Count > 0; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(8))
            {
                case 7: // one member reference pointed at another object id
                    RepointReference(bytes, random);
                    break;
                case 0: // flip a bit
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1: // any byte
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2: // an edge value over four bytes: a length, an id, a count
                    var word = new byte[4];
                    BinaryPrimitives.WriteInt32LittleEndian(word, Edges[random.Next(Edges.Length)]);
                    for (int i = 0; i < 4 && at + i < bytes.Count; i++)
                        bytes[at + i] = word[i];
                    break;
                case 3: // cut the end off
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 4: // lose a few bytes
                    bytes.RemoveRange(at, Math.Min(1 + random.Next(16), bytes.Count - at));
                    break;
                case 5: // a few random bytes more
                    for (int i = random.Next(1, 9); i > 0; i--)
                        bytes.Insert(at, (byte)random.Next(256));
                    break;
                default: // a copy of a stretch elsewhere, as a repeated record would be
                    int from = random.Next(bytes.Count), length = Math.Min(1 + random.Next(64), bytes.Count - from);
                    bytes.InsertRange(at, bytes.GetRange(from, length));
                    break;
            }
        }
        return [.. bytes];
    }
}
