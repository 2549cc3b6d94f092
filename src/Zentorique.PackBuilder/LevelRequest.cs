namespace Zentorique.PackBuilder;

/// <summary>What one slot of a pack asks for: a board side, a number of pairs, and any extra demand on the level.</summary>
internal sealed record LevelRequest(int Side, int Pairs, Func<string, bool>? Accept = null);
