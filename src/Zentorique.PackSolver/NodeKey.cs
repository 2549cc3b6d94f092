namespace Zentorique.PackSolver;

/// <summary>
/// The part of a search node that decides its future: which cells are empty (one bit a cell) and where
/// every unjoined head stands (one byte each, <see cref="Joined"/> for a joined colour).
/// </summary>
internal readonly struct NodeKey : IEquatable<NodeKey>
{
    public const int EmptyWords = (BoardGeometry.MaxSide * BoardGeometry.MaxSide + 63) / 64;
    public const int Parts = EmptyWords + PathSolver.MaxColours * 2 / 8;

    /// <summary>No cell of the largest board has this index.</summary>
    public const ulong Joined = 255;

    private readonly ulong e0, e1, e2, e3, h0, h1, h2, h3;

    public NodeKey(ReadOnlySpan<ulong> parts)
    {
        e0 = parts[0];
        e1 = parts[1];
        e2 = parts[2];
        e3 = parts[3];
        h0 = parts[4];
        h1 = parts[5];
        h2 = parts[6];
        h3 = parts[7];
    }

    public bool Equals(NodeKey other) =>
        e0 == other.e0 && e1 == other.e1 && e2 == other.e2 && e3 == other.e3
        && h0 == other.h0 && h1 == other.h1 && h2 == other.h2 && h3 == other.h3;

    public override bool Equals(object? obj) => obj is NodeKey other && Equals(other);

    public override int GetHashCode()
    {
        ulong h = e0 * 0x9E3779B97F4A7C15UL;
        h = (h ^ e1) * 0xBF58476D1CE4E5B9UL;
        h = (h ^ e2) * 0x94D049BB133111EBUL;
        h = (h ^ e3) * 0x9E3779B97F4A7C15UL;
        h = (h ^ h0) * 0xBF58476D1CE4E5B9UL;
        h = (h ^ h1) * 0x94D049BB133111EBUL;
        h = (h ^ h2) * 0x9E3779B97F4A7C15UL;
        h = (h ^ h3) * 0xBF58476D1CE4E5B9UL;
        return (int)(h ^ (h >> 32));
    }
}
