namespace Zentorique.PackSolver.Rating;

/// <summary>
/// Rates how hard a board is for a person: a deductive solver that uses the techniques good players
/// use, simplest first, going back to the simplest after every success and trying a move only when the
/// deductions run dry. Each call works on its own state, so any number of threads may rate at once.
/// </summary>
public static class DifficultyRater
{
    public const int MinSide = 2;
    public const int MaxSide = BoardGeometry.MaxSide;
    public const int MaxColours = 16;

    /// <summary>
    /// Rates a board in the level alphabet: "A" to "P" are endpoints, each letter exactly twice; "a" to
    /// "p" and "#" are empty cells, so a solved level string can be rated as it stands.
    /// </summary>
    /// <exception cref="ArgumentException">The text is not a board of that side in the level alphabet.</exception>
    public static DifficultyRating Rate(string level, int side) => RateUpTo(level, side, Technique.NestedTrial);

    /// <summary>
    /// Rates with no technique harder than <paramref name="top"/>. The deductions run as in
    /// <see cref="Rate"/> until they would need a harder one, so a board solved here has the same rating
    /// there; one they leave open costs far less to give up on.
    /// </summary>
    internal static DifficultyRating RateUpTo(string level, int side, Technique top)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (side < MinSide || side > MaxSide)
            throw new ArgumentOutOfRangeException(nameof(side), side, $"board side must be {MinSide}..{MaxSide}");
        if (level.Length != side * side)
            throw new ArgumentException($"a board of side {side} has {side * side} cells, not {level.Length}", nameof(level));

        var (board, letters, isEndpoint) = Load(level, side);
        var tally = new RatingTally();
        var outcome = new Deduction(board).Run(board, top, int.MaxValue, 0, tally);
        bool solved = outcome.Ending == RunEnding.Solved;
        return new DifficultyRating(
            RatingScore.Of(tally, solved),
            solved ? tally.Hardest : Technique.NestedTrial,
            solved,
            solved ? board.Letters(letters, isEndpoint) : null,
            tally.Uses,
            RatingScore.Work(tally),
            tally.DeepestTrial);
    }

    internal static (RatingBoard Board, char[] Letters, bool[] IsEndpoint) Load(string level, int side)
    {
        Span<int> first = stackalloc int[MaxColours];
        Span<int> second = stackalloc int[MaxColours];
        var letters = LevelEndpoints.Read(level, first, second);

        var board = new RatingBoard(BoardGeometry.For(side), letters.Length);
        var isEndpoint = new bool[level.Length];
        board.Empty = level.Length;
        for (int c = 0; c < letters.Length; c++)
        {
            int letter = letters[c] - 'A';
            foreach (var (end, cell) in (ReadOnlySpan<(int, int)>)[(c * 2, first[letter]), (c * 2 + 1, second[letter])])
            {
                board.Cell[cell] = (byte)(c + 1);
                board.End[end] = cell;
                board.EndAt[cell] = end + 1;
                isEndpoint[cell] = true;
                board.Empty--;
            }
        }
        return (board, letters, isEndpoint);
    }
}
