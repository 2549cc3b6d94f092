namespace Zentorique.PackSolver;

/// <summary>
/// The part of a search node that decides its future: which cells are empty (two words) and where
/// every unjoined head stands (seven bits each, 127 for a joined colour).
/// </summary>
internal readonly struct NodeKey : IEquatable<NodeKey>
{
    public const int Parts = 2 + (PathSolver.MaxColours * 2 * 7 + 63) / 64;

    private readonly ulong e0, e1, h0, h1, h2, h3;

    public NodeKey(ReadOnlySpan<ulong> parts)
    {
        e0 = parts[0];
        e1 = parts[1];
        h0 = parts[2];
        h1 = parts[3];
        h2 = parts[4];
        h3 = parts[5];
    }

    public bool Equals(NodeKey other) =>
        e0 == other.e0 && e1 == other.e1 && h0 == other.h0 && h1 == other.h1 && h2 == other.h2 && h3 == other.h3;

    public override bool Equals(object? obj) => obj is NodeKey other && Equals(other);

    public override int GetHashCode()
    {
        ulong h = e0 * 0x9E3779B97F4A7C15UL;
        h = (h ^ e1) * 0xBF58476D1CE4E5B9UL;
        h = (h ^ h0) * 0x94D049BB133111EBUL;
        h = (h ^ h1) * 0x9E3779B97F4A7C15UL;
        h = (h ^ h2) * 0xBF58476D1CE4E5B9UL;
        h = (h ^ h3) * 0x94D049BB133111EBUL;
        return (int)(h ^ (h >> 32));
    }
}
