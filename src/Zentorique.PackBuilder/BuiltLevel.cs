namespace Zentorique.PackBuilder;

/// <summary>A solved level string with its number of colour pairs and the solver's work to prove it unique.</summary>
internal sealed record BuiltLevel(string Level, int Pairs, long Difficulty)
{
    public int Side => (int)Math.Sqrt(Level.Length);
}
