using Zentorique.PackSolver.Rating;

namespace Zentorique.PackSolver.Boards;

/// <summary>
/// One generated board with exactly one solution. <see cref="Level"/> is the line a pack would hold: the
/// solved board, endpoints in upper case and path cells in lower case, so the game reads it as a pack
/// level. <see cref="Solution"/> is the same filling (every cell lettered) and <see cref="Puzzle"/> what
/// the player is shown (endpoints and "#"). <see cref="Score"/> and <see cref="Hardest"/> are the
/// difficulty rater's.
/// </summary>
public sealed record GeneratedBoard(
    string Level,
    int Side,
    int Pairs,
    DifficultyBand Band,
    int Score,
    Technique Hardest,
    ulong Seed)
{
    public string Solution => Level;

    public string Puzzle => new([.. Level.Select(ch => char.IsAsciiLetterUpper(ch) ? ch : '#')]);
}
