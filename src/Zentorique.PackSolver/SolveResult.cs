namespace Zentorique.PackSolver;

/// <summary>
/// What one exact search found: the number of solutions (stopping at the limit it was given), the
/// solved level strings in the order found, the number of search nodes it visited and the rounds of
/// forced moves it ran over them (at least one a node; more where one deduction sets off the next).
/// A search that gave up at its node limit is not <see cref="Complete"/>, and its count proves nothing.
/// </summary>
public sealed record SolveResult(int Solutions, long Nodes, long Rounds, IReadOnlyList<string> Found, bool Complete = true)
{
    public bool IsUnique => Complete && Solutions == 1;
}
