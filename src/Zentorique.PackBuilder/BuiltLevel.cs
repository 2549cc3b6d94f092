namespace Zentorique.PackBuilder;

/// <summary>
/// A solved level string with its number of colour pairs and its difficulty: the rounds of forced moves
/// the solver ran to prove it unique (one at least for every search node, more where deductions cascade).
/// </summary>
internal sealed record BuiltLevel(string Level, int Pairs, long Difficulty)
{
    public int Side => (int)Math.Sqrt(Level.Length);
}
