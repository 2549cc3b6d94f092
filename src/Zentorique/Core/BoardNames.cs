namespace Zentorique.Core;

/// <summary>
/// Names of board objects: square "S"k, dot "D"k, segment "Line"a-b. Names are kept once built,
/// and segment names are read without making strings, because a drag looks them up many times a step.
/// </summary>
internal static class BoardNames
{
    /// <summary>The tag every square carries; the editor's setup ray looks for it.</summary>
    public const string SquareTag = "square";

    // Up to the largest board (15x15, the endless boards'), so no name is made twice on any of them.
    private const int LargestSide = 15, CachedCells = LargestSide * LargestSide;
    private static readonly string?[] Squares = new string?[CachedCells];
    private static readonly string?[] Dots = new string?[CachedCells];
    // A segment joins neighbours: a step to the next cell or the one before along a row, or a row's
    // length (the board's side) down or up, so names are kept per cell and direction.
    private static readonly string?[] AlongRows = new string?[CachedCells * 2];
    private static readonly string?[]?[] AlongColumns = new string?[LargestSide + 1][];

    public static string Square(int cell) => CellName(Squares, "S", cell);

    public static string Dot(int cell) => CellName(Dots, "D", cell);

    private static string CellName(string?[] cache, string prefix, int cell) =>
        (uint)cell < CachedCells ? cache[cell] ??= prefix + cell : prefix + cell;

    public static string Segment(int from, int to)
    {
        int step = to - from, side = Math.Abs(step);
        if ((uint)from >= CachedCells || (uint)to >= CachedCells || side is 0 or > LargestSide)
            return MakeSegment(from, to);
        int at = from * 2 + (step > 0 ? 0 : 1);
        var names = side == 1 ? AlongRows : AlongColumns[side] ??= new string?[CachedCells * 2];
        return names[at] ??= MakeSegment(from, to);
    }

    private static string MakeSegment(int from, int to) => "Line" + from + "-" + to;

    /// <summary>The cell of a square or dot: its name without the first letter.</summary>
    public static int CellOf(string name) => int.Parse(name.AsSpan(1));

    /// <summary>The number after "Line", up to the first "-"; −1 when the name is no segment's.</summary>
    public static int FromIndex(string name)
    {
        if (!name.StartsWith("Line", StringComparison.Ordinal))
            return -1;
        int dash = name.IndexOf('-', 4);
        return dash < 0 ? -1 : Digits(name, 4, dash);
    }

    /// <summary>The number after the first "-"; −1 when the name is no segment's.</summary>
    public static int ToIndex(string name)
    {
        if (!name.StartsWith("Line", StringComparison.Ordinal))
            return -1;
        int dash = name.IndexOf('-', 4);
        return dash < 0 ? -1 : Digits(name, dash + 1, name.Length);
    }

    private static int Digits(string text, int start, int end)
    {
        if (start >= end)
            return -1;
        int value = 0;
        for (int i = start; i < end; i++)
        {
            int digit = text[i] - '0';
            if ((uint)digit > 9)
                return -1;
            value = value * 10 + digit;
        }
        return value;
    }
}
